using System.Globalization;
using IdleKeep.Platform.CommandLine;

namespace IdleKeep.Lab;

/// <summary>The balance lab's command line: the run it asks for, or a text to print and an exit code.</summary>
public sealed record LabOptions(SimulationSettings? Settings, int ExitCode, string? Message)
{
    /// <summary>Exit code for a bad or incomplete command line.</summary>
    public const int UsageError = 2;

    public const string Usage =
        """
        Usage: IdleKeep.Lab --simulate HOURS --report DIR [options]
           or: dotnet run -c Release --project src/IdleKeep.Lab -- --simulate HOURS ...

        Plays a new game headless (no window, no network, saves in memory) with a
        scripted player, at 60 frames a game second, and writes timeline.csv, the
        plots and report.md. Every option with a value also takes --option=VALUE.

          --simulate HOURS   Game hours to play, above 0 and at most 10000.
          --report DIR       Folder for the report (created when missing).
          --policy NAME      The scripted player: idle (only picks up cards) or
                             active (also buys, recruits, fights, claims
                             achievements); default idle.
          --seed N           The dice seed, a whole number (default 1).
          --version          Print the version and exit.
          -h, --help         Show this text and exit.

        Ctrl+C ends the run early; the report then covers what ran (exit code 1).
        """;

    private static readonly string[] OptionsWithValue = { "--simulate", "--report", "--policy", "--seed" };

    public static LabOptions Parse(IReadOnlyList<string> args)
    {
        double? hours = null;
        string? report = null, policy = null;
        int? seed = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (CommandLineOption.Read(args, ref i, OptionsWithValue, out var name, out var value) is { } missing) return Error(missing);
            if (name is "--help" or "-h" or "--version")
            {
                if (value != null) return Error($"{name} takes no value");
                return new LabOptions(null, 0, name == "--version" ? $"IdleKeep.Lab {GameVersion.Text}" : Usage);
            }
            var given = value ?? "";
            switch (name)
            {
                case "--simulate":
                    if (!double.TryParse(given, NumberStyles.Float, CultureInfo.InvariantCulture, out var h) || !double.IsFinite(h)
                        || h <= 0 || h > SimulationSettings.MaxHours)
                        return Error(Invariant($"--simulate wants a number of game hours above 0 and at most {SimulationSettings.MaxHours:0}, not '{value}'"));
                    hours = h;
                    break;
                case "--report":
                    report = given;
                    break;
                case "--policy":
                    if (!Policies.Names.Contains(given)) return Error($"--policy wants {string.Join(" or ", Policies.Names)}, not '{value}'");
                    policy = given;
                    break;
                case "--seed":
                    if (!int.TryParse(given, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                        return Error($"--seed wants a whole number, not '{value}'");
                    seed = s;
                    break;
                default:
                    return Error($"unknown option '{args[i]}'");
            }
        }
        if (hours == null) return Error("--simulate HOURS is needed");
        if (report == null) return Error("--simulate needs --report DIR");
        return new LabOptions(new SimulationSettings(hours.Value, report, policy ?? Policies.Idle, seed ?? SimulationSettings.DefaultSeed), 0, null);
    }

    private static LabOptions Error(string message) => new(null, UsageError, $"IdleKeep.Lab: {message} (see --help)");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
