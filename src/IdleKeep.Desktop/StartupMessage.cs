using System.Runtime.InteropServices;
using System.Threading;

namespace IdleKeep.Desktop;

/// <summary>Tells the player why the game will not start: on the console, and in a message box when a
/// display is there to show one. Ctrl+C or SIGTERM end the wait for the box at once.</summary>
internal static class StartupMessage
{
    private const uint ErrorBox = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    public static void Show(string message)
    {
        if (OperatingSystem.IsMacOS())
        {
            // AppKit shows windows only from the main thread, so the box waits there; a signal keeps its default
            // handling, which ends the process.
            Console.Error.WriteLine($"IdleKeep.Desktop: {message}");
            Box()?.Invoke(ErrorBox, "IdleKeep", message, IntPtr.Zero);
            return;
        }
        // Listening before the line appears, so a signal sent on seeing it is never missed.
        using var signals = new SignalWait();
        Console.Error.WriteLine($"IdleKeep.Desktop: {message}");
        if (!WindowDisplay.Expected() || Box() is not { } box) return;
        // The box runs on a background thread, which ends with the process when a signal comes first; the event
        // stays undisposed for that thread, which may still set it.
        var closed = new ManualResetEventSlim();
        var thread = new Thread(() =>
        {
            // Without a usable display SDL answers with an error, which changes nothing here.
            box(ErrorBox, "IdleKeep", message, IntPtr.Zero);
            closed.Set();
        })
        { IsBackground = true, Name = "Startup message box" };
        thread.Start();
        if (WaitHandle.WaitAny(new[] { closed.WaitHandle, signals.Received }) == 1) ChildProcesses.Kill();
    }

    private static ShowSimpleMessageBox? Box() => SdlLibrary.Function<ShowSimpleMessageBox>("SDL_ShowSimpleMessageBox");
}
