using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>A clock the player cannot move: one answer from a time server at start-up, then the real
/// time elapsed since, as the engine measures it. Falls back to the device clock when no server answers.</summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    /// <summary>The time server the desktop host asks unless told otherwise.</summary>
    public const string TIME_SERVER_URL = "cn.pool.ntp.org";

    public const int TimeServerPort = 123;

    public const string ShowRewardAdTime = "ShowRewardAdTime";

    /// <summary>How long the start may wait for the name look-up and the reply together.</summary>
    public static readonly TimeSpan QueryBudget = TimeSpan.FromSeconds(1.5);

    /// <summary>No real answer lies this far ahead. The device clock sets no bound: a machine whose clock battery died
    /// reads 2000 or 1970, and it is the one that needs the server most.</summary>
    public static readonly DateTime Latest = SntpPacket.Earliest.AddYears(30);

    /// <summary>A server this far from the device clock is believed, and said so once.</summary>
    public static readonly TimeSpan FarFromDevice = TimeSpan.FromHours(12);

    // Whether this run has said so.
    private bool _farLogged;

    /// <summary>What a stored date-time reads as when it is missing.</summary>
    private const string NoTimeStored = "1900-01-01";

    /// <summary>The time taken at the query, in UTC so that a time-zone or daylight-saving change
    /// between two runs does not pay or take an hour.</summary>
    public DateTime initDataTime;

    /// <summary>The engine's real time at the moment <see cref="initDataTime"/> was taken.</summary>
    public double offset;

    public bool isNetworkTime;

    // The query the host sent as early as it could; the start takes its reply instead of asking again.
    private sealed class EarlyQuery
    {
        public TimeQuery? Query;
    }

    /// <summary>Sends the start's query now, on a worker, so the reply travels while the game loads; the start
    /// takes it where it needs the time. Without a time server nothing is sent.</summary>
    public static void AskEarly()
    {
        var engine = Engine.Current;
        if (engine.TimeServer is { } server) AskedEarly(TimeQuery.Send(server, engine.Random, engine.Clock));
    }

    /// <summary>Hands the start a query the host sent to the engine's time server before the engine was made, with
    /// the engine's clock, so the reply travels while everything loads.</summary>
    public static void AskedEarly(TimeQuery query) => Engine.Current.RunState.Get<EarlyQuery>().Query = query;

    /// <summary>The start's query, waited for: the clock is set when it returns.</summary>
    public DateTime InitNetworkTime()
    {
        if (AskAtStart() is { } query) TakeStartAnswer(query, wait: true);
        return initDataTime;
    }

    /// <summary>The start's query without waiting: none without a time server (the clock is set from the device);
    /// else the query, its reply perhaps in already, for <see cref="TakeStartAnswer"/>.</summary>
    public TimeQuery? AskAtStart()
    {
        var server = Engine.Current.TimeServer;
        if (server == null)
        {
            Engine.Current.Log.Log("no time server is set up; the device clock is used");
            UseDeviceClock();
            return null;
        }
        var early = Engine.Current.RunState.Get<EarlyQuery>();
        var query = early.Query ?? Send(server);
        early.Query = null;
        return query;
    }

    /// <summary>Whether the start's reply is in, or its budget is spent without one, so <see cref="TakeStartAnswer"/> will not wait.</summary>
    public static bool StartAnswerDue(TimeQuery query) =>
        query.Arrived || Engine.Current.Clock.RealtimeSinceStartup - query.SentAt >= QueryBudget.TotalSeconds;

    /// <summary>Sets the clock from the start's reply; whatever went wrong on the way, or with no reply yet and
    /// <paramref name="wait"/> false, the game goes on with the device clock.</summary>
    public void TakeStartAnswer(TimeQuery query, bool wait)
    {
        try
        {
            if (!wait && !query.Arrived) throw new TimeoutException($"no reply within {QueryBudget.TotalSeconds:0.#} s");
            SetFromServer(Answer(query));
        }
        catch (Exception e)
        {
            Engine.Current.Log.Warning(">>>>>>>>InitNetworkTime Error:" + e.Message + "; the device clock is used");
            UseDeviceClock();
        }
    }

    /// <summary>Asks the server again while running, as after the computer slept. The request travels on a worker,
    /// so the game goes on meanwhile; <see cref="TakeAnswer"/> takes the reply once it has arrived. None without a server.</summary>
    public TimeQuery? AskAgain() => Engine.Current.TimeServer is { } server ? Send(server) : null;

    /// <summary>The reply to <see cref="AskAgain"/>: on an answer the clock takes it and says how far it moved from
    /// what the game's clock said when the reply arrived; without one the clock stays as it was.</summary>
    public bool TakeAnswer(TimeQuery query, out TimeSpan moved)
    {
        moved = TimeSpan.Zero;
        try
        {
            var answer = Answer(query);
            moved = answer.Utc - initDataTime.AddSeconds(answer.ArrivedAt - offset);
            SetFromServer(answer);
            return true;
        }
        catch (Exception e)
        {
            Engine.Current.Log.Warning($"the time server did not answer again ({e.Message}); the clock goes on as it was");
            return false;
        }
    }

    private static TimeQuery Send(ITimeServerLink server) => TimeQuery.Send(server, Engine.Current.Random, Engine.Current.Clock);

    /// <summary>The server's time and the real time it arrived at, or an exception saying why its answer cannot be used.</summary>
    private (DateTime Utc, double ArrivedAt) Answer(TimeQuery query)
    {
        var (reply, arrivedAt) = query.Reply();
        if (!SntpPacket.TryReadTransmitTime(reply, query.Request, out var utc, out var problem)) throw new InvalidDataException(problem);
        if (utc > Latest) throw new InvalidDataException($"the reply's time {SaveStamp.Write(utc)} lies after {Latest:yyyy-MM-dd}");
        var device = DeviceNow();
        if (!_farLogged && (utc - device).Duration() > FarFromDevice)
        {
            _farLogged = true;
            Engine.Current.Log.Warning($"the time server says {SaveStamp.Write(utc)} and the device clock {SaveStamp.Write(device)}, " +
                $"{(utc - device).Duration().TotalDays:0.#} days apart; the server's time is used");
        }
        return (utc, arrivedAt);
    }

    private void SetFromServer((DateTime Utc, double ArrivedAt) answer)
    {
        initDataTime = answer.Utc;
        offset = answer.ArrivedAt;
        isNetworkTime = true;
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

    public void SaveDateTime(string name) => SaveDateTime(name, GetCurrentTime());

    public void SaveDateTime(string name, DateTime dateTime)
    {
        if (!string.IsNullOrEmpty(name)) SaveSystem.SetString(name, SaveStamp.Write(dateTime));
    }

    /// <summary>The date-time stored under <paramref name="name"/>, else <paramref name="defaultTime"/>. Text
    /// that cannot be read counts as missing; a default that cannot be read either gives the smallest date-time.</summary>
    public DateTime LoadDateTime(string name, string defaultTime)
    {
        var text = string.IsNullOrEmpty(name) ? defaultTime : SaveSystem.GetString(name, defaultTime);
        if (SaveStamp.TryRead(text, out var stored)) return stored;
        if (SaveStamp.TryRead(defaultTime, out var fallback))
        {
            Engine.Current.Log.Warning($"the date-time '{text}' stored under '{name}' cannot be read; {defaultTime} is used");
            return fallback;
        }
        Engine.Current.Log.Warning($"neither '{text}' under '{name}' nor the default '{defaultTime}' reads as a date-time; the smallest date-time is used");
        return DateTime.MinValue;
    }

    /// <summary>From the date-time stored under <paramref name="name"/> to now; a missing one counts from 1900.</summary>
    public TimeSpan GetNowTimeSpan(string name, string defaultTime) => GetNowTimeSpan(LoadDateTime(name, NoTimeStored));

    public TimeSpan GetNowTimeSpan(DateTime dateTime) => GetCurrentTime() - dateTime;
}
