/*
 * Checks SaveLoad_GetTime.SecondsAway, which takes two SaveStamp texts, the current one first, and
 * gives the seconds between them for the offline reward. The results show the upper cap, the
 * negative result for a saved stamp in the future, and that a change of time zone adds nothing.
 */
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Core.Time;

public sealed class SecondsAwayTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The cap is 12 * 3600 = 43,200: that value passes unchanged and 43,201 is cut to it. There is
    /// no lower limit, so a caller has to deal with a negative result such as -5 itself.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(43_200, 43_200)]
    [InlineData(43_201, 43_200)]
    [InlineData(50_000, 43_200)]
    [InlineData(-5, -5)]
    public void Time_away_is_whole_seconds_capped_at_twelve_hours_and_negative_for_a_stamp_ahead(int secondsAgo, int paid)
    {
        var now = new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc);
        var saved = SaveStamp.Write(now.AddSeconds(-secondsAgo));
        Assert.Equal(paid, SaveLoad_GetTime.SecondsAway(SaveStamp.Write(now), saved));
    }

    [Fact]
    public void Stamp_round_trip_keeps_the_second_across_a_time_zone_change()
    {
        var clock = _host.Clock;
        var before = TimeManager.DeviceNow();
        // The offset changes and 90 seconds pass between the two stamps. The result must be 90,
        // with no hours from the new offset mixed in.
        clock.SetUtcOffset(TimeSpan.FromHours(-5));
        clock.Advance(90);
        // The first stamp is read and written again under the new offset, so a zone conversion in
        // either direction would show in the result.
        Assert.True(SaveStamp.TryRead(SaveStamp.Write(before), out var back));
        Assert.Equal(90, SaveLoad_GetTime.SecondsAway(SaveStamp.Write(TimeManager.DeviceNow()), SaveStamp.Write(back)));
    }
}
