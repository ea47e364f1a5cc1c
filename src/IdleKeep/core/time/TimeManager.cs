using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>A clock the player cannot move: one answer from a time server at start-up, then the real
/// time elapsed since, as the engine measures it. Falls back to the device clock when no server answers.</summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    /// <summary>The time server asked at every start.</summary>
    public const string TIME_SERVER_URL = "cn.pool.ntp.org";

    public const int TimeServerPort = 123;

    /// <summary>How long the start may wait for the name look-up and the reply together.</summary>
    public static readonly TimeSpan QueryBudget = TimeSpan.FromSeconds(1.5);

    /// <summary>The time taken at the query, in UTC so that a time-zone or daylight-saving change
    /// between two runs does not pay or take an hour.</summary>
    public DateTime initDataTime;

    /// <summary>The engine's real time at the moment <see cref="initDataTime"/> was taken.</summary>
    public double offset;

    public bool isNetworkTime;

    /// <summary>How the server is reached; none means the device clock without asking.</summary>
    public ITimeServerLink? ServerLink { get; set; } = new UdpTimeServerLink(TIME_SERVER_URL, TimeServerPort, QueryBudget);

    public DateTime InitNetworkTime()
    {
        var clock = Engine.Current.Clock;
        if (ServerLink == null)
        {
            Engine.Current.Log.Log("no time server is set up; the device clock is used");
            UseDeviceClock();
            return initDataTime;
        }
        // Whatever goes wrong on the way, the game starts on the device clock.
        try
        {
            var reply = ServerLink.Exchange(SntpPacket.Request());
            if (!SntpPacket.TryReadTransmitTime(reply, out var utc, out var problem)) throw new InvalidDataException(problem);
            initDataTime = utc;
            offset = clock.RealtimeSinceStartup;
            isNetworkTime = true;
        }
        catch (Exception e)
        {
            Engine.Current.Log.Error(">>>>>>>>InitNetworkTime Error:" + e.Message + "; the device clock is used");
            UseDeviceClock();
        }
        return initDataTime;
    }

    private void UseDeviceClock()
    {
        initDataTime = DeviceNow();
        offset = Engine.Current.Clock.RealtimeSinceStartup;
        isNetworkTime = false;
    }

    /// <summary>The device's wall clock in UTC.</summary>
    public static DateTime DeviceNow() => new(Engine.Current.Clock.UtcNowTicks, DateTimeKind.Utc);

    public DateTime GetCurrentTime() => initDataTime.AddSeconds(Engine.Current.Clock.RealtimeSinceStartup - offset);

    public void SaveDateTime(string name)
    {
        if (!string.IsNullOrEmpty(name)) SaveSystem.SetString(name, SaveStamp.Write(GetCurrentTime()));
    }
}
