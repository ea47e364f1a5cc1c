using System.Numerics;

namespace IdleKeep.Platform;

/// <summary>The canvas the scenes are laid out on, in canvas units (origin at its centre, y upward), as the host's
/// window asks for it: the tall canvas while the window is not wider than tall, else a landscape one. The landscape
/// canvas is shorter, so text stays large on a wide screen, and as wide as the window's shape between the two bounds.</summary>
public readonly record struct CanvasShape(float Width, float Height)
{
    public static readonly CanvasShape Portrait = new(1080, 1920);

    /// <summary>Height of every landscape canvas: 24-unit text is 12.8 pixels tall in a 1366 x 768 window, and still
    /// 11.7 in the 700-odd pixels a window keeps on that screen below a title bar and a panel.</summary>
    public const float WideHeight = 1440;

    /// <summary>Two columns of the tall canvas's width at least; past the widest (2 : 1), the window shows bars.</summary>
    public const float LeastWideWidth = 2160, MostWideWidth = 2880;

    public bool IsWide => Width > Height;

    public Vector2 Size => new(Width, Height);

    /// <summary>The whole canvas as a rectangle in its own units.</summary>
    public Rect Rect => new(-Width / 2, -Height / 2, Width, Height);

    /// <summary>The canvas for a window of that many pixels.</summary>
    public static CanvasShape ForWindow(int width, int height)
    {
        if (width <= height) return Portrait;
        // An even width keeps the canvas centre on a whole unit.
        var wide = MathF.Round(WideHeight * width / Math.Max(1, height) / 2) * 2;
        return new CanvasShape(Math.Clamp(wide, LeastWideWidth, MostWideWidth), WideHeight);
    }
}
