using System.Numerics;

namespace IdleKeep;

/// <summary>Where a plot's samples fall in its area: time runs left to right from the first sample to the
/// last, values bottom to top from the smallest to the largest of all the plot's curves. A flat plot gets a
/// range around its one value (a tenth of it either way, at least 1, never below 0 for a value not below 0),
/// so its axis reads as a span and its line lies along the middle.</summary>
public static class StatsPlotLayout
{
    public readonly record struct Shape(int Min, int Max, Vector2[][] Lines);

    /// <param name="size">The area, whose centre is the origin of the points.</param>
    public static Shape Fit(IReadOnlyList<StatsSample> samples, IReadOnlyList<StatsCurve> curves, Vector2 size)
    {
        int min = int.MaxValue, max = int.MinValue;
        foreach (var sample in samples)
            foreach (var curve in curves)
            {
                min = Math.Min(min, sample.Value(curve));
                max = Math.Max(max, sample.Value(curve));
            }
        if (min == max) (min, max) = AroundFlat(min);
        double first = samples[0].PlayedSeconds, span = samples[^1].PlayedSeconds - first, range = (double)max - min;
        var lines = curves.Select(curve => samples.Select(s => new Vector2(
            span > 0 ? (float)((s.PlayedSeconds - first) / span - 0.5) * size.X : 0,
            range > 0 ? (float)(((double)s.Value(curve) - min) / range - 0.5) * size.Y : 0)).ToArray()).ToArray();
        return new Shape(min, max, lines);
    }

    private static (int Min, int Max) AroundFlat(int value)
    {
        var pad = Math.Max(1, Math.Abs((long)value) / 10);
        var low = value - pad;
        if (value >= 0) low = Math.Max(0, low);
        return ((int)Math.Max(int.MinValue, low), (int)Math.Min(int.MaxValue, value + pad));
    }
}
