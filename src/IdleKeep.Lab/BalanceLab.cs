using IdleKeep.Platform;

namespace IdleKeep.Lab;

/// <summary>The balance lab: plays a brand-new game headless for the hours asked with a scripted player and
/// writes timeline.csv, the plots and report.md into the report folder.</summary>
public static class BalanceLab
{
    public const string TimelineFile = "timeline.csv", ReportFile = "report.md";

    /// <summary>The program's entry: the real clock for the progress bar, the console, the fonts
    /// beside the program, and Ctrl+C ending the run early with its report still written.</summary>
    public static int RunFromCommandLine(SimulationSettings settings)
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
    /// <returns>0 when the whole run was played and written, 1 otherwise.</returns>
    public static int Run(SimulationSettings settings, TextWriter output, TextWriter errors, bool redraw, IClock realClock,
        string fontsDirectory, CancellationToken stop = default)
    {
        var directory = Path.GetFullPath(settings.ReportDirectory);
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"IdleKeep.Lab: cannot use the report folder {directory}: {e.Message}");
            return 1;
        }
        output.WriteLine($"simulating {settings.Hours:0.###} game hours of a new game, policy {settings.Policy}, seed {settings.Seed}");
        var bar = new ProgressBar(output, redraw, realClock);
        var result = Simulation.Run(settings, bar.Show, realClock, stop);
        bar.Finish();
        try
        {
            File.WriteAllText(Path.Combine(directory, TimelineFile), result.Timeline.ToCsv());
            Plots.Write(result.Timeline, directory, fontsDirectory);
            File.WriteAllText(Path.Combine(directory, ReportFile), ReportWriter.Write(settings, result));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"IdleKeep.Lab: cannot write the report into {directory}: {e.Message}");
            return 1;
        }
        if (result.StoppedBecause != null)
        {
            errors.WriteLine($"IdleKeep.Lab: the simulation ended early ({result.StoppedBecause}); the report covers what ran");
            return 1;
        }
        output.WriteLine($"wrote {TimelineFile}, {ReportFile} and {Plots.Files.Count()} plots into {directory}");
        return 0;
    }
}
