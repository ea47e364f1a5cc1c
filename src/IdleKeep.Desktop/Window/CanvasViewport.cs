using System.Numerics;
using IdleKeep.Platform;

namespace IdleKeep.Desktop.Window;

/// <summary>Where the canvas sits in a window: scaled to fit, centred, the rest letterboxed. Canvas units have
/// their origin at the canvas centre, y upward; window pixels start top-left, y downward.</summary>
internal readonly record struct CanvasViewport
{
    public int WindowWidth { get; }
    public int WindowHeight { get; }

    /// <summary>The canvas shown: the tall one, or the landscape one a wide window asks for.</summary>
    public CanvasShape Canvas { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>Window pixel of the canvas's top-left corner.</summary>
    public Vector2 Offset { get; }

    public CanvasViewport(int windowWidth, int windowHeight, CanvasShape canvas)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Canvas = canvas;
        Scale = Math.Min(WindowWidth / canvas.Width, WindowHeight / canvas.Height);
        Offset = new Vector2((WindowWidth - canvas.Width * Scale) / 2, (WindowHeight - canvas.Height * Scale) / 2);
    }

    /// <summary>A window of that size with the canvas it asks for.</summary>
    public static CanvasViewport ForWindow(int windowWidth, int windowHeight) =>
        new(windowWidth, windowHeight, CanvasShape.ForWindow(windowWidth, windowHeight));

    public Vector2 ToCanvas(Vector2 windowPixel) =>
        new((windowPixel.X - Offset.X) / Scale - Canvas.Width / 2, Canvas.Height / 2 - (windowPixel.Y - Offset.Y) / Scale);

    public Vector2 ToWindow(Vector2 canvasPoint) =>
        new(Offset.X + (canvasPoint.X + Canvas.Width / 2) * Scale, Offset.Y + (Canvas.Height / 2 - canvasPoint.Y) * Scale);

    /// <summary>A canvas rectangle (y upward) in window pixels.</summary>
    public PixelRect ToWindow(Rect canvasRect)
    {
        var topLeft = ToWindow(new Vector2(canvasRect.X, canvasRect.Top));
        return new PixelRect(topLeft.X, topLeft.Y, canvasRect.Width * Scale, canvasRect.Height * Scale);
    }

    /// <summary>The whole canvas as a canvas rectangle.</summary>
    public Rect CanvasRect => Canvas.Rect;
}
