using System.Runtime.InteropServices;

namespace IdleKeep.Desktop;

/// <summary>An error message box through SDL, shown where a display is there to show one; it waits for the
/// player to close it.</summary>
internal static class ErrorBox
{
    private const uint ErrorFlag = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    public static void Show(string message)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()) return;
        // Without a usable display SDL answers with an error, which changes nothing here.
        SdlLibrary.Function<ShowSimpleMessageBox>("SDL_ShowSimpleMessageBox")?.Invoke(ErrorFlag, "IdleKeep", message, IntPtr.Zero);
    }
}
