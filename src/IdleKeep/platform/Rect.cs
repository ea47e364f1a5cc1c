/*
 * Edges are derived from the left-bottom corner and the size, and containment counts points on all
 * four edges as inside.
 */
using System.Numerics;

namespace IdleKeep.Platform;

/// <summary>An axis-aligned rectangle in canvas units, y upward.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Top;

    /// <summary>
    /// Rectangles that don't overlap give zero size, never negative: spans 0 to 10 and 20 to 30
    /// yield X 20, Width 0.
    /// </summary>
    public Rect Intersect(Rect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var r = Math.Min(Right, other.Right);
        var t = Math.Min(Top, other.Top);
        return new Rect(x, y, Math.Max(0, r - x), Math.Max(0, t - y));
    }
}
