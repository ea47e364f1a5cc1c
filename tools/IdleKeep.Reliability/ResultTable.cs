/*
 * Formats the collected results as aligned console rows, followed by a line of totals.
 */
namespace IdleKeep.Reliability;

/// <summary>The table printed at the end: one row per trial.</summary>
internal static class ResultTable
{
    public static void Print(IReadOnlyList<TrialResult> results, TimeSpan took)
    {
        // The 5 is the length of the "trial" heading; it also keeps Max from throwing on an empty
        // list.
        var nameWidth = results.Select(r => r.Name.Length).Append(5).Max();
        Console.WriteLine();
        Console.WriteLine($"{"trial".PadRight(nameWidth)}  {"result",-11} {"count",7} {"failures",8}  worst case seen");
        Console.WriteLine(new string('-', nameWidth + 60));
        foreach (var r in results)
        {
            var outcome = r.Outcome switch
            {
                Outcome.Pass => "pass",
                Outcome.Fail => "FAIL",
                Outcome.Skip => "SKIP",
                _ => "known limit",
            };
            // A skip shows its reason first, then any failure shows its first story, and only a
            // clean row shows the largest figure. A result with Failures above 0 must therefore
            // carry at least one story, or the index throws.
            var worst = r.Outcome == Outcome.Skip ? r.SkipReason : r.Failures > 0 ? r.FailureStories[0] : r.LargestSeen;
            Console.WriteLine($"{r.Name.PadRight(nameWidth)}  {outcome,-11} {r.Count,7} {r.Failures,8}  {worst}");
        }
        var failed = results.Count(r => r.Outcome == Outcome.Fail);
        Console.WriteLine(new string('-', nameWidth + 60));
        Console.WriteLine($"{results.Count} trials, {results.Sum(r => r.Count)} cases, {results.Sum(r => r.Failures)} failures, "
            + $"{results.Count(r => r.Outcome == Outcome.Skip)} skipped, {failed} failed; {took.TotalMinutes:0.0} min");
    }
}
