using System.Runtime.InteropServices;
using System.Threading;
using IdleKeep.Platform;

namespace IdleKeep.Desktop.Window;

/// <summary>Brings the window to the front when a second start asks: restored if minimized (a maximized window
/// stays maximized), then raised with the focus. Asked from any thread, done on the window's own.</summary>
internal sealed class WindowToFront
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WindowCall(IntPtr window);

    private readonly WindowCall? _restore = SdlLibrary.Function<WindowCall>("SDL_RestoreWindow");
    private readonly WindowCall? _raise = SdlLibrary.Function<WindowCall>("SDL_RaiseWindow");
    private int _asked;

    /// <summary>From any thread: the next frame brings the window forward.</summary>
    public void Ask() => Interlocked.Exchange(ref _asked, 1);

    /// <summary>On the window's thread, each frame.</summary>
    public void Follow(IntPtr window, bool minimized, ILog log)
    {
        if (Interlocked.Exchange(ref _asked, 0) == 0 || window == IntPtr.Zero) return;
        if (minimized) _restore?.Invoke(window);
        _raise?.Invoke(window);
        log.Log($"a second start asked for the game; the window was {(minimized ? "restored and " : "")}brought to the front");
    }
}
