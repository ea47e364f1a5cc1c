namespace IdleKeep.Platform;

/// <summary>The shared uniform generator every game rule draws from.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1;
    /// <paramref name="minInclusive"/> itself when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary><paramref name="rounds"/> times a draw from each of <paramref name="ranges"/> in turn, the values
    /// dropped: for a rule that must leave the dice as its draws would, without using them.</summary>
    void Discard(int rounds, ReadOnlySpan<(int Min, int Max)> ranges)
    {
        for (var round = 0; round < rounds; round++)
            foreach (var (min, max) in ranges) Range(min, max);
    }
}
