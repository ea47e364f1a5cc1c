using System;
using System.Collections.Generic;
using System.Linq;

namespace IdleKeep.Bench;

/// <summary>Every figure a bench prints stands beside its goal with "met" or "missed", and the run ends with a count.
/// With <c>--check</c> a missed goal makes the bench exit 1 (not in CI: timings there are noise).</summary>
public static class Goals
{
    public const string CheckOption = "--check";

    private static readonly List<string> Met = new();
    private static readonly List<string> Missed = new();

    /// <summary>The arguments without <see cref="CheckOption"/>, and whether it was given.</summary>
    public static (string[] Others, bool Check) TakeCheck(string[] args) =>
        (args.Where(a => a != CheckOption).ToArray(), args.Contains(CheckOption));

    /// <summary>A figure that must not exceed its goal (a cost against its reference).</summary>
    public static bool AtMost(string figure, double value, double goal) => Judge(figure, value <= goal, $"at most {goal:G4}");

    /// <summary>A figure that must reach its goal (a speed against its reference).</summary>
    public static bool AtLeast(string figure, double value, double goal) => Judge(figure, value >= goal, $"at least {goal:G4}");

    /// <summary>A figure shown for context: what another figure's goal is measured against.</summary>
    public static void Context(string figure) => Console.WriteLine($"  {figure}: shown for context, no goal of its own");

    /// <summary>Prints the count of goals met and missed; the exit code is 1 when asked to check and one was missed.</summary>
    public static int Finish(bool check)
    {
        Console.WriteLine($"goals: {Met.Count} met, {Missed.Count} missed" + (Missed.Count > 0 ? $" ({string.Join("; ", Missed)})" : ""));
        return check && Missed.Count > 0 ? 1 : 0;
    }

    private static bool Judge(string figure, bool met, string goal)
    {
        (met ? Met : Missed).Add(figure);
        Console.WriteLine($"  {figure}: goal {goal}: {(met ? "met" : "MISSED")}");
        return met;
    }
}
