using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>More time than this gone by unseen between two looks a second apart is time away: the computer
    /// slept with the game open (or its clock was set forward).</summary>
    public static readonly TimeSpan SleepGap = TimeSpan.FromMinutes(1);

    // The furthest the wall clock has run ahead of the monotonic ticks in this run. A clock set back keeps it,
    // as the save stamp keeps its place, so setting the clock forward again pays nothing twice; set back by
    // more than twelve hours it follows, as such a stamp is dropped.
    private long wallAheadTicks;

    private long lastLookTicks;

    /// <summary>The query sent to the server after a sleep, until its reply is taken; the game plays on meanwhile.</summary>
    internal TimeQuery? askedAgain;

    internal bool isAskingTimeServerAgain => askedAgain != null;

    /// <summary>Looks once a second for a sleep of the computer.</summary>
    private void WatchForSleep()
    {
        var clock = Engine.Current.Clock;
        wallAheadTicks = clock.UtcNowTicks - clock.MonotonicTicks;
        lastLookTicks = clock.MonotonicTicks;
        Timer.Wait(1, LookForSleep);
    }

    private void LookForSleep()
    {
        var clock = Engine.Current.Clock;
        var ahead = clock.UtcNowTicks - clock.MonotonicTicks;
        var jump = ahead - wallAheadTicks;
        if (jump > 0 || -jump > TimeSpan.FromSeconds(SaveLoad_GetTime.MaxSecondsAway).Ticks) wallAheadTicks = ahead;
        // Where the monotonic ticks count a sleep too (as on Windows), the wall clock does not run ahead:
        // this look just comes late. Nobody can set those ticks, so that time is paid as it is.
        var late = clock.MonotonicTicks - lastLookTicks - TimeSpan.TicksPerSecond;
        lastLookTicks = clock.MonotonicTicks;
        if (jump > SleepGap.Ticks || late > SleepGap.Ticks)
            PaySleep(TimeSpan.FromTicks(jump > SleepGap.Ticks ? jump : 0), TimeSpan.FromTicks(late > SleepGap.Ticks ? late : 0));
        Timer.Wait(1, LookForSleep);
    }

    /// <summary>On the device clock the wall clock's jump is paid, as a start would pay it. With the server's
    /// time the jump alone may be a clock set forward, so the server is asked again and only the time it says
    /// went by is paid; when it does not answer, that time stays owed and the next start pays it by the server.</summary>
    private void PaySleep(TimeSpan wallJump, TimeSpan late)
    {
        if (wallJump > TimeSpan.Zero && tTimeManager.isNetworkTime && tTimeManager.AskAgain() is { } query)
        {
            askedAgain = query;
            AwaitAnswer(query, wallJump, late);
            return;
        }
        PayAway(late + wallJump);
    }

    // How often the game looks whether the server's reply is in.
    private const double AnswerPoll = 0.05;

    private void AwaitAnswer(TimeQuery query, TimeSpan wallJump, TimeSpan late)
    {
        if (!query.Arrived)
        {
            Timer.Wait(AnswerPoll, () => AwaitAnswer(query, wallJump, late));
            return;
        }
        askedAgain = null;
        var log = Engine.Current.Log;
        if (!tTimeManager.TakeAnswer(query, out var moved))
            log.Log($"the wall clock jumped {wallJump.TotalSeconds:0} s past real time; with no answer from the time server that is not paid now, the next start pays it");
        else if (moved <= SleepGap)
            log.Log($"the wall clock jumped {wallJump.TotalSeconds:0} s past real time but the time server says {moved.TotalSeconds:0} s went by; that is not paid");
        PayAway(late + (moved > SleepGap ? moved : TimeSpan.Zero));
    }

    private void PayAway(TimeSpan away)
    {
        var log = Engine.Current.Log;
        if (away <= SleepGap) return;
        var seconds = (long)away.TotalSeconds;
        log.Log($"{seconds} s went by outside the game (the computer slept or its clock was set); paying them as time away");
        // The store gets the timers as they stand, as a quit would leave them for the next start; the save
        // after paying keeps what was paid, as its stamp already says the gap is paid.
        SaveGame();
        PayTimeAway((int)Math.Min(seconds, SaveLoad_GetTime.MaxSecondsAway), seconds);
        SaveGame();
    }
}
