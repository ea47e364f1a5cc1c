using System;
using System.Collections.Generic;
using System.Diagnostics;

namespace IdleKeep.Bench;

/// <summary>How every benchmark measures: Release builds only, a warm-up long enough for the JIT's tiers to
/// settle, both sides run in alternation so drift in a noisy machine hits them alike, and a figure printed as
/// the ratio of medians against a reference measured in the same run. Absolute times are shown for context.</summary>
public static class Yardstick
{
    /// <summary>Seconds of warm-up before any measuring: the tiered JIT recompiles hot methods after about a
    /// second of running and again with profile data, so figures taken sooner measure the compiler.</summary>
    public const double WarmUpSeconds = 5;

    /// <summary>False in a Debug build, after saying why: figures from unoptimised code mislead.</summary>
    public static bool RefuseDebugBuild()
    {
#if DEBUG
        Console.Error.WriteLine("benchmarks run only in Release builds: add -c Release");
        return false;
#else
        return true;
#endif
    }

    /// <summary>Runs <paramref name="work"/> over and over for at least <paramref name="seconds"/>.</summary>
    public static void WarmUp(Action work, double seconds = WarmUpSeconds)
    {
        var watch = Stopwatch.StartNew();
        do work(); while (watch.Elapsed.TotalSeconds < seconds);
    }

    /// <summary>Warms both sides up together, then times <paramref name="rounds"/> alternating runs of each and
    /// prints the medians and their ratio (ours over the reference). Returns the ratio.</summary>
    public static double Compare(string name, Action ours, string referenceName, Action reference, int rounds = 15,
        double warmUpSeconds = WarmUpSeconds)
    {
        WarmUp(() => { ours(); reference(); }, warmUpSeconds);
        var a = new List<double>();
        var b = new List<double>();
        for (var i = 0; i < rounds; i++)
        {
            a.Add(Time(ours));
            b.Add(Time(reference));
        }
        var (ma, mb) = (Median(a), Median(b));
        var ratio = ma / mb;
        Console.WriteLine($"{name}: {ma * 1000:F3} ms | {referenceName}: {mb * 1000:F3} ms | ratio {ratio:F4}");
        return ratio;
    }

    /// <summary>Seconds one run of <paramref name="action"/> takes.</summary>
    public static double Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalSeconds;
    }

    public static double Median(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        return sorted[sorted.Count / 2];
    }
}
