using IdleKeep.Desktop.Window;
using IdleKeep.Platform;
using Microsoft.Xna.Framework;
using NumericsVector2 = System.Numerics.Vector2;

namespace IdleKeep.Desktop.Rendering;

/// <summary>An object of the frame in drawing order: where it sits in canvas units (its centre and its scale), its
/// rectangle in window pixels, what it draws, and the clip of the scroll views around it.</summary>
internal readonly record struct SceneItem(GameObject Object, DrawnParts Parts, NumericsVector2 Position, NumericsVector2 Scale, PixelRect Rect, Rectangle Clip)
{
    /// <summary>The whole pixels the rectangle touches, inside the clip.</summary>
    public Rectangle Touched()
    {
        int left = (int)MathF.Floor(Rect.X), top = (int)MathF.Floor(Rect.Y);
        var touched = new Rectangle(left, top, (int)MathF.Ceiling(Rect.Right) - left, (int)MathF.Ceiling(Rect.Bottom) - top);
        return Rectangle.Intersect(touched, Clip);
    }
}
