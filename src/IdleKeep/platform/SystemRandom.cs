/*
 * An empty or reversed range returns its minimum without drawing, so Range(5, 3) gives 5 where
 * Random.Next would throw.
 */
namespace IdleKeep.Platform;

#pragma warning disable RS0030 // the one unseeded generator of the game
public sealed class SystemRandom : IRandomSource
{
    private readonly Random _random = new();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
}
#pragma warning restore RS0030
