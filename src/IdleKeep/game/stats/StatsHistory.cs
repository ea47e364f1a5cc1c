namespace IdleKeep;

/// <summary>The samples of the last 24 hours of play, oldest first, and where this run's own begin. Time is
/// the game clock's, so the hours away from the game leave no gap and a day of play spans as many days as it takes.</summary>
public sealed class StatsHistory
{
    public const int WindowSeconds = 24 * 60 * 60;

    /// <summary>One a minute for a whole window.</summary>
    public const int MaxSamples = WindowSeconds / C_Main.StatsPeriod;

    private readonly List<StatsSample> _samples = new();
    private int _sessionStart;

    /// <summary>A history carried over from earlier runs: all of it is theirs, none of it this session's.</summary>
    public StatsHistory(IEnumerable<StatsSample> earlier)
    {
        foreach (var sample in earlier) Add(sample);
        _sessionStart = _samples.Count;
    }

    public IReadOnlyList<StatsSample> Day => _samples;

    public IReadOnlyList<StatsSample> Session => _samples.GetRange(_sessionStart, _samples.Count - _sessionStart);

    /// <summary>Adds the newest sample and drops what has left the window.</summary>
    public void Add(StatsSample sample)
    {
        _samples.Add(sample);
        var dropped = 0;
        while (dropped < _samples.Count - 1
               && (_samples.Count - dropped > MaxSamples || _samples[dropped].PlayedSeconds <= sample.PlayedSeconds - WindowSeconds))
            dropped++;
        if (dropped == 0) return;
        _samples.RemoveRange(0, dropped);
        _sessionStart = Math.Max(0, _sessionStart - dropped);
    }
}
