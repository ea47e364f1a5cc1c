using System.Runtime.InteropServices;

namespace IdleKeep.Desktop.Window;

/// <summary>The connected displays as SDL sees them before the window opens: each one's usable area and scale,
/// and which one the pointer is on (the display a window opens on).</summary>
internal sealed record ScreenAreas(IReadOnlyList<ScreenArea> Displays, int PointerDisplay)
{
    private const uint InitVideo = 0x20; // SDL_INIT_VIDEO

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SubSystem(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void QuitSubSystem(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Count();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Bounds(int display, out SdlRect rect);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Dpi(int display, out float diagonal, out float horizontal, out float vertical);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GlobalMouse(out int x, out int y);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr Driver();

    /// <summary>None when SDL or its video cannot be reached; the window then takes the default size.</summary>
    public static ScreenAreas? Read()
    {
        var init = SdlLibrary.Function<SubSystem>("SDL_InitSubSystem");
        var quit = SdlLibrary.Function<QuitSubSystem>("SDL_QuitSubSystem");
        var count = SdlLibrary.Function<Count>("SDL_GetNumVideoDisplays");
        var usable = SdlLibrary.Function<Bounds>("SDL_GetDisplayUsableBounds");
        var whole = SdlLibrary.Function<Bounds>("SDL_GetDisplayBounds");
        if (init == null || quit == null || count == null || usable == null || whole == null || init(InitVideo) != 0) return null;
        // Opened only to look and closed again, so the framework opens the video afresh with its own settings.
        try
        {
            var driver = SdlLibrary.Function<Driver>("SDL_GetCurrentVideoDriver") is { } name ? Marshal.PtrToStringUTF8(name()) : null;
            var dpi = SdlLibrary.Function<Dpi>("SDL_GetDisplayDPI");
            var displays = new List<ScreenArea>();
            var pointer = 0;
            var mouse = SdlLibrary.Function<GlobalMouse>("SDL_GetGlobalMouseState");
            var (mouseX, mouseY) = (0, 0);
            mouse?.Invoke(out mouseX, out mouseY);
            for (var i = 0; i < count(); i++)
            {
                if (usable(i, out var area) != 0 || area.W <= 0 || area.H <= 0 || whole(i, out var full) != 0) continue;
                float? horizontal = dpi != null && dpi(i, out _, out var h, out _) == 0 ? h : null;
                if (new DesktopRect(full.X, full.Y, full.W, full.H).Contains(mouseX, mouseY)) pointer = displays.Count;
                displays.Add(new ScreenArea(new DesktopRect(area.X, area.Y, area.W, area.H), DisplayScale.Of(driver, horizontal)));
            }
            return displays.Count == 0 ? null : new ScreenAreas(displays, pointer);
        }
        finally
        {
            quit(InitVideo);
        }
    }
}

/// <summary>One display: where windows may go on it, and how many real pixels a logical one takes.</summary>
internal sealed record ScreenArea(DesktopRect Usable, float Scale);
