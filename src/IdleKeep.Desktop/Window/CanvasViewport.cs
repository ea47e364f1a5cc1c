using System.Numerics;
using IdleKeep.Platform;

namespace IdleKeep.Desktop.Window;

/// <summary>Where the 1080 x 1920 canvas sits in a window: scaled to fit, centred, the rest letterboxed.
/// Canvas units have their origin at the canvas centre, y upward; window pixels start top-left, y downward.</summary>
internal readonly record struct CanvasViewport
{
    public const float CanvasWidth = 1080;
    public const float CanvasHeight = 1920;

    public int WindowWidth { get; }
    public int WindowHeight { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>Window pixel of the canvas's top-left corner.</summary>
    public Vector2 Offset { get; }

    public CanvasViewport(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min(WindowWidth / CanvasWidth, WindowHeight / CanvasHeight);
        Offset = new Vector2((WindowWidth - CanvasWidth * Scale) / 2, (WindowHeight - CanvasHeight * Scale) / 2);
    }

    public Vector2 ToCanvas(Vector2 windowPixel) =>
        new((windowPixel.X - Offset.X) / Scale - CanvasWidth / 2, CanvasHeight / 2 - (windowPixel.Y - Offset.Y) / Scale);

    public Vector2 ToWindow(Vector2 canvasPoint) =>
        new(Offset.X + (canvasPoint.X + CanvasWidth / 2) * Scale, Offset.Y + (CanvasHeight / 2 - canvasPoint.Y) * Scale);

    /// <summary>A canvas rectangle (y upward) in window pixels.</summary>
    public PixelRect ToWindow(Rect canvasRect)
    {
        var topLeft = ToWindow(new Vector2(canvasRect.X, canvasRect.Top));
        return new PixelRect(topLeft.X, topLeft.Y, canvasRect.Width * Scale, canvasRect.Height * Scale);
    }

    /// <summary>The whole canvas as a canvas rectangle.</summary>
    public static Rect CanvasRect => new(-CanvasWidth / 2, -CanvasHeight / 2, CanvasWidth, CanvasHeight);
}
