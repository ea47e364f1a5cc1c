/*
 * Checks theOne_QuanZhong, which picks an index from a list of weights by a random draw. The pick
 * gets no random source as an argument: it draws from the engine in use, so values queued on the
 * host, or an engine built with another source, decide the outcome. Small lists test the edges of
 * the range, damaged ones the handling of zero, negative and huge weights, and a long run the
 * proportions.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Text;

namespace IdleKeep.Tests.Economy;

public sealed class WeightedPickTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly tQuanZhong _pick = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The running totals are 1000, 1200 and 1210, so a draw of 1200 still falls to index 1 and
    /// 1201 to index 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1000, 0)]
    [InlineData(1001, 1)]
    [InlineData(1200, 1)]
    [InlineData(1201, 2)]
    [InlineData(1210, 2)]
    public void Draw_from_one_to_the_sum_lands_on_the_first_index_whose_running_total_reaches_it(int draw, int index)
    {
        _host.Random.Enqueue(draw);
        Assert.Equal(index, _pick.theOne_QuanZhong(new[] { 1000, 200, 10 }));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1211)]
    public void Draw_covers_one_to_the_sum_and_nothing_beyond(int draw)
    {
        _host.Random.Enqueue(draw);
        Assert.Throws<InvalidOperationException>(() => _pick.theOne_QuanZhong(new[] { 1000, 200, 10 }));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void List_of_one_always_gives_index_zero(int weight) =>
        Assert.Equal(0, _pick.theOne_QuanZhong(new[] { weight }));

    [Fact]
    public void Empty_list_gives_minus_one_and_says_so()
    {
        Assert.Equal(-1, _pick.theOne_QuanZhong(Array.Empty<int>()));
        Assert.Contains("QuanZhongClass_theList.length is less than 1", _host.Log.At(LogLevel.Log));
    }

    /// <summary>The lowest and the highest draw of the range asked for, which must be a real range.</summary>
    private sealed class EdgeRandom(bool high) : IRandomSource
    {
        public int Range(int minInclusive, int maxExclusive)
        {
            // The upper bound is exclusive, so equal bounds hold no value; an empty or reversed
            // range fails the test here.
            Assert.True(maxExclusive > minInclusive, $"random({minInclusive}, {maxExclusive}) is no range");
            return high ? maxExclusive - 1 : minInclusive;
        }
    }

    /// <summary>
    /// Each row gives the weights, then the index expected for the lowest and for the highest draw.
    /// Negative weights count as 0, and three zeros still spread over indexes 0 to 2.
    /// </summary>
    public static TheoryData<int[], int, int> DamagedWeights => new()
    {
        { new[] { 0, 0, 0 }, 0, 2 },
        { new[] { -5, 7, -1 }, 1, 1 },
        { new[] { 0, 3, 0, 4, 0 }, 1, 3 },
        { new[] { int.MaxValue, int.MaxValue, 1 }, 0, 2 },
        { new[] { 1, int.MaxValue, int.MaxValue }, 0, 2 },
        { new[] { int.MinValue, int.MaxValue, int.MaxValue, int.MaxValue, 0 }, 1, 3 },
    };

    [Theory]
    [MemberData(nameof(DamagedWeights))]
    public void Damaged_weights_still_give_a_valid_index_and_never_one_without_weight(int[] weights, int lowest, int highest)
    {
        foreach (var (high, expected) in new[] { (false, lowest), (true, highest) })
        {
            // Building the engine is enough to put its random source in use, so the object itself
            // is dropped.
            _ = new Engine(new FakeClock(DateTime.UnixEpoch), new EdgeRandom(high), new CapturingLog(), _host.DataDirectory, new EstimatedGlyphMeasurer());
            Assert.Equal(expected, _pick.theOne_QuanZhong(weights));
        }
    }

    [Fact]
    public void Weights_summing_past_32_bits_keep_their_proportions()
    {
        var weights = new[] { int.MaxValue, int.MaxValue, int.MaxValue / 2 };
        var counts = new int[3];
        for (var i = 0; i < 20_000; i++) counts[_pick.theOne_QuanZhong(weights)]++;
        // The weights stand at about 2 : 2 : 1, so the shares come near 0.4, 0.4 and 0.2, with
        // 0.02 allowed for chance.
        Assert.InRange(counts[0] / 20_000.0, 0.38, 0.42);
        Assert.InRange(counts[1] / 20_000.0, 0.38, 0.42);
        Assert.InRange(counts[2] / 20_000.0, 0.18, 0.22);
    }
}
