/*
 * Plays the main scene with a seeded scripted player until the budgeted game hours have passed on
 * the host's clock. Each pass of the loop in Run makes one move and ends the soak on an exception
 * or a quit. When a move crosses an hour mark, the errors logged since the last one are reported,
 * the log is emptied and a Sample is stored. Afterwards the game's own play time is checked
 * against the clock, and CompareHours holds the last sample to the second.
 */
using System.Globalization;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Reliability.Trials;

/// <summary>Many game hours of a scripted player tapping everything: no error, and nothing that piles up.
/// Timers, scene objects and managed memory of the last hour are held to those of an early hour.</summary>
internal static class Soak
{
    private const double Hour = 3600;

    private sealed record Sample(int Hour, int Timers, int Objects, long Bytes);

    public static TrialResult Run(Budget budget)
    {
        var hours = budget.SoakGameHours;
        var result = new TrialResult($"soak, {hours.ToString("0.#", CultureInfo.InvariantCulture)} game hours of taps");
        var samples = new List<Sample>();
        var directory = TrialFolders.NewDirectory("soak");
        using var host = TrialGames.MainScene(directory, seed: budget.Seed);
        var player = new ScriptedPlayer(host, budget.Seed);
        var moves = 0;
        var started = host.Clock.RealtimeSinceStartup;
        var playedAtStart = C_Main.Instance.tGamePlayedTime;
        // Counted in seconds since the start, like the loop's limit, not as a reading of the
        // clock.
        var nextSample = Hour;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (host.Clock.RealtimeSinceStartup - started < hours * Hour)
        {
            try
            {
                player.Move();
            }
            catch (Exception e)
            {
                result.Fail($"hour {Elapsed(host, started):0.00}: {e.GetType().Name}: {e.Message}");
                break;
            }
            moves++;
            if (host.Engine.HasQuit)
            {
                result.Fail($"the game quit at hour {Elapsed(host, started):0.00}");
                break;
            }
            if (host.Clock.RealtimeSinceStartup - started < nextSample) continue;
            // Steps from the old mark, not from the present time, so a move that overshoots the
            // hour does not push later samples back.
            nextSample += Hour;
            foreach (var error in TrialGames.Errors(host).Distinct().Take(3)) result.Fail($"hour {Elapsed(host, started):0}: error logged: {error}");
            // The captured log is the host's, not the game's; emptied so it does not grow through the run.
            host.Log.Clear();
            // The forced collection keeps garbage not yet collected out of the byte count, so
            // hours can be compared.
            samples.Add(new Sample(samples.Count + 1, TrialGames.PendingTimerCalls(), TrialGames.Everything(host).Count(), GC.GetTotalMemory(forceFullCollection: true)));
            if (samples.Count % 24 == 0) Console.WriteLine($"  soak: {samples.Count} game hours, {moves} moves, {wall.Elapsed.TotalMinutes:0.0} min");
        }
        result.Counted(samples.Count);
        Console.WriteLine("  soak tapped: " + string.Join(" ", player.Tapped.Order(StringComparer.Ordinal)));
        var played = C_Main.Instance.tGamePlayedTime - playedAtStart;
        result.Check(Math.Abs(played - (host.Clock.RealtimeSinceStartup - started)) < 5,
            $"play time counted {played} s in {host.Clock.RealtimeSinceStartup - started:0} s");
        // The first hour is left out as a baseline, so three samples compare hour 2 with hour 3.
        // With fewer, the check fails only if nothing else has, so a run cut short is not reported
        // twice.
        if (samples.Count >= 3) CompareHours(result, samples[1], samples[^1]);
        else result.Check(result.Failures > 0, $"only {samples.Count} hourly samples");
        result.LargestSeen = $"{moves} moves, {player.Tapped.Count} controls; "
            + (samples.Count >= 3 ? $"hour {samples[1].Hour}→{samples[^1].Hour}: timers {samples[1].Timers}→{samples[^1].Timers}, objects {samples[1].Objects}→{samples[^1].Objects}, memory {Mb(samples[1].Bytes)}→{Mb(samples[^1].Bytes)} MB" : "");
        return result;
    }

    private static double Elapsed(HeadlessHost host, double started) => (host.Clock.RealtimeSinceStartup - started) / Hour;

    // The tolerances leave room for what a panel open at one hour and closed at the other holds.
    private static void CompareHours(TrialResult result, Sample early, Sample last)
    {
        result.Check(last.Timers <= early.Timers + 20, $"timers grew from {early.Timers} (hour {early.Hour}) to {last.Timers} (hour {last.Hour})");
        // 1000 objects early allow 1300 at the end.
        result.Check(last.Objects <= early.Objects * 1.1 + 200, $"scene objects grew from {early.Objects} to {last.Objects}");
        // The shift is 8 MB: 40 MB early allows 58 MB.
        result.Check(last.Bytes <= early.Bytes * 1.25 + (8 << 20), $"managed memory grew from {Mb(early.Bytes)} MB to {Mb(last.Bytes)} MB");
    }

    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);
}
