/*
 * Plays the whole simulation inside the constructor, so exit code and printed text are fixed once
 * the object exists. Timeline and Report read the files anew at each access and work only until
 * Dispose deletes the folder.
 */
using IdleKeep.Lab;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Lab;

/// <summary>One run of the balance lab into a temporary folder, with what it printed and its exit code.</summary>
public sealed class LabRun : IDisposable
{
    public string Directory { get; }
    public int ExitCode { get; }
    public string Printed { get; }
    public string Errors { get; }

    public LabRun(string policy, double hours, int seed = SimulationSettings.DefaultSeed)
    {
        // The full name is needed because the property Directory hides the class here.
        Directory = System.IO.Directory.CreateTempSubdirectory("idlekeep-lab-").FullName;
        var output = new StringWriter();
        var errors = new StringWriter();
        // The fixed start time keeps runs independent of the day they are made on.
        ExitCode = BalanceLab.Run(new SimulationSettings(hours, Directory, policy, seed), output, errors, redraw: false,
            new FakeClock(new DateTime(2026, 6, 1)), Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        Printed = output.ToString();
        Errors = errors.ToString();
    }

    public string[] Timeline => File.ReadAllLines(Path.Combine(Directory, BalanceLab.TimelineFile));

    public string Report => File.ReadAllText(Path.Combine(Directory, BalanceLab.ReportFile));

    /// <summary>The last row's value of one column of the timeline.</summary>
    public int Final(string column)
    {
        // The header gives the column's position, matched by its whole name, so "gold" does not
        // find "gold_cap". Only whole-number columns can be read: "hours" ends on 0.2 and would
        // make int.Parse throw.
        var rows = Timeline;
        var at = Array.IndexOf(rows[0].Split(','), column);
        Assert.True(at >= 0, $"the timeline has no column {column}");
        return int.Parse(rows[^1].Split(',')[at], System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Dispose() => System.IO.Directory.Delete(Directory, true);
}
