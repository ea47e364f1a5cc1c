/*
 * Turns the program's arguments into one immutable record of settings, or into a result that
 * carries a text and an exit code instead. Parse reads the arguments from left to right, copies
 * the record with each accepted option and returns at the first mistake, help or version request.
 * Rules that span two options wait until the loop has ended, so the order of the options does not
 * matter for them. The two TryParse helpers check the values that have a shape of their own, and
 * TimeServerLink builds the link from the finished record.
 */
using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.CommandLine;

namespace IdleKeep.Desktop.Host;

/// <summary>What the command line asks of the desktop host.</summary>
internal sealed record HostOptions
{
    /// <summary>
    /// The size used unless --window gives another; WindowAsked tells a typed 540x960 from this
    /// default.
    /// </summary>
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    /// <summary>The persistent data folder; none means the per-user default.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>
    /// Null means no screenshot. Parse lets a path through only together with --after, so the
    /// seconds were given whenever it sets this.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Game seconds to run before the screenshot is taken.</summary>
    public double ScreenshotAfterSeconds { get; init; }

    /// <summary>A save file to print readably instead of playing.</summary>
    public string? DumpSavePath { get; init; }

    /// <summary>A save file to put in place of the current one (kept aside) before the game starts.</summary>
    public string? ImportSavePath { get; init; }

    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>The size came from --window, which wins over the fit to the screen and the remembered place.</summary>
    public bool WindowAsked { get; init; }

    /// <summary>The time server asked at the start; none means the device clock, without asking.</summary>
    public string? TimeServerHost { get; init; } = TimeManager.TIME_SERVER_URL;

    /// <summary>
    /// Counts only while TimeServerHost is set; --no-network-time clears the host and leaves this
    /// number as it is.
    /// </summary>
    public int TimeServerPort { get; init; } = TimeManager.TimeServerPort;

    /// <summary>Say on standard output when the first frame was presented, for the start-up benchmark.</summary>
    public bool ReportFirstFrame { get; init; }

    /// <summary>A start that does its own job (an import, a screenshot), which bringing a running copy forward would not do.</summary>
    public bool ActsAlone => ImportSavePath != null || ScreenshotPath != null;

    /// <summary>The link the start asks the time through, as these options choose it.</summary>
    public ITimeServerLink? TimeServerLink() =>
        TimeServerHost == null ? null : new UdpTimeServerLink(TimeServerHost, TimeServerPort, TimeManager.QueryBudget);

    /// <summary>
    /// Written by hand: the option names, the size limits and the default server and port do not
    /// follow the code, so a change in Parse, TryParseSize or the TimeManager constants must be
    /// made here too.
    /// </summary>
    public const string Usage =
        """
        Usage: IdleKeep.Desktop [options]

        Options (each with a value also as --option=VALUE):
          --data-dir DIR             Folder for saves and the log (default: the
                                     per-user local application data folder +
                                     "IdleKeep", created when missing; on Linux
                                     $XDG_DATA_HOME or ~/.local/share).
          --screenshot FILE          Write a PNG of the window to FILE, then quit
                                     normally.
          --after SECONDS            Game time to run before that screenshot
                                     (needed with --screenshot).
          --window WxH               Window size in pixels, each side 64 to 16384
                                     (default: fitted to the screen).
          --dump-save FILE           Print every key of a save file with its value
                                     in clear, in file order, and exit (1 if
                                     unreadable).
          --import FILE              Start from the save FILE: the current save is
                                     kept as Profile.bin.before-import-<time>, then
                                     FILE is copied into its place (exit 1 if FILE
                                     is no save).
          --time-server HOST[:PORT]  The time server asked once at the start
                                     (default cn.pool.ntp.org, port 123).
          --no-network-time          Ask no time server; time away is measured by
                                     the device clock.
          --report-first-frame       Print "first frame presented at N ns" once the
                                     first frame is on screen, N on the monotonic
                                     clock (CLOCK_MONOTONIC), for start-up timing.
          --version                  Print the version and exit.
          -h, --help                 Show this text and exit.

        The game keeps running while its window is minimized (it is only not
        drawn); closing the window, Ctrl+C and SIGTERM save and quit. Time the
        computer sleeps with the game open is paid on waking as time away, at most
        12 hours.

        Keys in the game: Esc closes the top panel (or asks whether to quit), 1-7
        open the menu entries, S saves, F1 lists the keys, F11 switches to the full
        screen.

        The balance lab is a program of its own (IdleKeep.Lab).
        """;

    /// <summary>
    /// Tells CommandLineOption.Read which names expect a value. A new option of that kind needs its
    /// name here and a case in the switch of Parse.
    /// </summary>
    private static readonly string[] OptionsWithValue = { "--data-dir", "--screenshot", "--after", "--window", "--dump-save", "--import", "--time-server" };

    // The balance lab's options, from when the game carried it.
    private static readonly string[] LabOptionNames = { "--simulate", "--report", "--policy", "--seed" };

    /// <summary>Reads the arguments; on help or a mistake the result carries the text to print and the exit code.</summary>
    public static HostOptionsResult Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        // Stays null until --after is read, so that --after 0 still counts as given in the checks
        // after the loop.
        double? after = null;
        var noNetworkTime = false;
        for (var i = 0; i < args.Count; i++)
        {
            // Read gets i by reference, so it can step past a value that stands as an argument of
            // its own; a text returned from it is the mistake to report.
            if (CommandLineOption.Read(args, ref i, OptionsWithValue, out var name, out var given) is { } missing)
                return HostOptionsResult.Error(missing);
            // Compared as a whole name, so --report-first-frame is not taken for --report. Tested
            // before the value is looked at, so a lab option leads to the hint with or without
            // one.
            if (LabOptionNames.Contains(name)) return HostOptionsResult.LabMoved();
            if (name is "--help" or "-h" or "--version" or "--no-network-time" or "--report-first-frame")
            {
                // A flag written with a value, such as --version=1, is refused rather than read as
                // if the value were not there.
                if (given != null) return HostOptionsResult.Error($"{name} takes no value");
                // Help and version end the reading at once: a mistake further right goes
                // unnoticed, while one further left has already been returned.
                if (name is "--help" or "-h") return HostOptionsResult.Help();
                if (name == "--version") return HostOptionsResult.Version();
                // Only noted here and applied after the loop, so it wins over a --time-server on
                // either side of it.
                if (name == "--no-network-time") noNetworkTime = true;
                else options = options with { ReportFirstFrame = true };
                continue;
            }
            // The flags are dealt with above and the other known options need a value, so a name
            // without one is unknown.
            if (given is not { } value) return HostOptionsResult.Error($"unknown option '{args[i]}'");
            switch (name)
            {
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--after":
                    // The invariant culture makes 1.5 mean the same under every locale. The parse
                    // also accepts NaN and Infinity, which IsFinite turns away; 0 is allowed and
                    // -1 is not.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
                        return HostOptionsResult.Error($"--after wants a number of seconds, not '{value}'");
                    after = seconds;
                    break;
                case "--dump-save":
                    options = options with { DumpSavePath = value };
                    break;
                case "--import":
                    options = options with { ImportSavePath = value };
                    break;
                case "--window":
                    if (!TryParseSize(value, out var width, out var height))
                        return HostOptionsResult.Error($"--window wants WIDTHxHEIGHT in pixels, each 64 to 16384 (e.g. 540x960), not '{value}'");
                    options = options with { WindowWidth = width, WindowHeight = height, WindowAsked = true };
                    break;
                case "--time-server":
                    if (!TryParseServer(value, out var host, out var port))
                        return HostOptionsResult.Error($"--time-server wants HOST or HOST:PORT with a port 1 to 65535, not '{value}'");
                    // Both are set together, so a later --time-server without a port goes back to
                    // the default port instead of keeping that of an earlier one.
                    options = options with { TimeServerHost = host, TimeServerPort = port };
                    break;
                // An unknown name that came with a value, such as --foo=1, ends here; without a
                // value it was stopped before the switch.
                default:
                    return HostOptionsResult.Error($"unknown option '{args[i]}'");
            }
        }
        // Either option may come first on the line, so the pair can be judged only now; each is
        // refused without the other.
        if (options.ScreenshotPath != null && after == null) return HostOptionsResult.Error("--screenshot needs --after SECONDS");
        if (options.ScreenshotPath == null && after != null) return HostOptionsResult.Error("--after needs --screenshot FILE");
        if (noNetworkTime) options = options with { TimeServerHost = null };
        // After the checks above, a null is left only when there is no screenshot, so the 0 never
        // stands in for a missing --after.
        return HostOptionsResult.Run(options with { ScreenshotAfterSeconds = after ?? 0 });
    }

    /// <summary>
    /// Splits at the last colon: myhost:124 gives myhost and 124, while myhost alone gets the
    /// default port.
    /// </summary>
    private static bool TryParseServer(string text, out string host, out int port)
    {
        var colon = text.LastIndexOf(':');
        host = colon < 0 ? text : text[..colon];
        port = TimeManager.TimeServerPort;
        // NumberStyles.None takes digits only, so a sign, a space or an empty port (myhost:) fails
        // here, as do 0 and 65536.
        if (colon >= 0 && !(int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is >= 1 and <= 65535))
            return false;
        // A colon left in the host means there was more than one, so a:b:1 and ::1 are refused, as
        // is :123 with its empty host.
        return host.Length > 0 && !host.Contains(':', StringComparison.Ordinal) && !host.Any(char.IsWhiteSpace);
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        // Both need a value before the chain below, which can stop before either is parsed. When
        // the result is false they may hold half a size and must not be used.
        width = height = 0;
        var parts = text.Split('x', 'X');
        // Exactly two parts: 540 alone gives one and 1x2x3 gives three. Signs and spaces fail, and
        // both ends of the range are allowed.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
