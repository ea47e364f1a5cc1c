using System.Numerics;

namespace IdleKeep.Tests.Stats;

public sealed class StatsPlotLayoutTests
{
    private static readonly Vector2 Area = new(720, 210);

    private static StatsPlotLayout.Shape FlatAttack(int atk) =>
        StatsPlotLayout.Fit([new StatsSample(0, 0, 0, atk, 0), new StatsSample(60, 0, 0, atk, 0)], [StatsCurve.Atk], Area);

    /// <summary>A flat series spans a range around its value instead of one number twice, its line along the middle
    /// wherever the range could be centred.</summary>
    [Theory]
    [InlineData(76, 69, 83)]
    [InlineData(600, 540, 660)]
    [InlineData(5, 4, 6)]
    [InlineData(0, 0, 1)] // not below nothing
    [InlineData(-20, -22, -18)]
    [InlineData(int.MaxValue, 1_932_735_283, int.MaxValue)]
    public void A_flat_series_gets_a_range_around_its_value(int value, int min, int max)
    {
        var shape = FlatAttack(value);
        Assert.Equal((min, max), (shape.Min, shape.Max));
        var y = (float)(((double)value - min) / ((double)max - min) - 0.5) * Area.Y;
        Assert.All(shape.Lines[0], p => Assert.Equal(y, p.Y, 3));
    }

    [Fact]
    public void A_series_that_moves_keeps_its_own_range()
    {
        var shape = StatsPlotLayout.Fit([new StatsSample(0, 10, 50, 0, 0), new StatsSample(60, 30, 50, 0, 0)],
            [StatsCurve.Gold, StatsCurve.GoldMax], Area);
        Assert.Equal((10, 50), (shape.Min, shape.Max));
        Assert.Equal(new Vector2(-360, -105), shape.Lines[0][0]);
        Assert.Equal(new Vector2(360, 105), shape.Lines[1][^1]);
    }
}
