/*
 * Checks how a portrait canvas of 1080 by 1920 units is fitted into a window and how points pass
 * between the two. Window pixels count from the top left with y downward, canvas points from the
 * centre with y upward. Each test builds its own viewport from a window size and shares no state
 * with the others.
 */
using System.Numerics;
using IdleKeep.Desktop.Rendering;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform;

namespace IdleKeep.Tests.Desktop;

public class CanvasViewportTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1080, 1920, 1f, 0, 0)]
    [InlineData(800, 800, 800f / 1920, 175, 0)]
    [InlineData(1080, 960, 0.5f, 270, 0)]
    [InlineData(540, 1200, 0.5f, 0, 120)]
    public void The_canvas_is_scaled_to_fit_and_centred_between_bars(int width, int height, float scale, float left, float top)
    {
        // The tighter direction sets the scale: for 800 by 800, 800/1920 is less than 800/1080, so
        // the canvas comes out 450 pixels wide and the 350 left over make two bars of 175.
        var view = new CanvasViewport(width, height, CanvasShape.Portrait);

        Assert.Equal(scale, view.Scale, 5);
        Assert.Equal(left, view.Offset.X, 3);
        Assert.Equal(top, view.Offset.Y, 3);
        // The canvas's corners land on the inner edges of the bars, y upward becoming y downward.
        AssertNear(new Vector2(-540, 960), view.ToCanvas(new Vector2(left, top)));
        AssertNear(new Vector2(540, -960), view.ToCanvas(new Vector2(width - left, height - top)));
        AssertNear(Vector2.Zero, view.ToCanvas(new Vector2(width / 2f, height / 2f)));
    }

    /// <summary>
    /// In the 800 by 800 case x = 170 lies inside the left bar, so the mapping must not clamp
    /// points to the canvas.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 12, 34)]
    [InlineData(800, 800, 170, 799)]
    [InlineData(1000, 700, 999, 0)]
    public void Window_pixels_and_canvas_points_map_back_and_forth(int width, int height, float x, float y)
    {
        var view = new CanvasViewport(width, height, CanvasShape.Portrait);
        var pixel = new Vector2(x, y);

        AssertNear(pixel, view.ToWindow(view.ToCanvas(pixel)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    [InlineData(10, 10)]
    [InlineData(40, 40)]
    public void A_window_shrunk_to_almost_nothing_still_holds_the_canvas_at_a_positive_scale(int width, int height)
    {
        var view = new CanvasViewport(width, height, CanvasShape.Portrait);

        Assert.True(view.Scale > 0 && float.IsFinite(view.Scale), $"scale {view.Scale}");
        var canvas = view.ToWindow(view.CanvasRect);
        // The limits are the view's own window size, not the arguments, so the view may hold
        // another size than the one asked for.
        Assert.InRange(canvas.X, 0, view.WindowWidth);
        Assert.InRange(canvas.Y, 0, view.WindowHeight);
        Assert.InRange(canvas.Right, canvas.X, view.WindowWidth + 0.001f);
        Assert.InRange(canvas.Bottom, canvas.Y, view.WindowHeight + 0.001f);
        AssertNear(Vector2.Zero, view.ToCanvas(new Vector2(view.WindowWidth / 2f, view.WindowHeight / 2f)));
    }

    [Fact]
    public void A_point_in_a_bar_lies_outside_the_canvas()
    {
        var view = new CanvasViewport(800, 800, CanvasShape.Portrait);

        Assert.False(view.CanvasRect.Contains(view.ToCanvas(new Vector2(100, 400))));
        Assert.True(view.CanvasRect.Contains(view.ToCanvas(new Vector2(200, 400))));
    }

    [Fact]
    public void A_canvas_rectangle_becomes_window_pixels_from_its_top_left()
    {
        var view = new CanvasViewport(540, 960, CanvasShape.Portrait);

        // Y of the canvas rectangle is its bottom edge: the top is 50 + 200 = 250 above the
        // centre, so 480 - 250 * 0.5 = 355, and the left is 270 - 10 * 0.5 = 265.
        Assert.Equal(new PixelRect(265, 355, 50, 100), view.ToWindow(new Rect(-10, 50, 100, 200)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
