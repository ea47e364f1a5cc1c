using System.Runtime.InteropServices;
using IdleKeep.Platform;

namespace IdleKeep.Desktop.Window;

/// <summary>Tells whether the window is minimized. The framework raises no event for it, so this reads
/// the window's flags from SDL.</summary>
internal sealed class MinimizeWatch
{
    private const uint WindowMinimized = 0x40; // SDL_WINDOW_MINIMIZED

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    private readonly GetWindowFlags? _getWindowFlags;

    public MinimizeWatch(ILog log)
    {
        _getWindowFlags = SdlLibrary.Function<GetWindowFlags>("SDL_GetWindowFlags");
        if (_getWindowFlags == null) log.Warning("SDL_GetWindowFlags not found; the game is drawn while its window is minimized");
    }

    public bool IsMinimized(IntPtr window) =>
        _getWindowFlags != null && window != IntPtr.Zero && (_getWindowFlags(window) & WindowMinimized) != 0;
}
