/*
 * Runs the delayed calls of Timer on a headless host whose clock moves only when a test moves it,
 * so due times are exact and nothing really sleeps. A test asks for calls with Timer.Wait, lets
 * frames pass, and compares the names in _ran with the order it expects. xUnit builds a new
 * instance for each test case, so the host and the list start fresh and Dispose closes the host.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Core;

public sealed class TimerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _ran = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The name is added when the callback runs, not when Note is called, so _ran records the order
    /// of running.
    /// </summary>
    private TimerHandle Note(string name) => () => _ran.Add(name);

    [Fact]
    public void Entry_due_exactly_now_waits_for_a_later_poll()
    {
        Timer.Wait(0, Note("zero"));
        // The poll reads the clock unchanged: due time equals now, so it is not due yet.
        _host.Engine.Frame(0);
        Assert.Empty(_ran);
        _host.RunFrames(1);
        Assert.Equal(new[] { "zero" }, _ran);
    }

    [Fact]
    public void Call_scheduled_during_a_poll_runs_on_the_next_one_and_same_poll_entries_keep_their_order()
    {
        // The callback of "a" asks for a call due at once while the poll is still going through
        // its entries; that call must wait for the second frame, behind "b" and "c".
        Timer.Wait(0.01, () => { _ran.Add("a"); Timer.Wait(0, Note("from a")); });
        Timer.Wait(0.01, Note("b"));
        Timer.Wait(0.01, Note("c"));
        _host.RunFrames(1);
        Assert.Equal(new[] { "a", "b", "c" }, _ran);
        _host.RunFrames(1);
        Assert.Equal(new[] { "a", "b", "c", "from a" }, _ran);
    }

    [Fact]
    public void Calls_due_in_one_poll_run_in_the_order_asked_for_and_a_sooner_call_added_later_is_not_missed()
    {
        Timer.Wait(0.3, Note("late"));
        Timer.Wait(0.1, Note("early"));
        Timer.Wait(5, Note("last"));
        // One long frame: both come due in the same poll.
        _host.Clock.Advance(0.5);
        // Clock and frame are moved by hand because RunFor would pass 0.1 and 0.3 seconds in
        // separate frames, and "early" would then run first.
        _host.Engine.Frame(0.5f);
        Assert.Equal(new[] { "late", "early" }, _ran);
        // Due at about 0.7 seconds, ahead of "last" at 5, which was already pending; the run to
        // 0.8 shows that the longer wait does not hide it.
        Timer.Wait(0.2, Note("added"));
        _host.RunFor(0.3);
        Assert.Equal(new[] { "late", "early", "added" }, _ran);
        _host.RunFor(5);
        Assert.Equal(new[] { "late", "early", "added", "last" }, _ran);
    }

    [Fact]
    public void Self_rearming_loop_runs_once_per_period()
    {
        var count = 0;
        // The next second counts from the poll that ran the callback, so ten runs are the ceiling
        // in 10.5 seconds and summed lateness may cost one.
        void Loop() => Timer.Wait(1, () => { count++; Loop(); });
        Loop();
        _host.RunFor(10.5);
        // Each run is up to a frame late and the lateness is not made up.
        Assert.InRange(count, 9, 10);
    }

    [Theory]
    [InlineData(-5.0, true)]
    [InlineData(-1e300, false)]
    [InlineData(1e300, false)]
    [InlineData(double.MaxValue, false)]
    [InlineData(double.NaN, false)]
    public void Odd_delays(double seconds, bool runsNextPoll)
    {
        // Five seconds back is still a positive due time already past, so the call runs once; the
        // huge values and NaN give no usable due time and must not run at all.
        Timer.Wait(seconds, Note("odd"));
        _host.RunFor(2);
        Assert.Equal(runsNextPoll, _ran.Count == 1);
    }

    /// <summary>
    /// The last row shows the unit: 0.0001 seconds is 1000 ticks, so 1000 becomes 2000. In the
    /// second row -0.00001 seconds is -100 ticks, 100 becomes 0, and a due time of 0 turns into
    /// long.MaxValue, which stands for never.
    /// </summary>
    [Theory]
    [InlineData(0L, 0.0, long.MaxValue)]
    [InlineData(100L, -0.00001, long.MaxValue)]
    [InlineData(long.MaxValue - 5, 1.0, long.MaxValue)]
    [InlineData(1000L, 0.0001, 2000L)]
    public void Due_time_that_overflows_or_is_not_positive_never_comes(long now, double seconds, long expected) =>
        Assert.Equal(expected, Timer.DueTime(now, seconds));

    [Theory]
    [InlineData(-24.0)]
    [InlineData(-1.0)]
    [InlineData(2.0)]
    public void Setting_the_device_clock_neither_delays_nor_hastens_pending_calls(double hours)
    {
        Timer.Wait(10, Note("later"));
        _host.RunFor(1);
        _host.Clock.SetWallClock(_host.Clock.UtcNowTicks + TimeSpan.FromHours(hours).Ticks);
        // The run has now lasted 9.5 seconds, just short of the 10 asked for. Waiting by wall
        // clock would fire already after the jump of two hours ahead, and would still be waiting
        // at 10.5 seconds after a jump back.
        _host.RunFor(8.5);
        Assert.Empty(_ran);
        _host.RunFor(1);
        Assert.Equal(new[] { "later" }, _ran);
    }

    [Fact]
    public void Loops_keep_running_after_the_clock_is_set_back_a_day_mid_run()
    {
        var ticks = 0;
        void Loop() => Timer.Wait(1, () => { ticks++; Loop(); });
        Loop();
        _host.RunFor(3.5);
        _host.Clock.SetWallClock(_host.Clock.UtcNowTicks - TimeSpan.FromDays(1).Ticks);
        _host.RunFor(5);
        // The run lasts 8.5 seconds in all, so eight periods fit and lateness may cost one; a loop
        // stalled by the change would stay at about three.
        Assert.InRange(ticks, 7, 8);
    }

    [Fact]
    public void Daylight_saving_switch_of_the_local_zone_does_not_stall_loops()
    {
        Timer.Wait(1, Note("tick"));
        _host.Clock.SetUtcOffset(TimeSpan.FromHours(-1));
        _host.RunFor(1.1);
        Assert.Equal(new[] { "tick" }, _ran);
    }

    [Fact]
    public void Failing_callback_is_logged_once_and_others_still_run()
    {
        Timer.Wait(0.01, () => throw new InvalidOperationException("boom"));
        Timer.Wait(0.01, null);
        Timer.Wait(0.01, Note("after"));
        _host.RunFor(1);
        Assert.Equal(new[] { "after" }, _ran);
        // The run covers many polls, so a failed entry left in the queue would log again; the null
        // callback must add no error either.
        var error = Assert.Single(_host.Log.At(LogLevel.Error));
        Assert.Contains("boom", error);
        Assert.Contains(nameof(InvalidOperationException), error);
    }

    [Fact]
    public void Destroyed_timer_object_is_replaced_and_its_entries_never_run()
    {
        Timer.Wait(0.5, Note("old"));
        var first = Timer.Live!;
        // "old" is still pending on this object and goes with it; the next Wait has to make a new
        // object instead of queueing on the destroyed one.
        GameObject.Destroy(first.GameObject);
        Timer.Wait(0.5, Note("new"));
        _host.RunFor(1);
        Assert.NotSame(first, Timer.Live);
        Assert.Equal("Timer", Timer.Live!.GameObject.Name);
        Assert.Equal(new[] { "new" }, _ran);
    }
}
