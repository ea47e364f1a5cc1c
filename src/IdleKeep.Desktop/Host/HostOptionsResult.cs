namespace IdleKeep.Desktop.Host;

/// <summary>The outcome of reading the command line: options to run with, or a text to print and an exit code.</summary>
internal sealed record HostOptionsResult(HostOptions? Options, int ExitCode, string? Message)
{
    /// <summary>Exit code for a bad or incomplete command line.</summary>
    public const int UsageError = 2;

    public static HostOptionsResult Run(HostOptions options) => new(options, 0, null);

    public static HostOptionsResult Help() => new(null, 0, HostOptions.Usage);

    public static HostOptionsResult Error(string message) =>
        new(null, UsageError, $"IdleKeep.Desktop: {message} (see --help)");
}
