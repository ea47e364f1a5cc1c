using IdleKeep.Platform;

namespace IdleKeep.Desktop.Host;

/// <summary>The way out when an error escapes the frame loop: the error is logged with its stack, the quit callbacks
/// still run, and the process ends with a failure code. The failed frame may have left the game half changed, so the
/// save stays the last good one and what the quit writes goes beside it, as a crash file for a report.</summary>
internal static class FrameLoopFailure
{
    public const int ExitCode = 1;

    public static int Stop(Engine engine, Exception error)
    {
        var saving = !engine.HasQuit;
        engine.Log.Error(saving
            ? $"the game stopped on an unexpected error; the save stays the last good one and the state left is written beside it: {error}"
            : $"the game stopped on an unexpected error after its quit callbacks had run: {error}");
        if (!saving) return ExitCode;
        try
        {
            engine.MakeCurrent();
            if (SaveSystem.loaded) SaveSystem.DivertToCrashFile();
            engine.Quit();
        }
        catch (Exception second)
        {
            engine.Log.Error($"saving after that error failed too; the save on disk is the one written last: {second}");
        }
        return ExitCode;
    }
}
