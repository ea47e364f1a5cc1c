/*
 * Turns the start-up benchmark's command line into one immutable set of options, with a default
 * for each that is not given. TryParse reads the arguments as name and value pairs and replaces
 * the record with a changed copy at each pair, so a repeated option takes its last value. The
 * valueless --check has to be taken out beforehand, or it would swallow the next argument as its
 * value. The program paths are not checked for existence here.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;

namespace IdleKeep.Bench.Startup;

/// <summary>What the command line asks of the start-up benchmark.</summary>
internal sealed record BenchOptions
{
    public const string Usage =
        """
        Usage: dotnet run -c Release --project bench/IdleKeep.Bench.Startup -- [options]
          --rounds N          first-frame starts of each program (default 9)
          --memory-rounds N   memory runs of each program (default 3)
          --settle SECONDS    running time before memory is read (default 60)
          --server-delay MS   how long the loopback time server takes to answer (default 100)
          --windows LIST      window sizes measured, each WxH, comma-separated (default 540x960,1366x768:
                              the portrait and the wide layout)
          --game FILE         the published game (default: the linux-x64 publish folder)
          --empty FILE        the published empty window (default: its linux-x64 publish folder)
          --check             exit 1 when a goal is missed
        """;

    public int Rounds { get; init; } = 9;
    public int MemoryRounds { get; init; } = 3;
    public TimeSpan Settle { get; init; } = TimeSpan.FromSeconds(60);
    public TimeSpan ServerDelay { get; init; } = TimeSpan.FromMilliseconds(100);

    /// <summary>Both programs open each of these; a window wider than tall gets the game's wide layout.</summary>
    public IReadOnlyList<string> Windows { get; init; } = ["540x960", "1366x768"];
    public string Game { get; init; } = Published("src/IdleKeep.Desktop", "IdleKeep.Desktop");
    public string Empty { get; init; } = Published("bench/EmptyWindow", "EmptyWindow");

    /// <summary>
    /// On false, problem holds the message to print and options only what was read before the bad
    /// pair.
    /// </summary>
    public static bool TryParse(string[] args, out BenchOptions options, out string problem)
    {
        options = new BenchOptions();
        problem = "";
        for (var i = 0; i < args.Length; i += 2)
        {
            if (i + 1 >= args.Length)
            {
                problem = $"{args[i]} needs a value";
                return false;
            }
            var value = args[i + 1];
            // Null stands for text that is no number, a negative one or NaN. Comparisons with null
            // are false, so such a value fails the guards below and ends in the default case.
            var number = double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n >= 0 ? n : (double?)null;
            switch (args[i])
            {
                // The cast drops the fraction, so 2.9 gives 2 rounds; the guard keeps at least
                // one, as medians need a figure.
                case "--rounds" when number >= 1: options = options with { Rounds = (int)number }; break;
                // Zero is allowed and skips the memory measurement.
                case "--memory-rounds" when number >= 0: options = options with { MemoryRounds = (int)number }; break;
                case "--settle" when number != null: options = options with { Settle = TimeSpan.FromSeconds(number.Value) }; break;
                case "--server-delay" when number != null: options = options with { ServerDelay = TimeSpan.FromMilliseconds(number.Value) }; break;
                case "--windows" when WindowSizes(value) is { } windows: options = options with { Windows = windows }; break;
                case "--game": options = options with { Game = Path.GetFullPath(value) }; break;
                case "--empty": options = options with { Empty = Path.GetFullPath(value) }; break;
                default:
                    problem = $"'{args[i]} {value}' is not understood";
                    return false;
            }
        }
        return true;
    }

    private static string[]? WindowSizes(string list)
    {
        var sizes = list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // One bad size rejects the whole list: "540x960,1366" gives null because its second entry
        // splits into one part, not two.
        return sizes.Length > 0 && sizes.All(size => size.Split('x') is [var w, var h] && int.TryParse(w, out var width) && width > 0
            && int.TryParse(h, out var height) && height > 0) ? sizes : null;
    }

    // The publish folders of the repository this benchmark was built in.
    private static string Published(string project, string program)
    {
        // Climbs from the running assembly's folder to the nearest one holding the solution file;
        // without one, the path becomes relative to the current directory.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "IdleKeep.sln"))) root = root.Parent;
        return Path.Combine(root?.FullName ?? ".", project, "bin/Release/net10.0/linux-x64/publish", program);
    }
}
