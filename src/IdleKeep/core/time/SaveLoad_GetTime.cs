using System.Globalization;
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>Turns the stamp of the last save into the seconds spent away, for the game to pay.</summary>
public sealed class SaveLoad_GetTime : Component
{
    public const string StampKey = "webTime_Saved";

    /// <summary>Time away is paid for at most twelve hours.</summary>
    public const int MaxSecondsAway = 43_200;

    /// <summary>The loaded scenes' component, looked up afresh on every call.</summary>
    public static SaveLoad_GetTime Instance
    {
        get
        {
            var found = Engine.Current.Scenes.FindFirstActive<SaveLoad_GetTime>();
            if (found != null) return found;
            var holder = new GameObject(nameof(SaveLoad_GetTime));
            var made = holder.AddComponent<SaveLoad_GetTime>();
            holder.DontDestroyOnLoad();
            return made;
        }
    }

    /// <summary>The time away at the end of loading; none without a stamp.</summary>
    public TimeAway? GetWebTime_andLoadTime(TimeManager time)
    {
        var nowText = SaveStamp.Write(time.GetCurrentTime());
        if (!time.isNetworkTime)
        {
            nowText = SaveStamp.Write(TimeManager.DeviceNow());
            Engine.Current.Log.Log("load local");
        }
        return SaveSystem.HasKey(StampKey) ? getDiffTime(nowText, SaveSystem.GetString(StampKey, "")) : null;
    }

    public static TimeAway getDiffTime(string long_nowTime, string long_saveTime) =>
        new(SecondsAway(long_nowTime, long_saveTime), UncutSecondsAway(long_nowTime, long_saveTime));

    /// <summary>Whole seconds from the save to now, without the twelve-hour limit; 0 when either text cannot be read.</summary>
    private static long UncutSecondsAway(string nowText, string savedText) =>
        SaveStamp.TryRead(nowText, out var now) && SaveStamp.TryRead(savedText, out var saved) ? (now.Ticks - saved.Ticks) / TimeSpan.TicksPerSecond : 0;

    /// <summary>Whole seconds from the save to now, at most twelve hours. Negative when there is nothing to
    /// pay: the stamp lies in the future or cannot be read.</summary>
    public static int SecondsAway(string nowText, string savedText)
    {
        if (!SaveStamp.TryRead(nowText, out var now) || !SaveStamp.TryRead(savedText, out var saved))
        {
            Engine.Current.Log.Warning($"the save's time stamp '{savedText}' cannot be read; no time away is paid");
            return -1;
        }
        var seconds = (now.Ticks - saved.Ticks) / TimeSpan.TicksPerSecond;
        if (seconds < 0)
        {
            Engine.Current.Log.Warning($"the save's time stamp {savedText} lies after now ({nowText}); no time away is paid");
            return (int)Math.Max(seconds, int.MinValue);
        }
        return (int)Math.Min(seconds, MaxSecondsAway);
    }

    /// <summary>A Unix time in milliseconds as the device's local time.</summary>
    public static DateTime ConvertIntDateTime(long d) => DateTime.UnixEpoch.Add(LocalOffset()).AddMilliseconds(d);

    /// <summary>Reads a date text of the web's form ("Tue, 24 Dec 2026 08:00:00 GMT", or with "+0800") as
    /// local time; the smallest date-time when it cannot be read.</summary>
    public static DateTime FormattingGMT(string gmt)
    {
        var pattern = "";
        if (gmt.Contains("+0", StringComparison.Ordinal))
        {
            gmt = gmt.Replace("GMT", "", StringComparison.Ordinal);
            pattern = "ddd, dd MMM yyyy HH':'mm':'ss zzz";
        }
        if (gmt.ToUpperInvariant().Contains("GMT", StringComparison.Ordinal)) pattern = "ddd, dd MMM yyyy HH':'mm':'ss 'GMT'";
        var culture = CultureInfo.InvariantCulture;
        if (pattern.Length > 0 && DateTime.TryParseExact(gmt, pattern, culture, DateTimeStyles.AdjustToUniversal, out var utc))
            return DateTime.SpecifyKind(utc, DateTimeKind.Unspecified).Add(LocalOffset());
        if (pattern.Length == 0 && DateTime.TryParse(gmt, culture, DateTimeStyles.None, out var read))
        {
            // A text with a zone is an instant, shown in the device's zone; one without is local already.
            return read.Kind == DateTimeKind.Unspecified ? read : DateTime.SpecifyKind(read.ToUniversalTime(), DateTimeKind.Unspecified).Add(LocalOffset());
        }
        Engine.Current.Log.Log($"'{gmt}' does not read as a date-time" + (pattern.Length > 0 ? $" of the form {pattern}" : ""));
        Engine.Current.Log.Error("时间转换错误...");
        return DateTime.MinValue;
    }

    /// <summary>The device's time zone offset now, from the engine clock.</summary>
    private static TimeSpan LocalOffset()
    {
        var clock = Engine.Current.Clock;
        return TimeSpan.FromMinutes(Math.Round((clock.LocalNow - new DateTime(clock.UtcNowTicks)).TotalMinutes));
    }
}
