/*
 * Compares whole timelines of three six-minute active runs, so a random draw or clock reading
 * outside the seed's control would show as a differing row.
 */
namespace IdleKeep.Tests.Lab;

public sealed class DeterminismTests
{
    [Fact]
    public void The_same_seed_plays_the_same_game_and_another_seed_another()
    {
        using var first = new LabRun("active", 0.1, seed: 5);
        using var again = new LabRun("active", 0.1, seed: 5);
        using var other = new LabRun("active", 0.1, seed: 6);

        Assert.Equal(first.Timeline, again.Timeline);
        Assert.NotEqual(first.Timeline, other.Timeline);
    }
}
