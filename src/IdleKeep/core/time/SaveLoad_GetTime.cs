using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>Turns the stamp of the last save into the seconds spent away and hands them to the game.</summary>
public sealed class SaveLoad_GetTime : Component
{
    public const string StampKey = "webTime_Saved";

    /// <summary>Time away is paid for at most twelve hours.</summary>
    public const int MaxSecondsAway = 43_200;

    private static SaveLoad_GetTime? _SaveLoad_GetTime;

    /// <summary>The loaded scenes' component, looked up afresh on every call.</summary>
    public static SaveLoad_GetTime Instance
    {
        get
        {
            _SaveLoad_GetTime = Engine.Current.Scenes.FindFirstActive<SaveLoad_GetTime>();
            if (_SaveLoad_GetTime == null)
            {
                var holder = new GameObject(nameof(SaveLoad_GetTime));
                _SaveLoad_GetTime = holder.AddComponent<SaveLoad_GetTime>();
                holder.DontDestroyOnLoad();
            }
            return _SaveLoad_GetTime;
        }
    }

    /// <summary>The offline step at the end of loading; nothing happens without a stamp.</summary>
    public void GetWebTime_andLoadTime(TimeManager time)
    {
        var nowText = SaveStamp.Write(time.GetCurrentTime());
        if (!time.isNetworkTime)
        {
            nowText = SaveStamp.Write(TimeManager.DeviceNow());
            Engine.Current.Log.Log("load local");
        }
        if (SaveSystem.HasKey(StampKey)) getDiffTime(nowText, SaveSystem.GetString(StampKey, ""));
    }

    public void getDiffTime(string long_nowTime, string long_saveTime) =>
        C_Main.Instance.LoadGame_Time(SecondsAway(long_nowTime, long_saveTime));

    /// <summary>Whole seconds from the save to now, at most twelve hours. A stamp that cannot be read
    /// or lies in the future pays nothing, but the saved timers still resume.</summary>
    public static int SecondsAway(string nowText, string savedText)
    {
        if (!SaveStamp.TryRead(nowText, out var now) || !SaveStamp.TryRead(savedText, out var saved))
        {
            Engine.Current.Log.Warning($"the save's time stamp '{savedText}' cannot be read; no time away is paid");
            return 0;
        }
        var ticks = now.Ticks - saved.Ticks;
        if (ticks < 0)
        {
            Engine.Current.Log.Warning($"the save's time stamp {savedText} lies after now ({nowText}); no time away is paid");
            return 0;
        }
        return ticks < (MaxSecondsAway + 1) * TimeSpan.TicksPerSecond ? (int)(ticks / TimeSpan.TicksPerSecond) : MaxSecondsAway;
    }
}
