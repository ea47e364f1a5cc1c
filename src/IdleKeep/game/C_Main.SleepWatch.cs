using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>A jump of the wall clock past real time longer than this, between two looks a second apart,
    /// is time away: the computer slept with the game open (or its clock was set forward).</summary>
    public static readonly TimeSpan SleepGap = TimeSpan.FromMinutes(1);

    // The furthest the wall clock has run ahead of real time in this run. A clock set back keeps it, as the
    // save stamp keeps its place, so setting the clock forward again pays nothing twice; set back by more
    // than twelve hours it follows, as such a stamp is dropped.
    private long wallAheadTicks;

    /// <summary>Looks once a second for a sleep of the computer.</summary>
    private void WatchForSleep()
    {
        wallAheadTicks = WallAheadTicks();
        Timer.Wait(1, LookForSleep);
    }

    private void LookForSleep()
    {
        var ahead = WallAheadTicks();
        var jump = ahead - wallAheadTicks;
        if (jump > 0 || -jump > TimeSpan.FromSeconds(SaveLoad_GetTime.MaxSecondsAway).Ticks) wallAheadTicks = ahead;
        if (jump > SleepGap.Ticks) PaySleep(TimeSpan.FromTicks(jump));
        Timer.Wait(1, LookForSleep);
    }

    private static long WallAheadTicks()
    {
        var clock = Engine.Current.Clock;
        return clock.UtcNowTicks - clock.MonotonicTicks;
    }

    /// <summary>On the device clock the jump is paid, as a start would pay it. With the server's time the jump
    /// alone may be a clock set forward, so the server is asked again and only the time it says went by is
    /// paid; when it does not answer, the time stays owed and the next start pays it by the server.</summary>
    private void PaySleep(TimeSpan jump)
    {
        var log = Engine.Current.Log;
        var away = jump;
        if (tTimeManager.isNetworkTime)
        {
            if (!tTimeManager.TryAskAgain(out away))
            {
                log.Log($"the wall clock jumped {jump.TotalSeconds:0} s past real time; with no answer from the time server nothing is paid now, the next start pays it");
                return;
            }
            if (away <= SleepGap)
            {
                log.Log($"the wall clock jumped {jump.TotalSeconds:0} s past real time but the time server says {away.TotalSeconds:0} s went by; nothing is paid");
                return;
            }
        }
        var seconds = (long)away.TotalSeconds;
        log.Log($"{seconds} s went by outside the game (the computer slept or its clock was set); paying them as time away");
        // The store gets the timers as they stand, as a quit would leave them for the next start; the save
        // after paying keeps what was paid, as its stamp already says the gap is paid.
        SaveGame();
        PayTimeAway((int)Math.Min(seconds, SaveLoad_GetTime.MaxSecondsAway), seconds);
        SaveGame();
    }
}
