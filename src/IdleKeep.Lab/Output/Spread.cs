namespace IdleKeep.Lab;

/// <summary>The median of some runs' values with the lowest and the highest; the median of an even count is the
/// mean of the middle two.</summary>
internal readonly record struct Spread(double Median, double Min, double Max, int Count)
{
    public static Spread Of(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return new Spread(double.NaN, double.NaN, double.NaN, 0);
        var middle = sorted.Length / 2;
        var median = sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
        return new Spread(median, sorted[0], sorted[^1], sorted.Length);
    }

    /// <summary>"61", or "61 (49–71)" when the runs differ.</summary>
    public string Text(Func<double, string> format) =>
        Count == 0 ? "–" : Min == Max ? format(Median) : $"{format(Median)} ({format(Min)}–{format(Max)})";
}

/// <summary>The runs of one player (and variant) over the seeds: each timeline column as median, lowest and
/// highest at every minute.</summary>
internal sealed class RunGroup(string variant, string policy, IReadOnlyList<SimulationResult> runs)
{
    public string Variant => variant;
    public string Policy => policy;
    public IReadOnlyList<SimulationResult> Runs => runs;

    /// <summary>"active", or "changed active" when the report compares.</summary>
    public string Name => variant.Length > 0 ? variant + " " + policy : policy;

    public int Minutes => runs.Min(r => r.Timeline.Count);

    public (double[] Median, double[] Min, double[] Max) Column(string column)
    {
        var columns = runs.Select(r => r.Timeline.Column(column)).ToArray();
        var n = Minutes;
        var (median, min, max) = (new double[n], new double[n], new double[n]);
        var at = new double[columns.Length];
        for (var m = 0; m < n; m++)
        {
            for (var r = 0; r < columns.Length; r++) at[r] = columns[r][m];
            var s = Spread.Of(at);
            (median[m], min[m], max[m]) = (s.Median, s.Min, s.Max);
        }
        return (median, min, max);
    }

    public Spread Final(string column) => Spread.Of(runs.Select(r => (double)r.Timeline.Value(r.Timeline.Count - 1, column)));

    /// <summary>The game seconds at which each run reached the milestone; runs that never did are left out.</summary>
    public Spread Milestone(string key) =>
        Spread.Of(runs.SelectMany(r => r.Milestones.Where(m => m.Key == key).Take(1)).Select(m => m.GameSeconds));
}
