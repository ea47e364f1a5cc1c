namespace IdleKeep.Tests.Scenes;

/// <summary>What a check of the scenes found, each finding once with the first state it was seen in,
/// reported all together so one run shows every fault.</summary>
internal sealed class Findings
{
    private readonly SortedDictionary<string, string> _firstSeen = new(StringComparer.Ordinal);

    public void Add(IEnumerable<string> found, string stop)
    {
        foreach (var finding in found) _firstSeen.TryAdd(finding, stop);
    }

    public void AssertNone()
    {
        if (_firstSeen.Count > 0)
            Assert.Fail(string.Join("\n", _firstSeen.Select(f => $"{f.Key} (seen at: {f.Value})")));
    }
}
