/*
 * Runs the chosen trials in turn, prints one table of their results and turns them into an exit
 * code. The same executable also serves as a child process: two special argument pairs divert to a
 * child routine before options are parsed. Otherwise the options become a Budget, which is passed
 * to the trials that scale with it, and one virtual display is shared by those that need it.
 */
using System.Diagnostics;
using System.Globalization;
using IdleKeep.Reliability.Trials;

namespace IdleKeep.Reliability;

/// <summary>The reliability trials: the game against kills, power cuts, damaged and hand-edited saves, full and read-only
/// disks, hostile time servers, clock moves and a long soak. Exit code 1 when any trial fails.</summary>
internal static class Program
{
    private const string Usage =
        """
        Usage: IdleKeep.Reliability [--quick] [--only NAME[,NAME]] [--seed N] [--soak-hours H]

          --quick          a few minutes in all (what CI runs)
          --only NAMES     run only these trials: kill, power, damaged, edits, disk, time, clock, soak
          --seed N         the dice of every trial (default 1)
          --soak-hours H   game hours of the soak in the full run (default 168, a week)
        """;

    /// <summary>
    /// Doubles as the list of valid names and the running order: "--only disk,kill" still runs kill
    /// first.
    /// </summary>
    private static readonly string[] TrialNames = { "kill", "power", "damaged", "edits", "disk", "time", "clock", "soak" };

    public static int Main(string[] args)
    {
        // Must precede option parsing, which would reject the child options with the usage text
        // and code 2.
        if (args.Length == 2 && args[0] == ChildSaveLoop.Option) return ChildSaveLoop.Run(args[1]);
        if (args.Length == 2 && args[0] == PowerCut.Option) return PowerCut.RunChild(args[1]);
        var quick = false;
        var seed = 1;
        var soakHours = 168.0;
        var only = TrialNames.ToHashSet();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--quick":
                    quick = true;
                    break;
                case "--only" when i + 1 < args.Length:
                    // Replaces the whole set, so a repeated --only keeps just the last list.
                    only = args[++i].Split(',').ToHashSet();
                    break;
                // A failed parse sets seed to 0, but the case then falls to default and the run
                // ends, so that zero is never used.
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out seed):
                    i++;
                    break;
                case "--soak-hours" when i + 1 < args.Length && double.TryParse(args[i + 1], CultureInfo.InvariantCulture, out soakHours):
                    i++;
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        // Checked before any trial starts. Names match exactly, so "Kill" or the empty entry in
        // "kill,,disk" is refused.
        if (only.Except(TrialNames).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"no trial named '{unknown}'\n{Usage}");
            return 2;
        }

        // A quick run ignores soakHours, since QuickRun fixes the soak at 24 game hours.
        var budget = quick ? Budget.QuickRun(seed) : Budget.FullRun(seed, soakHours);
        Console.WriteLine($"IdleKeep reliability trials, {(quick ? "quick" : "full")} run, seed {seed}: {string.Join(" ", args)}");
        var took = Stopwatch.StartNew();
        var results = new List<TrialResult>();
        using var display = VirtualDisplay.Open();
        try
        {
            foreach (var name in TrialNames.Where(only.Contains)) results.AddRange(RunTrial(name, budget, display));
        }
        finally
        {
            // Cleans up even when a trial throws; the exception then skips the table and the exit
            // code below.
            TrialFolders.Clean();
        }
        ResultTable.Print(results, took.Elapsed);
        // Skipped trials and known limits leave the code at 0; 2 is kept for bad arguments.
        return results.Any(r => r.Outcome == Outcome.Fail) ? 1 : 0;
    }

    private static IEnumerable<TrialResult> RunTrial(string name, Budget budget, VirtualDisplay display)
    {
        Console.WriteLine($"== {name}");
        var took = Stopwatch.StartNew();
        // The last arm is reached only by "soak", because Main passes names from TrialNames. A
        // name added there without its own arm would silently run the soak.
        IReadOnlyList<TrialResult> results = name switch
        {
            "kill" => KillDuringSave.Run(budget, display),
            "power" => PowerCut.Run(),
            "damaged" => DamagedFiles.Run(budget, display),
            "edits" => HandEdits.Run(budget),
            "disk" => RefusedDisk.Run(display),
            "time" => HostileTimeServer.Run(display),
            "clock" => ClockMoves.Run(budget),
            _ => new[] { Soak.Run(budget) },
        };
        Console.WriteLine($"   {name} took {took.Elapsed.TotalSeconds:0} s");
        return results;
    }
}
