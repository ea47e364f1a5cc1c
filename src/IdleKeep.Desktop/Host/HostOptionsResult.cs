using IdleKeep.Platform.CommandLine;

namespace IdleKeep.Desktop.Host;

/// <summary>The outcome of reading the command line: options to run with, or a text to print and an exit code.</summary>
internal sealed record HostOptionsResult(HostOptions? Options, int ExitCode, string? Message)
{
    /// <summary>Exit code for a bad or incomplete command line.</summary>
    public const int UsageError = 2;

    public static HostOptionsResult Run(HostOptions options) => new(options, 0, null);

    public static HostOptionsResult Help() => new(null, 0, HostOptions.Usage);

    public static HostOptionsResult Version() => new(null, 0, $"IdleKeep {GameVersion.Text}");

    /// <summary>The balance lab left the game's program; the one line says where it went.</summary>
    public static HostOptionsResult LabMoved() =>
        new(null, UsageError, $"IdleKeep.Desktop: the balance lab is its own program now: {LabCommand}");

    // The desktop cannot reference the lab (the game would carry its libraries again), so its command is written out here.
    public const string LabCommand = "dotnet run -c Release --project src/IdleKeep.Lab -- --simulate HOURS --report DIR";

    public static HostOptionsResult Error(string message) =>
        new(null, UsageError, $"IdleKeep.Desktop: {message} (see --help)");
}
