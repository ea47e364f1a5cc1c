using System.Runtime.InteropServices;
using IdleKeep.Desktop.Native;

namespace IdleKeep.Desktop.Sound;

/// <summary>Keeps the sound library's own chatter off the console on Linux: a machine without a sound device
/// gets the game's one warning line, not a screenful of lines from OpenAL and ALSA that say the same.</summary>
internal static class QuietSoundLibrary
{
    // ALSA's error handler is variadic; one that reads none of its arguments takes them in any form.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(ErrorHandler? handler);

    // Held for the life of the process: ALSA keeps calling it.
    private static readonly ErrorHandler Silent = (_, _, _, _, _) => { };

    /// <summary>OpenAL's level, before any other thread reads the environment.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A level the player set is kept, for a player who wants to see why there is no sound.
        NativeEnvironment.Set("ALSOFT_LOGLEVEL", "0", replace: false);
    }

    /// <summary>ALSA's handler, on the thread that opens the device, just before: loading the library need not hold up
    /// the window.</summary>
    public static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("ALSOFT_LOGLEVEL") != "0") return;
        Function<SetErrorHandler>("libasound.so.2", "snd_lib_error_set_handler")?.Invoke(Silent);
    }

    // The library stays loaded, so OpenAL finds the same copy with the handler set.
    private static T? Function<T>(string library, string name) where T : Delegate =>
        NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var export)
            ? Marshal.GetDelegateForFunctionPointer<T>(export)
            : null;
}
