using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop.Rendering;

/// <summary>One sprite drawn: into a whole-pixel box, or placed at a position with a scale and rotation; the clip it
/// was drawn under; and the window pixels it can touch, inside that clip.</summary>
internal readonly record struct DrawRecord(Texture2D Texture, Rectangle? Destination, Vector2 Position, Rectangle? Source, Color Color,
    float Rotation, Vector2 Origin, Vector2 Scale, SpriteEffects Effects, bool Smooth, Rectangle Clip, Rectangle Bounds)
{
    public static DrawRecord Boxed(Texture2D texture, Rectangle destination, Rectangle source, Color color, SpriteEffects effects, bool smooth, Rectangle clip) =>
        new(texture, destination, Vector2.Zero, source, color, 0, Vector2.Zero, Vector2.One, effects, smooth, clip,
            Rectangle.Intersect(destination, clip));

    public static DrawRecord Placed(Texture2D texture, Vector2 position, Rectangle? source, Color color, float rotation, Vector2 origin,
        Vector2 scale, SpriteEffects effects, bool smooth, Rectangle clip) =>
        new(texture, null, position, source, color, rotation, origin, scale, effects, smooth, clip,
            Rectangle.Intersect(PlacedBounds(texture, position, source, rotation, origin, scale), clip));

    public void DrawInto(SpriteBatch batch)
    {
        if (Destination is { } box) batch.Draw(Texture, box, Source, Color, Rotation, Origin, Effects, 0);
        else batch.Draw(Texture, Position, Source, Color, Rotation, Origin, Scale, Effects, 0);
    }

    // The box around the quad's four corners, a pixel wider on each side so rounding can never leave a touched pixel out.
    private static Rectangle PlacedBounds(Texture2D texture, Vector2 position, Rectangle? source, float rotation, Vector2 origin, Vector2 scale)
    {
        var size = source is { } s ? new Vector2(s.Width, s.Height) : new Vector2(texture.Width, texture.Height);
        var (sin, cos) = MathF.SinCos(rotation);
        var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, new(size.X, 0), new(0, size.Y), size])
        {
            var local = (corner - origin) * scale;
            var x = position.X + local.X * cos - local.Y * sin;
            var y = position.Y + local.X * sin + local.Y * cos;
            (minX, minY, maxX, maxY) = (MathF.Min(minX, x), MathF.Min(minY, y), MathF.Max(maxX, x), MathF.Max(maxY, y));
        }
        if (!float.IsFinite(minX + minY + maxX + maxY)) return Rectangle.Empty;
        // Far beyond any window, so the whole-pixel edges cannot overflow.
        const float Far = 1 << 20;
        var left = (int)MathF.Floor(Math.Clamp(minX, -Far, Far)) - 1;
        var top = (int)MathF.Floor(Math.Clamp(minY, -Far, Far)) - 1;
        var right = (int)MathF.Ceiling(Math.Clamp(maxX, -Far, Far)) + 1;
        var bottom = (int)MathF.Ceiling(Math.Clamp(maxY, -Far, Far)) + 1;
        return new Rectangle(left, top, right - left, bottom - top);
    }
}
