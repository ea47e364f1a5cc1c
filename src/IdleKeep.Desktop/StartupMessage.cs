using System.Runtime.InteropServices;

namespace IdleKeep.Desktop;

/// <summary>Tells the player why the game will not start: on the console, and in a message box when a
/// display is there to show one.</summary>
internal static class StartupMessage
{
    private const uint ErrorBox = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    public static void Show(string message)
    {
        Console.Error.WriteLine($"IdleKeep.Desktop: {message}");
        if (Environment.GetEnvironmentVariable("DISPLAY") is null && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()) return;
        // Without a usable display SDL answers with an error, which changes nothing here.
        SdlLibrary.Function<ShowSimpleMessageBox>("SDL_ShowSimpleMessageBox")?.Invoke(ErrorBox, "IdleKeep", message, IntPtr.Zero);
    }
}
