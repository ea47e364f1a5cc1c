using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    // Kept from the start: at quit the class-wide accessor already answers none.
    private TimeManager tTimeManager = null!;

    /// <summary>Asks the time server once; the start waits for the answer or the fallback.</summary>
    private void InitNetworkTime()
    {
        tTimeManager = TimeManager.Instance ?? throw new InvalidOperationException("the game started after quit");
        tTimeManager.InitNetworkTime();
    }

    /// <summary>Stamps the save and writes the store to the file at once, whatever the clock, so a game that
    /// is killed keeps its progress.</summary>
    private void SaveTimeStamp()
    {
        var now = tTimeManager.isNetworkTime ? tTimeManager.GetCurrentTime() : TimeManager.DeviceNow();
        tTimeManager.SaveDateTime(SaveLoad_GetTime.StampKey, StampAfter(now));
        SaveSystem.SaveToDisk();
        if (!tTimeManager.isNetworkTime) Engine.Current.Log.Log("save local");
    }

    /// <summary>The stamp never moves backwards, so a clock set back cannot make the next start pay for the
    /// same hours again. A stamp more than twelve hours ahead came from a clock set forward and is dropped.</summary>
    private static DateTime StampAfter(DateTime now)
    {
        if (!SaveStamp.TryRead(SaveSystem.GetString(SaveLoad_GetTime.StampKey, ""), out var old) || old <= now) return now;
        if (old - now <= TimeSpan.FromSeconds(SaveLoad_GetTime.MaxSecondsAway)) return old;
        Engine.Current.Log.Warning($"the save's time stamp {SaveStamp.Write(old)} lies more than twelve hours after now ({SaveStamp.Write(now)}); it is replaced by now");
        return now;
    }

    private void LoadOfflineTime() => SaveLoad_GetTime.Instance.GetWebTime_andLoadTime(tTimeManager);
}
