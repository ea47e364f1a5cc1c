namespace IdleKeep.Reliability;

/// <summary>One row of the table: what was tried, how often, how often it went wrong, and the worst case seen
/// (the slowest, the largest, or the first failure's story).</summary>
internal sealed class TrialResult(string name)
{
    private readonly List<string> _failures = new();

    public string Name { get; } = name;
    public int Count { get; private set; }
    public int Failures => _failures.Count;
    public string LargestSeen { get; set; } = "";
    public string? SkipReason { get; private set; }
    public bool IsKnownLimit { get; init; }

    public IReadOnlyList<string> FailureStories => _failures;

    public Outcome Outcome =>
        SkipReason != null ? Outcome.Skip
        : Failures > 0 ? Outcome.Fail
        : IsKnownLimit ? Outcome.KnownLimit
        : Outcome.Pass;

    public void Counted(int cases = 1) => Count += cases;

    public void Fail(string story)
    {
        _failures.Add(story);
        Console.Error.WriteLine($"  FAIL {Name}: {story}");
    }

    /// <summary>Checks one condition of a case; false (and a failure) when it does not hold.</summary>
    public bool Check(bool condition, string story)
    {
        if (!condition) Fail(story);
        return condition;
    }

    public void Skip(string reason)
    {
        SkipReason = reason;
        Console.WriteLine($"SKIP {Name}: {reason}");
    }
}
