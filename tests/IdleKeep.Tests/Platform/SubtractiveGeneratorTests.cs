using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Platform;

/// <summary>The headless dice must fall exactly as <c>new System.Random(seed)</c>'s did, or every recorded run
/// and golden frame log would drift.</summary>
public sealed class SubtractiveGeneratorTests
{
    // Seeds at the edges of the seeding arithmetic: the sign, int.MinValue (whose absolute value does not exist),
    // and either side of the constant the seed is subtracted from, where the first table value turns negative.
    public static TheoryData<int> EdgeSeeds => new()
    {
        0, 1, -1, 7, 12345, -12345, 161_803_397, 161_803_398, 161_803_399, -161_803_398,
        1_000_000_007, int.MaxValue, int.MaxValue - 1, int.MinValue, int.MinValue + 1,
    };

    // The game's own ranges, an empty one, a one-value one, negative ones, the widest range one step can span
    // (int.MaxValue values) and ranges wider than that, up to the full int range.
    private static readonly (int Min, int Max)[] Ranges =
    [
        (0, 100), (-40, 41), (-5, 6), (10, 16), (0, 33), (5, 5), (0, 1), (-7, -3), (int.MinValue, int.MinValue + 1),
        (0, int.MaxValue), (-1, int.MaxValue - 1), (-1, int.MaxValue), (int.MinValue, 0), (int.MinValue, int.MaxValue),
        (int.MinValue + 1, int.MaxValue), (int.MaxValue - 1, int.MaxValue), (int.MaxValue, int.MaxValue),
    ];

    [Theory]
    [MemberData(nameof(EdgeSeeds))]
    public void Every_range_in_turn_draws_what_system_random_draws(int seed)
    {
        // Cycling through the ranges mixes one-step and two-step draws in a single sequence, so a draw that used
        // the wrong number of steps shifts everything after it.
        var (ours, theirs) = (new SubtractiveGenerator(seed), new Random(seed));
        for (var i = 0; i < 20_000; i++)
        {
            var (min, max) = Ranges[i % Ranges.Length];
            Assert.True(theirs.Next(min, max) == ours.Next(min, max), $"seed {seed}, draw {i}, range [{min}, {max})");
        }
    }

    [Fact]
    public void Many_seeds_start_alike_in_every_range()
    {
        for (var seed = -3_000; seed <= 3_000; seed += 7)
            foreach (var (min, max) in Ranges)
            {
                var (ours, theirs) = (new SubtractiveGenerator(seed * 104_729), new Random(seed * 104_729));
                for (var i = 0; i < 60; i++)
                    Assert.True(theirs.Next(min, max) == ours.Next(min, max), $"seed {seed * 104_729}, draw {i}, range [{min}, {max})");
            }
    }

    [Theory]
    [InlineData(12345, 0, 100)]
    [InlineData(-98_765, int.MinValue, int.MaxValue)]
    public void A_long_sequence_stays_in_step(int seed, int min, int max)
    {
        var (ours, theirs) = (new SubtractiveGenerator(seed), new Random(seed));
        for (var i = 0; i < 2_000_000; i++)
        {
            var (expected, actual) = (theirs.Next(min, max), ours.Next(min, max));
            if (expected != actual) Assert.Fail($"draw {i}: {actual}, not {expected}");
        }
    }

    [Fact]
    public void Scripted_draws_fall_back_to_the_seeded_sequence_after_the_queue()
    {
        var scripted = new ScriptedRandom(seed: 99);
        scripted.Enqueue(3, 4);
        var theirs = new Random(99);
        Assert.Equal(new[] { 3, 4 }, new[] { scripted.Range(0, 10), scripted.Range(0, 10) });
        // An empty range answers its bound without a draw from the generator.
        Assert.Equal(6, scripted.Range(6, 6));
        for (var i = 0; i < 1_000; i++) Assert.Equal(theirs.Next(-40, 41), scripted.Range(-40, 41));
    }

    public static TheoryData<int[], int, (int Min, int Max)[]> Discards => new()
    {
        // queued values, rounds, ranges
        { [], 14_400, [(-40, 41), (-5, 6)] }, // the generator stepped on over many rounds of its table
        { [], 3, [(0, 100)] },
        { [], 0, [(0, 100)] },
        { [7, -2], 5, [(-40, 41), (-5, 6)] }, // queued values are taken and checked first
        { [], 20, [(0, 100), (5, 5)] }, // an empty range takes no step
        { [], 20, [(int.MinValue, int.MaxValue), (0, 2)] }, // a wide range takes two
    };

    [Theory]
    [MemberData(nameof(Discards))]
    public void Discarded_draws_leave_the_dice_as_the_draws_do(int[] queued, int rounds, (int Min, int Max)[] ranges)
    {
        var (drawn, discarded) = (new ScriptedRandom(seed: 77), new ScriptedRandom(seed: 77));
        drawn.Enqueue(queued);
        discarded.Enqueue(queued);
        for (var round = 0; round < rounds; round++)
            foreach (var (min, max) in ranges) drawn.Range(min, max);
        ((IRandomSource)discarded).Discard(rounds, ranges);
        Assert.Equal((drawn.Draws, drawn.Pending), (discarded.Draws, discarded.Pending));
        for (var i = 0; i < 100; i++) Assert.Equal(drawn.Range(0, 1_000_000), discarded.Range(0, 1_000_000));
    }
}
