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

    public int Range(int minInclusive, int maxExclusive)
    {
        Draws++;
        if (maxExclusive <= minInclusive) return minInclusive;
        if (_ints.Count == 0) return _fallback.Next(minInclusive, maxExclusive);
        var v = _ints.Dequeue();
        if (v < minInclusive || v >= maxExclusive)
            throw new InvalidOperationException($"scripted draw {v} lies outside random({minInclusive}, {maxExclusive})");
        return v;
    }
}
