using System.Runtime.InteropServices;
using System.Threading;
using IdleKeep.Desktop.Native;
using IdleKeep.Desktop.Window;

namespace IdleKeep.Desktop.Host;

/// <summary>Prints a line for the player and shows it in an error message box through SDL where a display is
/// there to show one. Ctrl+C or SIGTERM end the wait for the box at once.</summary>
internal static class ErrorBox
{
    private const uint ErrorFlag = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    /// <param name="line">What the console gets; the box shows <paramref name="message"/>.</param>
    public static void Show(string line, string message)
    {
        if (OperatingSystem.IsMacOS())
        {
            // AppKit shows windows only from the main thread, so the box waits there; a signal keeps its default
            // handling, which ends the process.
            WriteLine(line);
            Box()?.Invoke(ErrorFlag, "IdleKeep", message, IntPtr.Zero);
            return;
        }
        // Listening before the line appears, so a signal sent on seeing it is never missed.
        using var signals = new SignalWait();
        WriteLine(line);
        if (!WindowDisplay.Expected() || Box() is not { } box) return;
        TextLocale();
        // The box runs on a background thread, which ends with the process when a signal comes first; the event
        // stays undisposed for that thread, which may still set it.
        var closed = new ManualResetEventSlim();
        var thread = new Thread(() =>
        {
            // Without a usable display SDL answers with an error, which changes nothing here.
            box(ErrorFlag, "IdleKeep", message, IntPtr.Zero);
            closed.Set();
        })
        { IsBackground = true, Name = "Error message box" };
        thread.Start();
        if (WaitHandle.WaitAny(new[] { closed.WaitHandle, signals.Received }) == 1) ChildProcesses.Kill();
    }

    // SDL's box on X11 draws its text in the locale the environment names, and under the C or POSIX locale it draws
    // no character past ASCII: the box came up blank. One character set that has them all is named for it.
    private static void TextLocale()
    {
        if (OperatingSystem.IsWindows()) return;
        Func<string, string?> env = Environment.GetEnvironmentVariable;
        if (!NamesUtf8(env("LC_ALL"), env("LC_CTYPE"), env("LANG"))) NativeEnvironment.Set("LC_ALL", "C.UTF-8", replace: true);
    }

    /// <summary>Whether the locale these variables choose (the first one set wins, as in the C library) is a UTF-8 one.</summary>
    public static bool NamesUtf8(string? lcAll, string? lcCtype, string? lang)
    {
        var named = new[] { lcAll, lcCtype, lang }.FirstOrDefault(v => !string.IsNullOrEmpty(v)) ?? "";
        return named.Contains("UTF-8", StringComparison.OrdinalIgnoreCase) || named.Contains("utf8", StringComparison.OrdinalIgnoreCase);
    }

    private static void WriteLine(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (IOException) { }
    }

    private static ShowSimpleMessageBox? Box() => SdlLibrary.Function<ShowSimpleMessageBox>("SDL_ShowSimpleMessageBox");
}
