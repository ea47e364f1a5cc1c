using Microsoft.Xna.Framework;

namespace IdleKeep.Desktop.Window;

/// <summary>A rectangle in window pixels, y downward, at fractional positions.</summary>
internal readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    /// <summary>The whole pixels whose centres it covers.</summary>
    public Rectangle Snapped()
    {
        int left = (int)MathF.Round(X), top = (int)MathF.Round(Y);
        return new Rectangle(left, top, (int)MathF.Round(Right) - left, (int)MathF.Round(Bottom) - top);
    }

    public bool Intersects(Rectangle r) => X < r.Right && Right > r.X && Y < r.Bottom && Bottom > r.Y;
}
