using XnaColor = Microsoft.Xna.Framework.Color;

namespace IdleKeep.Desktop.Rendering;

internal static class PremultipliedColor
{
    /// <summary>The game's straight-alpha colour as the premultiplied tint the frame is blended with,
    /// its red, green and blue scaled by <paramref name="brightness"/>.</summary>
    public static XnaColor From(Platform.Color color, float brightness = 1)
    {
        var k = color.A / 255f * brightness;
        return new XnaColor((byte)MathF.Round(color.R * k), (byte)MathF.Round(color.G * k), (byte)MathF.Round(color.B * k), color.A);
    }
}
