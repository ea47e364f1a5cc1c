namespace IdleKeep.Desktop.Window;

/// <summary>Where the window opens: the size the command line asks for (placed by the framework); else the place
/// the player left it, where that still lies on a connected display; else the fit for the display under the
/// pointer (after a monitor was unplugged, or the first time).</summary>
internal static class WindowPlacement
{
    /// <summary>The window's inside, and whether to put it exactly there (false: only the size counts).</summary>
    public sealed record Chosen(DesktopRect Place, bool Positioned, string Why);

    /// <summary>The default size, placed by the framework, where nothing is known of the displays.</summary>
    public static readonly Chosen Unknown =
        new(new DesktopRect(0, 0, WindowFit.PortraitWidth, WindowFit.PortraitHeight), false, "the default size (no display areas known)");

    public static Chosen Choose((int Width, int Height)? asked, DesktopRect? remembered, ScreenAreas? screens)
    {
        if (asked is { } size) return new(new DesktopRect(0, 0, size.Width, size.Height), false, "as --window asks");
        if (screens == null) return Unknown;
        if (remembered is { } place && screens.Displays.Any(d => d.Usable.Contains(place)))
            return new(place, true, "where it was left");
        var display = screens.Displays[Math.Clamp(screens.PointerDisplay, 0, screens.Displays.Count - 1)];
        var why = remembered == null ? "fitted to the screen" : "fitted to the screen (where it was left lies off every connected display)";
        return new(WindowFit.Choose(display.Usable, display.Scale), true,
            $"{why}: usable area {display.Usable.Width}x{display.Usable.Height}, scale {display.Scale:0.##}");
    }
}
