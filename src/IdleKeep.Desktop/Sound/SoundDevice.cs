using IdleKeep.Platform;
using IdleKeep.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace IdleKeep.Desktop.Sound;

/// <summary>Opens the sounds, or, without an audio device or with a sound file missing or damaged, gives the
/// silent output so the game runs on without sound.</summary>
internal static class SoundDevice
{
    public static ISoundOutput Open(Func<ISoundOutput> open, ILog log)
    {
        try
        {
            return open();
        }
        catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException
                                      or IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            log.Warning($"no sound ({Reason(e)}); the game runs silent");
            return new SilentSoundOutput();
        }
    }

    // The framework's own words send the player to the console, where the sound library's lines are kept quiet.
    private const string ConsoleHint = ", see console output for details.";

    // The framework reports a missing device from its audio setup, wrapped in the type's failed start.
    private static string Reason(Exception e)
    {
        var reason = e is TypeInitializationException { InnerException: { } inner } ? $"{inner.GetType().Name}: {inner.Message}" : $"{e.GetType().Name}: {e.Message}";
        return reason.EndsWith(ConsoleHint, StringComparison.Ordinal)
            ? reason[..^ConsoleHint.Length] + "; ALSOFT_LOGLEVEL=3 shows the sound library's own reasons"
            : reason;
    }
}
