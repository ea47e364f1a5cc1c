namespace IdleKeep.Platform;

#pragma warning disable RS0030 // the one unseeded generator of the game
public sealed class SystemRandom : IRandomSource
{
    private readonly Random _random = new();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
#pragma warning restore RS0030
