using IdleKeep.Desktop.Window;
using IdleKeep.Platform;

namespace IdleKeep.Tests.Desktop;

/// <summary>The window a screen gets at the start: from the display's usable area and scale, the remembered
/// place where it still lies on a display, the command line's size above both.</summary>
public sealed class WindowFitTests
{
    [Theory]
    // A laptop's landscape screen: a landscape window over most of it, its frame inside.
    [InlineData(1366, 768, 1, 1215, 648, true)]
    [InlineData(1920, 1050, 1, 1714, 902, true)]
    // The same screens at twice the pixels and scale 2: the same apparent size, every real pixel drawn.
    [InlineData(3840, 2160, 2, 3427, 1858, true)]
    // Portrait screens keep the canvas's 9:16 window, 540 x 960 where it fits...
    [InlineData(1080, 1920, 1, 540, 960, false)]
    [InlineData(768, 1024, 1, 540, 960, false)]
    [InlineData(2160, 3840, 2, 1080, 1920, false)]
    [InlineData(1440, 2560, 1.5f, 810, 1440, false)]
    // ...and as large as fits where not: the height less the title bar, or the width, decides.
    [InlineData(600, 800, 1, 423, 752, false)]
    [InlineData(400, 1000, 1, 384, 682, false)]
    // A square area counts as portrait, as a layout taller than wide would be.
    [InlineData(1000, 1000, 1, 536, 952, false)]
    // A screen too small for a frame still gets a window, never larger than the screen.
    [InlineData(100, 80, 1, 76, 64, true)]
    [InlineData(50, 40, 1, 50, 40, true)]
    public void The_window_fits_the_usable_area_at_the_screens_scale(int usableWidth, int usableHeight, float scale,
        int width, int height, bool landscape)
    {
        var (w, h) = WindowFit.Size(usableWidth, usableHeight, scale);
        Assert.Equal((width, height, landscape), (w, h, w > h));
        Assert.True(w <= usableWidth && h <= usableHeight);
    }

    [Theory]
    [InlineData(0, 0, 1366, 768, 75, 80)]
    // A second monitor right of the first, with a panel along its top.
    [InlineData(1366, 32, 1366, 736, 1366 + 75, 32 + 40 + 38)]
    public void The_window_opens_centred_with_its_title_bar_below_the_top_of_the_area(int x, int y, int width, int height, int left, int top)
    {
        var place = WindowFit.Choose(new DesktopRect(x, y, width, height), 1);
        Assert.Equal((left, top), (place.X, place.Y));
        Assert.True(new DesktopRect(x, y, width, height).Contains(place with { Y = place.Y - WindowFit.TitleBarAllowance }));
    }

    private static readonly ScreenAreas TwoScreens = new(
        [new ScreenArea(new DesktopRect(0, 0, 1366, 768), 1), new ScreenArea(new DesktopRect(1366, 0, 1080, 1920), 1)], PointerDisplay: 1);

    private static readonly Dictionary<string, ((int, int)? Asked, DesktopRect? Remembered, ScreenAreas? Screens, DesktopRect Place, bool Positioned)> Placements = new()
    {
        ["asked"] = ((800, 600), new DesktopRect(10, 10, 300, 300), TwoScreens, new DesktopRect(0, 0, 800, 600), false),
        ["remembered on the second screen"] = (null, new DesktopRect(1500, 100, 540, 960), TwoScreens, new DesktopRect(1500, 100, 540, 960), true),
        // Lying across both, it fits neither: fitted again to the one under the pointer, as where its monitor is gone.
        ["remembered across both screens"] = (null, new DesktopRect(1000, 100, 540, 960), TwoScreens, new DesktopRect(1366 + 270, 40 + 460, 540, 960), true),
        ["remembered on an unplugged screen"] = (null, new DesktopRect(3000, 100, 540, 960), TwoScreens, new DesktopRect(1366 + 270, 40 + 460, 540, 960), true),
        ["the first start"] = (null, null, TwoScreens, new DesktopRect(1366 + 270, 40 + 460, 540, 960), true),
        ["no displays known"] = (null, new DesktopRect(10, 10, 300, 300), null, new DesktopRect(0, 0, 540, 960), false),
    };

    public static TheoryData<string> PlacementCases => new(Placements.Keys);

    [Theory]
    [MemberData(nameof(PlacementCases))]
    public void The_window_opens_where_asked_or_left_or_fitted(string why)
    {
        var (asked, remembered, screens, place, positioned) = Placements[why];
        var chosen = WindowPlacement.Choose(asked, remembered, screens);
        Assert.Equal((place, positioned), (chosen.Place, chosen.Positioned));
    }

    [Theory]
    [InlineData(null, null, 1)]
    [InlineData("2", "Xft.dpi:\t96\n", 2)]
    [InlineData(null, "Xft.antialias:\t1\nXft.dpi:\t192\nXft.hinting:\t1\n", 2)]
    [InlineData(null, "Xft.dpi:\t144", 1.5f)]
    [InlineData("0", "Xft.dpi: 120\n", 1.25f)]
    [InlineData("two", "*customization:\t-color\n", 1)]
    // Smaller than the canvas's own size, or past any screen: held to 1 to 4.
    [InlineData(null, "Xft.dpi:\t72\n", 1)]
    [InlineData("9", null, 4)]
    public void The_X11_scale_is_GDK_SCALE_else_Xft_dpi_over_96(string? gdkScale, string? resources, float scale)
    {
        Assert.Equal(scale, DisplayScale.FromX11(gdkScale, resources));
    }

    [Fact]
    public void A_place_is_told_once_it_held_still_and_never_while_full_screen_or_minimized()
    {
        var watch = new WindowPlaceWatch();
        var dragged = new WindowPlace(10, 10, 540, 960);
        var left = new WindowPlace(200, 50, 540, 960);

        Assert.Null(watch.Follow(dragged, false, false, 0));
        Assert.Null(watch.Follow(left, false, false, 0.5));
        Assert.Null(watch.Follow(left, false, false, 1.4));
        Assert.Equal(left, watch.Follow(left, false, false, 1.5));
        Assert.Null(watch.Follow(left, false, false, 5));
        Assert.Null(watch.Follow(new WindowPlace(0, 0, 1920, 1080), true, false, 6));
        Assert.Null(watch.Follow(new WindowPlace(0, 0, 1920, 1080), true, false, 9));
        Assert.Null(watch.Follow(new WindowPlace(-32000, -32000, 160, 28), false, true, 9));
        Assert.Null(watch.Follow(new WindowPlace(-32000, -32000, 160, 28), false, true, 12));
        // Back where it was when the full screen ended: nothing new to keep.
        Assert.Null(watch.Follow(left, false, false, 13));
        Assert.Null(watch.Follow(left, false, false, 15));
    }
}
