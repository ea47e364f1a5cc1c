using IdleKeep.Platform;

namespace IdleKeep;

internal static class AdReports
{
    /// <summary>Whether a report may still change the game: the wrapper's controller is the live one and
    /// the game has not quit (a reward then would reach no save).</summary>
    public static bool StillRunning(AD_Wrapper wrapper)
    {
        if (!Engine.Current.HasQuit && !wrapper.Main.GameObject.IsDestroyed) return true;
        Engine.Current.Log.Log($"ad slot {wrapper.Slot}: a report came after the game ended; ignored");
        return false;
    }
}
