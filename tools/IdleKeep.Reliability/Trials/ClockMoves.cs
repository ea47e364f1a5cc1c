using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Testing;

namespace IdleKeep.Reliability.Trials;

/// <summary>The device clock moved between starts and during play. Loops never stop, and a start pays no more
/// than the real time since the last run whose clock was not set back, up to the 12-hour cap, except in the
/// two cases the game documents for the device clock alone: a start with the clock set forward pays up to the
/// cap once, and so does the honest start after one with the clock set back more than 12 hours.</summary>
internal static class ClockMoves
{
    private const int Cap = SaveLoad_GetTime.MaxSecondsAway;
    private const double SecondsPlayed = 2;

    private static readonly double[] ShiftHours = { -24, -13, -6, -1, 1, 6, 8760, -0.001, 0.001, -0.01, 0.01 };
    private static readonly double[] AwaySeconds = { 10, 100, 3600, 11 * 3600, 13 * 3600, 30 * 3600 };

    private sealed record Start(double ShiftHours, bool Network);

    public static IReadOnlyList<TrialResult> Run(Budget budget)
    {
        var between = new TrialResult("clock moves between starts");
        var forward = new TrialResult("known limit: clock set forward pays ahead") { IsKnownLimit = true };
        var setBack = new TrialResult("known limit: honest start after a set-back > 12 h") { IsKnownLimit = true };
        var aheadForward = new LargestSeen("s over the real time away");
        var aheadSetBack = new LargestSeen("s over the real time away");
        var dice = new Random(budget.Seed);
        for (var n = 0; n < budget.ClockSequences; n++) Sequence(dice, between, (forward, aheadForward), (setBack, aheadSetBack));
        between.LargestSeen = $"{budget.ClockSequences} sequences; beyond the time away only as the known limits below";
        forward.LargestSeen = aheadForward.ToString();
        setBack.LargestSeen = aheadSetBack.ToString();
        return new[] { between, forward, setBack, DuringPlay(budget) };
    }

    /// <summary>Honest starts, each episode one start with a moved clock (with or without a time server)
    /// followed by one or two honest ones, with absences from seconds to more than a day.</summary>
    private static void Sequence(Random dice, TrialResult result, (TrialResult Row, LargestSeen Over) forward, (TrialResult Row, LargestSeen Over) setBack)
    {
        var directory = TrialFolders.NewDirectory("clock");
        var real = TrialGames.Epoch;
        var gold = 0;
        Play(directory, real, new Start(0, false), ref gold, first: true);
        var realSinceTrusted = 0.0;
        var previous = new Start(0, false);
        var story = new List<string>();
        for (var episode = 0; episode < 3; episode++)
        {
            var moved = new Start(ShiftHours[dice.Next(ShiftHours.Length)], dice.Next(4) == 0);
            var starts = new[] { moved }.Concat(Enumerable.Repeat(new Start(0, dice.Next(4) == 0), dice.Next(1, 3)));
            foreach (var start in starts)
            {
                var away = AwaySeconds[dice.Next(AwaySeconds.Length)];
                real = real.AddSeconds(away);
                realSinceTrusted += away;
                var paid = Play(directory, real, start, ref gold, first: false);
                story.Add($"{start.ShiftHours.ToString("0.###", CultureInfo.InvariantCulture)} h{(start.Network ? " net" : "")} after {away} s: {paid}");
                result.Counted();
                var bound = Math.Min(Cap, realSinceTrusted);
                var over = paid - bound;
                var what = string.Join("; ", story);
                if (paid > Cap) result.Fail($"{what}: paid beyond the cap");
                else if (over <= 1) { }
                else if (!start.Network && start.ShiftHours > 0 && paid <= Math.Min(Cap, bound + start.ShiftHours * 3600 + 1))
                {
                    forward.Row.Counted();
                    forward.Over.See(over, what);
                }
                else if (!previous.Network && previous.ShiftHours < -12)
                {
                    setBack.Row.Counted();
                    setBack.Over.See(over, what);
                }
                else result.Fail($"{what}: paid {over:0} s beyond the {bound:0} s really away");
                // The next start counts from this one unless its clock was set back on the device clock alone.
                if (start.Network || start.ShiftHours >= 0) realSinceTrusted = 0;
                realSinceTrusted += SecondsPlayed;
                real = real.AddSeconds(SecondsPlayed);
                previous = start;
            }
        }
        Directory.Delete(directory, recursive: true);
    }

    /// <summary>One run of two seconds; returns the seconds its start paid (the mine pays one gold a second away).</summary>
    private static int Play(string directory, DateTime realUtc, Start start, ref int gold, bool first)
    {
        using var host = TrialGames.MainScene(directory, realUtc.AddHours(start.ShiftHours), start.Network ? new FakeTimeServer(realUtc) : null);
        var paid = C_Main.Instance.Gold - gold;
        if (first) C_Main.Instance.Gold_Max = C_Main.CapLimit;
        host.RunFor(SecondsPlayed);
        gold = C_Main.Instance.Gold;
        host.Engine.Quit();
        return first ? 0 : paid;
    }

    /// <summary>Clock moves in the middle of a run: play time and saves go on after each, and the game's
    /// waiting calls are those of the same run with the clock left alone (the same dice, the same taps:
    /// only the wall clock differs), so no loop stopped or doubled.</summary>
    private static TrialResult DuringPlay(Budget budget)
    {
        var result = new TrialResult("clock moves during play");
        var rounds = budget.Quick ? 6 : 60;
        var control = Rounds(budget, rounds, moved: false, result);
        var moved = Rounds(budget, rounds, moved: true, result);
        for (var i = 0; i < rounds; i++)
            result.Check(moved[i].Timers == control[i].Timers,
                $"move {i} ({moved[i].Move}): {moved[i].Timers} calls wait on the timer, {control[i].Timers} with the clock left alone");
        result.LargestSeen = $"{rounds} moves; loops ran on after every one";
        return result;
    }

    private static List<(string Move, int Timers)> Rounds(Budget budget, int rounds, bool moved, TrialResult result)
    {
        var directory = TrialFolders.NewDirectory("clock-run");
        var dice = new Random(budget.Seed + 7);
        var seen = new List<(string, int)>();
        using var host = TrialGames.MainScene(directory, TrialGames.Epoch);
        var moves = new (string Name, Func<long> Ticks)[]
        {
            ("back a day", () => -TimeSpan.TicksPerDay),
            ("forward a year", () => 365 * TimeSpan.TicksPerDay),
            ("jitter", () => (long)((dice.NextDouble() - 0.5) * 10 * TimeSpan.TicksPerSecond)),
        };
        for (var i = 0; i < rounds; i++)
        {
            var (name, ticks) = moves[dice.Next(moves.Length)];
            var shift = ticks();
            var played = C_Main.Instance.tGamePlayedTime;
            var saves = host.Log.At(LogLevel.Log).Count(l => l == "save local");
            if (moved) host.Clock.SetWallClock(host.Clock.UtcNowTicks + shift);
            host.RunFor(31);
            seen.Add((name, TrialGames.PendingTimerCalls()));
            if (!moved) continue;
            result.Counted();
            result.Check(C_Main.Instance.tGamePlayedTime - played is >= 30 and <= 32, $"move {i} ({name}): play time moved {C_Main.Instance.tGamePlayedTime - played} s in 31 s");
            result.Check(host.Log.At(LogLevel.Log).Count(l => l == "save local") > saves, $"move {i} ({name}): no save in the 31 s after it");
        }
        foreach (var error in TrialGames.Errors(host).Take(2)) result.Fail("error logged: " + error);
        host.Engine.Quit();
        return seen;
    }
}
