using System.Threading;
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
        : this(new LabSettings(hours, "") { Policies = policy.Split(','), Seeds = [seed] })
    {
    }

    /// <param name="settings">The runs asked for; their report folder is this run's own.</param>
    public LabRun(LabSettings settings, CancellationToken stop = default, Action<string>? prepare = null)
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("idlekeep-lab-").FullName;
        prepare?.Invoke(Directory);
        var output = new StringWriter();
        var errors = new StringWriter();
        ExitCode = BalanceLab.Run(settings with { ReportDirectory = Directory }, output, errors, redraw: false,
            new FakeClock(new DateTime(2026, 6, 1)), Path.Combine(AppContext.BaseDirectory, "assets", "fonts"), stop);
        Printed = output.ToString();
        Errors = errors.ToString();
    }

    public string[] Timeline => TimelineOf(BalanceLab.TimelineFile);

    /// <summary>The rows of one timeline file of the report folder, the header first.</summary>
    public string[] TimelineOf(string file) => File.ReadAllLines(Path.Combine(Directory, file));

    public string Report => File.ReadAllText(Path.Combine(Directory, BalanceLab.ReportFile));

    /// <summary>The last row's value of one column of the timeline.</summary>
    public long Final(string column, string file = BalanceLab.TimelineFile) => Column(TimelineOf(file), column)[^1];

    /// <summary>Every row's value of one column of a timeline.</summary>
    public static long[] Column(string[] rows, string column)
    {
        var at = Array.IndexOf(rows[0].Split(','), column);
        Assert.True(at >= 0, $"the timeline has no column {column}");
        return rows.Skip(1).Select(r => long.Parse(r.Split(',')[at], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    }

    public void Dispose() => System.IO.Directory.Delete(Directory, true);
}
