namespace IdleKeep.Desktop.Window;

/// <summary>The window a screen gets at the start, from the usable area of its display (the work area without the
/// desktop's panels) and the display's scale. A portrait area gets the 9:16 window of the canvas, 540 x 960 where
/// that fits and as large as fits where not; a landscape area gets a landscape window over most of it. Sizes are
/// worked out in the display's logical pixels and given in real ones, so a scaled screen shows the same apparent
/// size drawn sharp. The window is never larger than the area less the frame a window manager adds.</summary>
internal static class WindowFit
{
    public const int PortraitWidth = 540;
    public const int PortraitHeight = 960;

    // What a window manager adds around the inside SDL sizes: a title bar and thin borders, in logical pixels.
    // SDL's usable area leaves them in, and a window sized to the area would run that far past its bottom.
    public const int TitleBarAllowance = 40;
    public const int BorderAllowance = 8;

    // Of the area less the frame, the share a landscape window takes: most of it, with the desktop still in sight.
    public const float LandscapeShare = 0.9f;

    private const int Smallest = 64;

    /// <summary>The window's inside in real pixels, centred in the area with room for its title bar above.</summary>
    public static DesktopRect Choose(DesktopRect usable, float scale)
    {
        var (width, height) = Size(usable.Width, usable.Height, scale);
        var top = (int)MathF.Round(TitleBarAllowance * scale);
        var x = usable.X + (usable.Width - width) / 2;
        var y = usable.Y + Math.Max(0, Math.Min(top, usable.Height - height)) + Math.Max(0, usable.Height - top - height) / 2;
        return new DesktopRect(x, y, width, height);
    }

    public static (int Width, int Height) Size(int usableWidth, int usableHeight, float scale)
    {
        var roomWidth = usableWidth - (int)MathF.Round(2 * BorderAllowance * scale);
        var roomHeight = usableHeight - (int)MathF.Round((TitleBarAllowance + BorderAllowance) * scale);
        int width, height;
        if (usableWidth > usableHeight)
        {
            width = (int)MathF.Round(roomWidth * LandscapeShare);
            height = (int)MathF.Round(roomHeight * LandscapeShare);
        }
        else
        {
            height = (int)MathF.Min(MathF.Round(PortraitHeight * scale), MathF.Min(roomHeight, roomWidth * 16f / 9));
            width = (int)MathF.Round(height * 9f / 16);
        }
        return (Bounded(width, usableWidth), Bounded(height, usableHeight));
    }

    // A screen too small for any frame still gets a window, never past the screen.
    private static int Bounded(int side, int usable) => Math.Min(Math.Max(side, Smallest), Math.Max(1, usable));
}
