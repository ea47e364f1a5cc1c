namespace IdleKeep.Tests.Stats;

/// <summary>The history keeps a day of play and knows which samples this run took.</summary>
public sealed class StatsHistoryTests
{
    private static StatsSample At(int playedSeconds, int gold = 0) => new(playedSeconds, gold, 9000, 10, 600);

    private static IEnumerable<StatsSample> EveryMinute(int from, int count) => Enumerable.Range(0, count).Select(i => At(from + 60 * i, i));

    [Theory]
    // Samples a minute apart: the day holds 1440 of them and the oldest goes as the next comes.
    [InlineData(new[] { 60 }, 1440, 1440, 60)]
    [InlineData(new[] { 60 }, 1441, 1440, 120)]
    [InlineData(new[] { 60 }, 3000, 1440, 60 * (3000 - 1439))]
    // A sample a day of play after another pushes it out, one just inside keeps it.
    [InlineData(new[] { 0, 60, 86_400 }, 0, 2, 60)]
    [InlineData(new[] { 0, 86_399 }, 0, 2, 0)]
    // The game clock stopped at its limit: samples at one time still leave by count.
    [InlineData(new[] { int.MaxValue }, 1500, 1440, int.MaxValue)]
    public void The_day_window_drops_the_oldest_samples(int[] times, int extraMinutes, int kept, int oldest)
    {
        var history = new StatsHistory([]);
        foreach (var t in times) history.Add(At(t));
        var last = times[^1];
        for (var i = 1; i < extraMinutes; i++) history.Add(At(last == int.MaxValue ? last : last + 60 * i));

        Assert.Equal(kept, history.Day.Count);
        Assert.Equal(oldest, history.Day[0].PlayedSeconds);
        Assert.True(history.Day.Count <= StatsHistory.MaxSamples);
    }

    [Fact]
    public void The_session_is_what_this_run_added_even_when_the_window_moves_over_it()
    {
        var history = new StatsHistory(EveryMinute(60, 1440));
        Assert.Empty(history.Session);

        foreach (var sample in EveryMinute(60 * 1441, 10)) history.Add(sample);
        Assert.Equal(1440, history.Day.Count);
        Assert.Equal(EveryMinute(60 * 1441, 10), history.Session);

        // A session longer than the window is the whole window.
        foreach (var sample in EveryMinute(60 * 1451, 2000)) history.Add(sample);
        Assert.Equal(history.Day, history.Session);
    }

    [Fact]
    public void An_earlier_history_longer_than_the_window_is_cut_to_it()
    {
        var history = new StatsHistory(EveryMinute(60, 2000));
        Assert.Equal(1440, history.Day.Count);
        Assert.Equal(60 * 2000, history.Day[^1].PlayedSeconds);
    }

    [Theory]
    [InlineData(0, "0分钟")]
    [InlineData(29, "0分钟")]
    [InlineData(119, "2分钟")]
    [InlineData(60 * 45, "45分钟")]
    [InlineData(3600, "1小时")]
    [InlineData(3 * 3600 + 5 * 60 + 29, "3小时5分")]
    [InlineData(3 * 3600 + 59 * 60 + 30, "4小时")]
    [InlineData(86_400, "24小时")]
    [InlineData(int.MaxValue, "596523小时14分")]
    public void Durations_are_written_to_the_nearest_minute(int seconds, string text) => Assert.Equal(text, C_Main.PlayTimeText(seconds));
}
