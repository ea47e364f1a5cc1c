using System.Globalization;
using System.Runtime.InteropServices;

namespace IdleKeep.Desktop.Window;

/// <summary>How many real pixels a logical pixel of the desktop takes. X11 gives SDL real pixels and keeps the
/// scale among the desktop's settings: GDK_SCALE where set, else the Xft.dpi resource over 96. On Windows the
/// program is aware of each monitor's DPI, and SDL reports it. Wayland and macOS size windows in logical pixels
/// already, so the scale there is 1 for the window's size.</summary>
internal static class DisplayScale
{
    private const float Largest = 4;

    // One setting for the whole X display.
    private static readonly Lazy<float> X11 = new(() => FromX11(Environment.GetEnvironmentVariable("GDK_SCALE"), XResources()));

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr ResourceManagerString(IntPtr display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);

    /// <param name="driver">SDL's video driver, "x11", "windows", "wayland"...</param>
    /// <param name="windowsDpi">The display's horizontal DPI as SDL reports it, where it does.</param>
    public static float Of(string? driver, float? windowsDpi) => driver switch
    {
        "x11" => X11.Value,
        "windows" when windowsDpi is { } dpi => Bounded(dpi / 96),
        _ => 1,
    };

    /// <summary>GDK_SCALE, a whole number, where set; else Xft.dpi from the X resources over 96; else 1.</summary>
    public static float FromX11(string? gdkScale, string? resources)
    {
        if (int.TryParse(gdkScale, NumberStyles.None, CultureInfo.InvariantCulture, out var whole) && whole >= 1) return Bounded(whole);
        return XftDpi(resources) is { } dpi ? Bounded(dpi / 96) : 1;
    }

    // Lines of "name:\tvalue"; the last Xft.dpi wins, as in the X resource database.
    private static float? XftDpi(string? resources)
    {
        float? found = null;
        foreach (var line in (resources ?? "").Split('\n'))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0 || line[..colon].Trim() != "Xft.dpi") continue;
            if (float.TryParse(line[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var dpi) && dpi > 0) found = dpi;
        }
        return found;
    }

    // Below 1 a window would come out smaller than the canvas's own default; past 4 no screen goes.
    private static float Bounded(float scale) => float.IsFinite(scale) ? Math.Clamp(scale, 1, Largest) : 1;

    // The resources the desktop set on the display's root window (xrdb), read through the X library SDL itself uses.
    private static string? XResources()
    {
        // Left loaded: SDL loads the same library for its window.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XResourceManagerString", out var read)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return null;
        var display = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(open)(IntPtr.Zero);
        if (display == IntPtr.Zero) return null;
        try
        {
            return Marshal.PtrToStringUTF8(Marshal.GetDelegateForFunctionPointer<ResourceManagerString>(read)(display));
        }
        finally
        {
            Marshal.GetDelegateForFunctionPointer<CloseDisplay>(close)(display);
        }
    }
}
