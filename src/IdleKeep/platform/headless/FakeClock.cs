namespace IdleKeep.Platform.Headless;

/// <summary>A clock that moves only when told: frames advance it, tests may also set the wall clock.</summary>
public sealed class FakeClock : IClock
{
    private long _utcTicks;
    private TimeSpan _utcOffset;

    public FakeClock(DateTime startUtc, TimeSpan? utcOffset = null)
    {
        _utcTicks = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc).Ticks;
        MonotonicTicks = _utcTicks;
        _utcOffset = utcOffset ?? TimeSpan.FromHours(8);
    }

    public long UtcNowTicks => _utcTicks;
    public DateTime LocalNow => new DateTime(_utcTicks, DateTimeKind.Unspecified) + _utcOffset;
    public double RealtimeSinceStartup { get; private set; }
    public long MonotonicTicks { get; private set; }

    public void Advance(double seconds)
    {
        var ticks = (long)Math.Round(seconds * TimeSpan.TicksPerSecond);
        _utcTicks += ticks;
        MonotonicTicks += ticks;
        RealtimeSinceStartup += seconds;
    }

    /// <summary>The player sets the device clock: the wall clock jumps, real time and the monotonic ticks do not.</summary>
    public void SetWallClock(long utcTicks) => _utcTicks = utcTicks;

    /// <summary>The local time zone changes (a daylight-saving switch): local texts change, UTC does not.</summary>
    public void SetUtcOffset(TimeSpan offset) => _utcOffset = offset;
}
