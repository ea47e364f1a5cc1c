using System.Runtime.InteropServices;

namespace IdleKeep.Desktop.Window;

/// <summary>Whether the game's window reaches a screen. Without a display SDL falls back to a driver that
/// draws nowhere, and the game would run unseen for as long as it is left.</summary>
internal static class WindowDisplay
{
    /// <summary>What the player is told, in Chinese and in English, with the command that starts this build.</summary>
    public static string Missing(string command) =>
        $"游戏窗口需要显示器，但这里没有可用的显示器，本次启动已退出；没有图形桌面时，可在命令前加上 xvfb-run -a 提供一个虚拟显示器（例如 xvfb-run -a {command}）。\n"
        + $"The game window needs a display, but none is available here, so the game did not start; without a graphical desktop, put xvfb-run -a before the command for a virtual one (for example: xvfb-run -a {command}).";

    // SDL's drivers that open no window anyone sees (evdev is the dummy driver reading the keyboard).
    private static readonly string[] Unseen = { "offscreen", "dummy", "evdev" };

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCurrentVideoDriver();

    /// <summary>Before the window: on Linux and the BSDs a window needs an X or a Wayland display.</summary>
    public static bool Expected()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return Chosen() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");
    }

    /// <summary>Once the window exists: false when SDL fell back to a driver that shows nothing.</summary>
    public static bool Shown()
    {
        if (Chosen() || SdlLibrary.Function<GetCurrentVideoDriver>("SDL_GetCurrentVideoDriver") is not { } current) return true;
        var driver = Marshal.PtrToStringUTF8(current());
        return driver == null || !Unseen.Contains(driver, StringComparer.OrdinalIgnoreCase);
    }

    // A player who names SDL's video driver knows where the window goes.
    private static bool Chosen() => IsSet("SDL_VIDEODRIVER");

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
