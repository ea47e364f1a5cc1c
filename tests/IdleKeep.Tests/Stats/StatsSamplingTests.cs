/*
 * Checks when the running game takes samples, what they hold and which of them survive a restart.
 * The tests run a MainSceneHost on a temporary save folder and compare the history in memory with
 * Stats.json read back from disk. Restarts depend on two files that must agree: the samples in
 * Stats.json and the play time in the save, since samples later than the saved play time are
 * dropped on load.
 */
using System.Globalization;
using IdleKeep.Platform;

namespace IdleKeep.Tests.Stats;

/// <summary>The running game samples its resources every game minute into the history and "Stats.json".</summary>
public sealed class StatsSamplingTests : IDisposable
{
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    private string StatsPath => Path.Join(_save.Root, "Stats.json");

    /// <summary>
    /// Takes the values in the order of a sample: play time, gold, gold cap, attack, hit points.
    /// </summary>
    private static StatsSample Now(C_Main m) => new(m.tGamePlayedTime, m.Gold, m.Gold_Max, m.Atk, m.Hp);

    /// <summary>Runs frame by frame until the next sample, and returns the state just before and just after
    /// that frame: other loops may move the game clock and the gold cap in the same frame.</summary>
    private static (StatsSample Before, StatsSample After) RunToNextSample(MainSceneHost game)
    {
        // A sample is noticed by the growing count, so this helper does not work on a full day,
        // where the oldest sample leaves as a new one comes and the count stands still.
        var count = game.Main.tStatsHistory.Day.Count;
        // 61 s at 60 frames a second, one second more than the longest wait for a sample.
        for (var frame = 0; frame < 61 * 60; frame++)
        {
            var before = Now(game.Main);
            game.Host.RunFrames(1);
            if (game.Main.tStatsHistory.Day.Count > count) return (before, Now(game.Main));
        }
        throw new InvalidOperationException("no sample within 61 s");
    }

    [Fact]
    public void Five_minutes_of_play_take_five_samples_of_the_values_at_each_minute()
    {
        using var game = new MainSceneHost(_save.Root);
        var m = game.Main;
        var started = game.Host.Clock.MonotonicTicks;
        var seen = new List<(StatsSample Before, StatsSample After)>();
        for (var minute = 1; minute <= 5; minute++)
        {
            // Moves to about the middle of the minute, so the values below are set well clear of
            // the samples on either side.
            game.RunFor(30);
            // Values nothing else moves in a new game: gold only moves by taps, attack never, hit points are full.
            m.Gold = 100 * minute;
            m.Atk = 7 * minute;
            m.Hp_Max = m.Hp = 600 + minute;
            seen.Add(RunToNextSample(game));
            // Measured from the start and not from the previous sample, so small delays cannot add
            // up: the fifth must come between 299 and 301 s.
            Assert.InRange(TimeSpan.FromTicks(game.Host.Clock.MonotonicTicks - started).TotalSeconds, 60 * minute - 1, 60 * minute + 1);
        }
        // Ends at about 350 s, short of the sixth sample at 360, so the count must still be five.
        game.RunFor(50);

        var samples = m.tStatsHistory.Day;
        Assert.Equal(5, samples.Count);
        Assert.Equal(samples, m.tStatsHistory.Session);
        for (var i = 0; i < 5; i++)
        {
            var (before, after) = seen[i];
            Assert.Equal((100 * (i + 1), 7 * (i + 1), 601 + i), (samples[i].Gold, samples[i].Atk, samples[i].Hp));
            // The cap and the play time may change within the sampling frame, so any value from
            // before to after it is accepted, both ends included.
            Assert.InRange(samples[i].GoldMax, before.GoldMax, after.GoldMax);
            Assert.InRange(samples[i].PlayedSeconds, before.PlayedSeconds, after.PlayedSeconds);
        }
        Assert.Equal(samples, StatsJson.Read(File.ReadAllBytes(StatsPath)));
    }

    [Fact]
    public void The_history_outlives_the_run_and_the_next_run_draws_its_own_session()
    {
        using (var first = new MainSceneHost(_save.Root))
        {
            first.RunFor(3 * 60 + 5);
            // Stores the play time. Without it the second run could load an older one and drop the
            // samples taken after it.
            first.Main.SaveGame();
        }
        var earlier = StatsJson.Read(File.ReadAllBytes(StatsPath));
        Assert.Equal(3, earlier.Count);

        using var second = new MainSceneHost(_save.Root);
        var history = second.Main.tStatsHistory;
        Assert.Equal(earlier, history.Day);
        Assert.Empty(history.Session);

        second.RunFor(61);
        Assert.Equal(4, history.Day.Count);
        Assert.Equal(history.Day.Skip(3), history.Session);
        // Play time goes on from the saved value instead of starting at 0, which keeps the times
        // in the file rising across runs.
        Assert.True(history.Day[3].PlayedSeconds >= earlier[^1].PlayedSeconds + 60);
        Assert.Equal(history.Day, StatsJson.Read(File.ReadAllBytes(StatsPath)));
        // The dot at the end matches the temporary and set-aside names but not Stats.json itself.
        Assert.DoesNotContain(Directory.GetFiles(_save.Root), f => f.Contains("Stats.json.", StringComparison.Ordinal));
    }

    [Theory]
    // A new game in the same folder: every sample is of the old one.
    [InlineData(0, 0)]
    // The last run ended before its save reached the disk: the samples after the save go.
    [InlineData(150, 2)]
    [InlineData(600, 5)]
    public void Samples_from_after_the_saved_play_time_are_dropped(int savedPlayTime, int kept)
    {
        File.WriteAllBytes(StatsPath, StatsJson.Write(Enumerable.Range(1, 5).Select(i => new StatsSample(60 * i, i, 9000, 10, 600)).ToList()));
        // With 0 no save is written, so the game starts at play time 0 and all five samples, at 60
        // to 300 s, lie after it. With 150 those at 60 and 120 stay and three go.
        if (savedPlayTime > 0) _save.WriteStore(("tGameSaveData", "1"), ("tGamePlayedTime", savedPlayTime.ToString(CultureInfo.InvariantCulture)));

        using var game = new MainSceneHost(_save.Root);

        Assert.Equal(Enumerable.Range(1, kept).Select(i => 60 * i), game.Main.tStatsHistory.Day.Select(s => s.PlayedSeconds));
        // The log line is expected just when something was dropped; with all five kept, a message
        // about 0 samples must not appear.
        Assert.Equal(kept < 5, game.Host.Log.At(LogLevel.Log).Any(l => l.StartsWith($"stats history: dropped {5 - kept} samples", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_full_day_on_file_stays_a_day_as_the_next_minute_comes()
    {
        const int played = 200_000;
        // 1440 samples reach back 1439 * 60 = 86340 s from the last, so the oldest is at 113660.
        // Gold equals the index, which makes a shifted sample show.
        var day = Enumerable.Range(0, StatsHistory.MaxSamples).Select(i => new StatsSample(played - 60 * (StatsHistory.MaxSamples - 1 - i), i, 9000, 10, 600)).ToList();
        File.WriteAllBytes(StatsPath, StatsJson.Write(day));
        _save.WriteStore(("tGameSaveData", "1"), ("tGamePlayedTime", played.ToString(CultureInfo.InvariantCulture)));

        using var game = new MainSceneHost(_save.Root);
        game.RunFor(61);

        var onFile = StatsJson.Read(File.ReadAllBytes(StatsPath));
        Assert.Equal(StatsHistory.MaxSamples, onFile.Count);
        // The new sample pushes out the first, so the file holds the other 1439 followed by the
        // new one.
        Assert.Equal(day.Skip(1), onFile.Take(StatsHistory.MaxSamples - 1));
        Assert.Equal(game.Main.tStatsHistory.Day, onFile);
    }
}
