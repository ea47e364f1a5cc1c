/*
 * Checks how the lab treats several seeds: the report merges them into a median with its range,
 * and each seed's game is independent of the others. The first test recomputes the figures from
 * the timelines and looks for them in the report, the second tests Spread.Of alone, and the third
 * compares one seed's timeline between two runs.
 */
using System.Globalization;
using IdleKeep.Lab;

namespace IdleKeep.Tests.Lab;

public class SeedsTests
{
    [Fact]
    public void Figures_over_three_seeds_are_their_median_with_the_lowest_and_highest_run()
    {
        using var run = new LabRun(new LabSettings(0.1, "") { Policies = ["active"], Seeds = [4, 5, 6] });
        Assert.Equal(0, run.ExitCode);

        foreach (var (label, column) in new[] { ("gold earned in all", "total_gold"), ("hit point cap", "hp_cap"), ("attack", "attack") })
        {
            var finals = new[] { 4, 5, 6 }.Select(seed => run.Final(column, $"timeline-active-seed{seed}.csv")).Order().ToArray();
            // Three differing finals 90, 100 and 120 read "100 (90–120)"; when lowest and highest
            // agree, the range is left out.
            var text = finals[0] == finals[2] ? N(finals[1]) : $"{N(finals[1])} ({N(finals[0])}–{N(finals[2])})";
            Assert.Contains($"| {label} | {text} |", run.Report);
        }
    }

    [Theory]
    [InlineData(new double[] { 3, 1, 2 }, 2, 1, 3)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5, 1, 4)]
    [InlineData(new double[] { 7 }, 7, 7, 7)]
    public void The_median_of_an_even_count_is_the_mean_of_the_middle_two(double[] values, double median, double min, double max) =>
        Assert.Equal((median, min, max), (Spread.Of(values).Median, Spread.Of(values).Min, Spread.Of(values).Max));

    [Fact]
    public void A_seed_plays_the_same_game_alone_and_beside_others_on_other_cores()
    {
        using var alone = new LabRun("active", 0.1, seed: 5);
        // Two policies with two seeds make four games, and only the one shared with the run above
        // is compared.
        using var together = new LabRun(new LabSettings(0.1, "") { Policies = ["active", "idle"], Seeds = [5, 6] });

        Assert.Equal(alone.Timeline, together.TimelineOf("timeline-active-seed5.csv"));
    }

    /// <summary>
    /// The invariant culture keeps the comma as group separator whatever the machine's locale, to
    /// match the report's text.
    /// </summary>
    private static string N(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);
}
