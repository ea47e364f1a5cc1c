using System.Diagnostics;
using IdleKeep.Platform;

namespace IdleKeep.Lab;

/// <summary>The balance lab: plays brand-new games headless, every run asked for at once on the machine's
/// cores, and writes the timelines, the plots, report.md and report.html into the report folder.</summary>
public static class BalanceLab
{
    public const string TimelineFile = "timeline.csv", ReportFile = "report.md", HtmlFile = "report.html";

    /// <summary>Exit codes: all played and written; a run failed or a write did; stopped by Ctrl+C.</summary>
    public const int Done = 0, Failed = 1, Interrupted = 130;

    /// <summary>The program's entry: the real clock for the progress bar, the console, the fonts
    /// beside the program, and Ctrl+C ending the runs early with their report still written.</summary>
    public static int RunFromCommandLine(LabSettings settings)
    {
        using var stop = new CancellationTokenSource();
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            return Run(settings, Console.Out, Console.Error, !Console.IsOutputRedirected, new SystemClock(),
                Path.Combine(AppContext.BaseDirectory, "assets", "fonts"), stop.Token);
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
        }
    }

    /// <param name="redraw">The output is a terminal: the progress bar redraws one line.</param>
    public static int Run(LabSettings settings, TextWriter output, TextWriter errors, bool redraw, IClock realClock,
        string fontsDirectory, CancellationToken stop = default)
    {
        var directory = Path.GetFullPath(settings.ReportDirectory);
        // Before any work: a folder that cannot take the report would waste every run.
        if (ReportFolder.Refusal(directory) is { } refusal)
        {
            errors.WriteLine($"IdleKeep.Lab: cannot use the report folder {directory}: {refusal}");
            return Failed;
        }
        var runs = settings.Runs().ToList();
        output.WriteLine(runs.Count == 1
            ? $"simulating {settings.Hours:0.###} game hours of a new game, policy {runs[0].Policy}, seed {runs[0].Seed}"
            : $"simulating {settings.Hours:0.###} game hours of {runs.Count} new games ({string.Join(", ", settings.Policies)}; {settings.Seeds.Count} seeds{(settings.Compare ? "; baseline and changed" : "")}) on {Environment.ProcessorCount} cores");
        var bar = new ProgressBar(output, redraw, realClock);
        // Each timeline is written as its run ends, on its worker, while the longer runs still play.
        Exception? timelineFailure = null;
        void WriteTimeline(SimulationResult run)
        {
            try
            {
                File.WriteAllText(Path.Combine(directory, runs.Count == 1 ? TimelineFile : $"timeline-{run.Settings.Label}.csv"), run.Timeline.ToCsv());
            }
            catch (Exception e) when (WriteFailure(e) != null)
            {
                Interlocked.CompareExchange(ref timelineFailure, e, null);
            }
        }
        var (results, stats) = PlayAll(runs, WriteTimeline, bar, realClock, stop);
        bar.Finish();
        var played = results.Where(r => r != null).Select(r => r!).ToList();
        if (played.Count == 0)
        {
            errors.WriteLine("IdleKeep.Lab: stopped before any game was played; nothing to report");
            return Interrupted;
        }
        var groups = played.GroupBy(r => (r.Settings.Variant, r.Settings.Policy)).Select(g => new RunGroup(g.Key.Variant, g.Key.Policy, g.ToList())).ToList();
        try
        {
            if (timelineFailure != null) throw timelineFailure;
            WriteReport(settings, groups, stats, directory, fontsDirectory);
        }
        catch (Exception e) when (WriteFailure(e) is { } failure)
        {
            errors.WriteLine($"IdleKeep.Lab: cannot write the report into {directory}: {failure.Message}");
            return Failed;
        }
        var outcome = Done;
        foreach (var r in played.Where(r => r.StoppedBecause != null))
        {
            errors.WriteLine($"IdleKeep.Lab: {r.Settings.Label} ended early ({r.StoppedBecause}); the report covers what ran");
            outcome = r.StoppedBecause == Simulation.StoppedOnRequest ? Interrupted : Failed;
        }
        if (stop.IsCancellationRequested) outcome = Interrupted;
        if (played.Count < runs.Count) errors.WriteLine($"IdleKeep.Lab: {runs.Count - played.Count} of {runs.Count} games were never started");
        output.WriteLine($"wrote {(runs.Count == 1 ? TimelineFile : played.Count + " timelines")}, {ReportFile}, {HtmlFile} and {Plots.Files.Count} plots into {directory}");
        return outcome;
    }

    /// <summary>Every run, the longest first, as many at once as there are cores, each handed to
    /// <paramref name="finished"/> on its worker as it ends; what each saw, or null for one never started, and how
    /// busy the cores were.</summary>
    private static (SimulationResult?[] Results, LabRunStats Stats) PlayAll(IReadOnlyList<SimulationSettings> runs, Action<SimulationResult> finished,
        ProgressBar bar, IClock realClock, CancellationToken stop)
    {
        var results = new SimulationResult?[runs.Count];
        var totalFrames = runs.Sum(r => (long)Math.Round(r.Hours * 60 * Simulation.FramesPerMinute));
        long done = 0;
        var started = realClock.RealtimeSinceStartup;
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var order = Enumerable.Range(0, runs.Count).OrderByDescending(i => Cost(runs[i])).ToList();
        var cores = Environment.ProcessorCount;
        // One thread per core takes the next run from the queue: the pool's partitioning handed some threads
        // several runs at once while others stood idle.
        var queue = new System.Collections.Concurrent.ConcurrentQueue<int>(order);
        var workers = Enumerable.Range(0, Math.Min(cores, runs.Count)).Select(_ => Task.Factory.StartNew(() =>
        {
            while (!stop.IsCancellationRequested && queue.TryDequeue(out var i))
            {
                results[i] = Simulation.Run(runs[i], frames => Interlocked.Add(ref done, frames), realClock, stop);
                finished(results[i]!);
            }
        }, TaskCreationOptions.LongRunning)).ToArray();
        var work = Task.WhenAll(workers);
        while (!work.Wait(100)) bar.Show(Interlocked.Read(ref done), totalFrames);
        work.GetAwaiter().GetResult();
        bar.Show(Interlocked.Read(ref done), totalFrames);
        var wall = realClock.RealtimeSinceStartup - started;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;
        return (results, new LabRunStats(runs.Count, cores, wall, wall > 0 ? cpu / (wall * Math.Min(cores, runs.Count)) : 0));
    }

    // Files are written side by side, so a refused write may come wrapped with its siblings.
    private static Exception? WriteFailure(Exception e) => e switch
    {
        IOException or UnauthorizedAccessException => e,
        AggregateException all => all.Flatten().InnerExceptions.FirstOrDefault(inner => WriteFailure(inner) != null),
        _ => null,
    };

    // The active players decide most often; a session player has the game open a small part of the time.
    private static double Cost(SimulationSettings run) => run.Hours * run.Policy switch
    {
        Policies.Active => 2,
        Policies.Idle => 1,
        _ => 0.5,
    };

    private static void WriteReport(LabSettings settings, IReadOnlyList<RunGroup> groups, LabRunStats stats, string directory, string fontsDirectory)
    {
        Plots.Write(groups, directory, fontsDirectory);
        var document = ReportWriter.Build(settings, groups, stats, Plots.Files);
        File.WriteAllText(Path.Combine(directory, ReportFile), MarkdownReport.Write(document));
        File.WriteAllText(Path.Combine(directory, HtmlFile), HtmlReport.Write(document, directory));
    }
}

/// <summary>How the runs went together: how many, on how many cores, the real seconds they took, and the share of
/// those cores they kept busy (process CPU time over real time times the cores used).</summary>
internal sealed record LabRunStats(int Runs, int Cores, double WallSeconds, double BusyShare);
