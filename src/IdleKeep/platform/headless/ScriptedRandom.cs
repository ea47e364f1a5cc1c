namespace IdleKeep.Platform.Headless;

/// <summary>Answers queued draws first, then falls back to a seeded generator. A queued value must lie in
/// the range asked for, so a script that no longer matches the game fails loudly.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _ints = new();
    private readonly SubtractiveGenerator _fallback;

    public ScriptedRandom(int seed = 12345) => _fallback = new SubtractiveGenerator(seed);

    public int Draws { get; private set; }

    public void Enqueue(params int[] values)
    {
        foreach (var v in values) _ints.Enqueue(v);
    }

    public int Pending => _ints.Count;

    // Small enough to be inlined where a rule draws tens of thousands of times: the queue and its check are apart.
    public int Range(int minInclusive, int maxExclusive)
    {
        Draws++;
        if (maxExclusive <= minInclusive || _ints.Count != 0) return Queued(minInclusive, maxExclusive);
        return _fallback.Next(minInclusive, maxExclusive);
    }

    /// <summary>With nothing queued and every range one step of the generator wide, the generator only steps on.</summary>
    public void Discard(int rounds, ReadOnlySpan<(int Min, int Max)> ranges)
    {
        var oneStepEach = _ints.Count == 0;
        foreach (var (min, max) in ranges) oneStepEach &= max > min && (long)max - min <= int.MaxValue;
        if (!oneStepEach)
        {
            for (var round = 0; round < rounds; round++)
                foreach (var (min, max) in ranges) Range(min, max);
            return;
        }
        var draws = Math.Max(0, rounds) * ranges.Length;
        Draws += draws;
        _fallback.Skip(draws);
    }

    private int Queued(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var v = _ints.Dequeue();
        if (v < minInclusive || v >= maxExclusive)
            throw new InvalidOperationException($"scripted draw {v} lies outside random({minInclusive}, {maxExclusive})");
        return v;
    }
}
