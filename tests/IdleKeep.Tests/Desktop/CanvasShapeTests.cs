using System.Numerics;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform;

namespace IdleKeep.Tests.Desktop;

/// <summary>Which canvas a window gets: the tall one while it is not wider than tall, else a landscape one 1440
/// high, as wide as the window's shape between 2160 and 2880; and how large the canvas comes out in it.</summary>
public sealed class CanvasShapeTests
{
    [Theory]
    [InlineData(540, 960, false, 1080, 1920, 0.5)]
    [InlineData(1080, 1920, false, 1080, 1920, 1)]
    [InlineData(800, 800, false, 1080, 1920, 0.41667)] // square is not wide
    [InlineData(961, 960, true, 2160, 1440, 0.44491)] // barely wide: the narrowest landscape canvas, bars above and below
    [InlineData(1024, 768, true, 2160, 1440, 0.47407)]
    [InlineData(1280, 800, true, 2304, 1440, 0.55556)]
    [InlineData(1366, 768, true, 2562, 1440, 0.53318)]
    [InlineData(1366, 705, true, 2790, 1440, 0.48958)] // that screen less a title bar and a panel
    [InlineData(1920, 1080, true, 2560, 1440, 0.75)]
    [InlineData(3440, 1440, true, 2880, 1440, 1)] // wider than the widest canvas: bars at the sides
    public void A_window_gets_the_canvas_of_its_shape(int width, int height, bool wide, float canvasWidth, float canvasHeight, float scale)
    {
        var view = CanvasViewport.ForWindow(width, height);

        Assert.Equal(wide, view.Canvas.IsWide);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), view.Canvas.Size);
        Assert.Equal(scale, view.Scale, 4);
        // The canvas fills the window one way and is centred the other.
        Assert.True(Math.Abs(view.Offset.X) < 0.5f || Math.Abs(view.Offset.Y) < 0.5f, $"offset {view.Offset}");
        Assert.Equal(view.Offset.X, width - view.ToWindow(new Vector2(canvasWidth / 2, 0)).X, 2);
    }

    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1366, 705)]
    public void The_smallest_text_reads_on_a_laptop_screen_only_in_the_wide_layout(int width, int height)
    {
        const float smallest = 24;
        var wide = CanvasViewport.ForWindow(width, height);
        var tall = new CanvasViewport(width, height, CanvasShape.Portrait);

        Assert.True(smallest * wide.Scale >= 11, $"{smallest * wide.Scale} px");
        Assert.True(smallest * tall.Scale < 11, $"{smallest * tall.Scale} px");
    }
}
