/*
 * Feeds mouse events in window pixels through PointerFeed into the engine's pointer and reads the
 * result from a button and a scroll list. The constructor builds the scene in a headless host and
 * runs one frame before any event is sent. Tests choose points on the canvas, PixelOf turns them
 * into pixels, and one call of Feed stands for the events of one frame.
 */
using System.Numerics;
using IdleKeep.Desktop.Input;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Desktop;

/// <summary>Mouse events in window pixels reach the scene's controls through the letterbox mapping.</summary>
public sealed class PointerFeedTests : IDisposable
{
    // An 800 x 800 window shows the canvas 1920 units high in 800 pixels, between bars 175 pixels wide.
    private static readonly CanvasViewport Window = new(800, 800, CanvasShape.Portrait);

    private readonly HeadlessHost _host = new();
    private readonly PointerFeed _feed = new();
    /// <summary>
    /// Set, like the list, while the scene is built, which has happened by the time the constructor
    /// ends.
    /// </summary>
    private Button _button = null!;
    private ScrollView _scroll = null!;
    private int _clicks;

    public PointerFeedTests()
    {
        _host.Engine.Scenes.Register("Pointer", _ =>
        {
            // At 800 / 1920 pixels per unit the canvas is 450 pixels wide, which leaves the
            // 175-pixel bars at its sides. The button's 3000 units make 1250 pixels, more than the
            // whole window, so it lies under both.
            var canvas = new GameObject("Canvas") { Size = new Vector2(1080, 1920) };
            // Wider than the canvas, so its ends lie under the bars.
            var button = new GameObject("Button", canvas) { Size = new Vector2(3000, 200), LocalPosition = new Vector2(0, 600) };
            _button = button.AddComponent<Button>();
            _button.AddClickListener(() => _clicks++);
            var list = new GameObject("List", canvas) { Size = new Vector2(600, 600), LocalPosition = new Vector2(0, -400) };
            var content = new GameObject("Content", list) { Size = new Vector2(600, 2000) };
            _scroll = list.AddComponent<ScrollView>(s => s.Content = content);
        });
        _host.LoadScene("Pointer");
        _host.RunFrames(1);
    }

    private static Vector2 PixelOf(Vector2 canvasPoint) => Window.ToWindow(canvasPoint);

    private void Feed(params MouseEvent[] events) => _feed.Feed(_host.Engine.Pointer, Window, events);

    /// <summary>
    /// Events carry whole pixels, so the point is rounded: canvas x 100 is pixel 441.67 and is sent
    /// as 442.
    /// </summary>
    private static MouseEvent At(MouseEventKind kind, Vector2 pixel, float notches = 0) =>
        new(kind, (int)MathF.Round(pixel.X), (int)MathF.Round(pixel.Y), notches);

    [Fact]
    public void A_click_whose_press_and_release_come_in_one_frame_taps_the_button_under_it()
    {
        var onButton = PixelOf(new Vector2(100, 600));

        // Both events go in one call, so the feed has to act on each in turn; looking only at the
        // final button state would miss the click.
        Feed(At(MouseEventKind.LeftDown, onButton), At(MouseEventKind.LeftUp, onButton));

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_held_press_shows_the_button_pressed_until_release()
    {
        var onButton = PixelOf(new Vector2(-300, 650));

        Feed(At(MouseEventKind.LeftDown, onButton));
        Assert.True(_button.IsPressed);
        // Three pixels are about 7 canvas units: a small slip of the hand while pressing must
        // still count as a click.
        Feed(At(MouseEventKind.Move, onButton + new Vector2(3, 0)), At(MouseEventKind.LeftUp, onButton + new Vector2(3, 0)));

        Assert.False(_button.IsPressed);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_press_held_when_the_focus_goes_ends_and_the_next_click_taps_again()
    {
        var onButton = PixelOf(new Vector2(100, 600));

        Feed(At(MouseEventKind.LeftDown, onButton));
        // Losing the focus must end the press without a click, although no release ever arrives.
        _host.Engine.NotifyFocusLost();
        Assert.False(_button.IsPressed);
        Assert.Equal(0, _clicks);

        // The release went to another window; back here, a click is a click.
        Feed(At(MouseEventKind.LeftDown, onButton), At(MouseEventKind.LeftUp, onButton));
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_press_in_a_bar_presses_nothing_even_over_an_object_reaching_under_it()
    {
        // Pixel 100 lies inside the left bar, which ends at 175, and at the button's height, so
        // only the letterbox check keeps the press from reaching the button.
        var inBar = new Vector2(100, PixelOf(new Vector2(0, 600)).Y);

        Feed(At(MouseEventKind.LeftDown, inBar), At(MouseEventKind.LeftUp, inBar));

        Assert.False(_button.IsPressed);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Wheel_and_drag_scroll_the_list_under_the_mouse()
    {
        var onList = PixelOf(new Vector2(0, -400));

        Feed(At(MouseEventKind.Wheel, onList, -2));
        // Negative notches scroll forward, so -2 gives a positive offset of two steps.
        Assert.Equal(2 * _scroll.WheelStep, _scroll.ScrollOffset);

        // Dragging 50 pixels up moves the content up by as many canvas units as the pixels cover.
        Feed(At(MouseEventKind.LeftDown, onList), At(MouseEventKind.Move, onList - new Vector2(0, 50)), At(MouseEventKind.LeftUp, onList - new Vector2(0, 50)));
        // 50 pixels are 50 / (800 / 1920) = 120 canvas units, added to what the wheel scrolled;
        // the sum is compared to one decimal place because it comes from float arithmetic.
        Assert.Equal(2 * _scroll.WheelStep + 50 / Window.Scale, _scroll.ScrollOffset, 1);
    }

    [Fact]
    public void A_move_with_no_button_held_hovers_and_one_into_a_bar_or_out_of_the_window_leaves()
    {
        var onButton = PixelOf(new Vector2(100, 600));
        var pointer = _host.Engine.Pointer;

        Feed(At(MouseEventKind.Move, onButton));
        Assert.Equal(_button, pointer.Hovered);
        Assert.Equal(0, _clicks);

        Feed(At(MouseEventKind.Move, new Vector2(100, onButton.Y)));
        Assert.Null(pointer.HoverPoint);

        // The Leave event carries a pixel still on the button, so its kind, not its position, must
        // end the hover.
        Feed(At(MouseEventKind.Move, onButton), At(MouseEventKind.Leave, onButton));
        Assert.Null(pointer.Hovered);
    }

    public void Dispose() => _host.Dispose();
}
