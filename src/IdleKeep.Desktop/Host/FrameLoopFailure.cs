using IdleKeep.Platform;

namespace IdleKeep.Desktop.Host;

/// <summary>The way out when an error escapes the frame loop: the error is logged with its stack, the game
/// still saves through its quit callbacks, and the process ends with a failure code.</summary>
internal static class FrameLoopFailure
{
    public const int ExitCode = 1;

    public static int Stop(Engine engine, Exception error)
    {
        var saving = !engine.HasQuit;
        engine.Log.Error(saving
            ? $"the game stopped on an unexpected error; saving before it ends: {error}"
            : $"the game stopped on an unexpected error after its quit callbacks had run: {error}");
        if (!saving) return ExitCode;
        try
        {
            engine.Quit();
        }
        catch (Exception second)
        {
            engine.Log.Error($"saving after that error failed too; the save on disk is the one written last: {second}");
        }
        return ExitCode;
    }
}
