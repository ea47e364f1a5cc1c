using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    // Kept from the start: at quit the class-wide accessor already answers none.
    private TimeManager tTimeManager = null!;

    /// <summary>Asks the time server once. The start draws on meanwhile and takes the answer, or the fallback, once it is due.</summary>
    private void InitNetworkTime()
    {
        tTimeManager = TimeManager.Instance ?? throw new InvalidOperationException("the game started after quit");
        awaitedTime = tTimeManager.AskAtStart();
    }

    /// <summary>Says whether the stamp was taken from the time server, which the player cannot move.</summary>
    public const string StampFromNetworkKey = "webTime_Saved_Network";

    /// <summary>Stamps the save: the time of this save and whether the time server gave it.</summary>
    private void WriteTimeStamp()
    {
        var network = tTimeManager.isNetworkTime;
        var (stamp, fromNetwork) = StampAfter(network ? tTimeManager.GetCurrentTime() : TimeManager.DeviceNow(), network);
        tTimeManager.SaveDateTime(SaveLoad_GetTime.StampKey, stamp);
        SaveSystem.SetBool(StampFromNetworkKey, fromNetwork);
    }

    /// <summary>The stamp never moves backwards, so a clock set back cannot make the next start pay for the
    /// same hours again. A stamp more than twelve hours ahead came from a clock set forward and is dropped,
    /// unless the server gave it and only the device clock speaks against it.</summary>
    private static (DateTime Stamp, bool FromNetwork) StampAfter(DateTime now, bool nowFromNetwork)
    {
        if (!SaveStamp.TryRead(SaveSystem.GetString(SaveLoad_GetTime.StampKey, ""), out var old) || old <= now) return (now, nowFromNetwork);
        var oldFromNetwork = SaveSystem.GetBool(StampFromNetworkKey);
        if (old - now <= TimeSpan.FromSeconds(SaveLoad_GetTime.MaxSecondsAway) || (oldFromNetwork && !nowFromNetwork))
            return (old, oldFromNetwork);
        Engine.Current.Log.Warning($"the save's time stamp {SaveStamp.Write(old)} lies more than twelve hours after now ({SaveStamp.Write(now)}); it is replaced by now");
        return (now, nowFromNetwork);
    }

    private void LoadOfflineTime()
    {
        if (SaveLoad_GetTime.Instance.GetWebTime_andLoadTime(tTimeManager) is { } away) PayTimeAway(away.Seconds, away.UncutSeconds);
    }
}
