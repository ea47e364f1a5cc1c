using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Threading;
using IdleKeep.Bench;
using IdleKeep.Bench.Startup;
using IdleKeep.Testing;

// The game's start against an empty MonoGame window's, both published alike (see README.md): time from the
// process start to the first frame on screen, and resident memory after the settle time, each as a ratio of
// medians to the empty window measured in this run. Runs on DISPLAY (e.g. under xvfb-run -a).

if (!Yardstick.RefuseDebugBuild()) return 1;
var (others, check) = Goals.TakeCheck(args);
if (!BenchOptions.TryParse(others, out var options, out var problem))
{
    Console.Error.WriteLine(problem);
    Console.Error.WriteLine(BenchOptions.Usage);
    return 2;
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("no DISPLAY: run under xvfb-run -a");
    return 1;
}
foreach (var program in new[] { options.Game, options.Empty })
{
    if (File.Exists(program)) continue;
    Console.Error.WriteLine($"{program} is missing; publish both first:");
    Console.Error.WriteLine("  dotnet publish src/IdleKeep.Desktop -c Release -r linux-x64 && dotnet publish bench/EmptyWindow -c Release -r linux-x64");
    return 1;
}

var scratch = Directory.CreateTempSubdirectory("idlekeep-startup-");
try
{
    using var timeServer = new LoopbackTimeServer(request => [SntpReplies.Answer(request, DateTime.UtcNow)], options.ServerDelay);
    using var silentServer = new LoopbackTimeServer(_ => null);
    var fullSave = Path.Combine(scratch.FullName, "full-save");
    FullSave.Make(fullSave);
    var consented = Path.Combine(scratch.FullName, "consented");
    FullSave.Consent(consented);
    // The audio library's null device: sound opens and plays as with speakers, whatever the machine has.
    var soundConfig = Path.Combine(scratch.FullName, "alsoft.conf");
    File.WriteAllText(soundConfig, "[general]\ndrivers=null\n");

    var runs = 0;
    ProcessStartInfo Empty(string window) => WithSound(WithWindow(new ProcessStartInfo(options.Empty), window));
    ProcessStartInfo Game(string window, string? saveFrom, LoopbackTimeServer server)
    {
        var data = Path.Combine(scratch.FullName, $"data-{++runs}");
        Directory.CreateDirectory(data);
        if (saveFrom != null)
            foreach (var file in Directory.GetFiles(saveFrom)) File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        var start = WithSound(WithWindow(new ProcessStartInfo(options.Game), window));
        foreach (var argument in new[] { "--data-dir", data, "--time-server", $"127.0.0.1:{server.Port}", "--report-first-frame" })
            start.ArgumentList.Add(argument);
        return start;
    }
    ProcessStartInfo WithSound(ProcessStartInfo start)
    {
        start.Environment["ALSOFT_CONF"] = soundConfig;
        return start;
    }
    static ProcessStartInfo WithWindow(ProcessStartInfo start, string window)
    {
        start.ArgumentList.Add("--window");
        start.ArgumentList.Add(window);
        return start;
    }

    // Each window size is a layout of its own, measured against an empty window of that size.
    foreach (var window in options.Windows)
    {
        var sides = new (string Name, Func<ProcessStartInfo> Start)[]
        {
            ("empty window", () => Empty(window)),
            ("game, fresh data folder", () => Game(window, null, timeServer)),
            ("game, full save 12 h away", () => Game(window, fullSave, timeServer)),
            ("game, full save, silent server", () => Game(window, fullSave, silentServer)),
        };
        Console.WriteLine($"window {window}: {options.Rounds} rounds, time server answering after {options.ServerDelay.TotalMilliseconds:0} ms");

        // A first start of each fills the disk cache and settles the machine; it is not counted.
        foreach (var side in sides) FirstFrame(side.Start());
        var frames = sides.Select(_ => new List<double>()).ToArray();
        for (var round = 0; round < options.Rounds; round++)
            for (var s = 0; s < sides.Length; s++)
                frames[s].Add(FirstFrame(sides[s].Start()));
        Report($"first frame, {window}", "ms", sides.Select(side => side.Name).ToArray(), frames, 1.15);
    }

    // Memory is read on the main screen: a fresh folder would still show the privacy dialog, so there the player has
    // accepted it and the new game's welcome shows. Every window size's three run side by side for the settle time,
    // so a round costs one settle time.
    var memorySides = options.Windows.SelectMany(window => new (string Name, Func<ProcessStartInfo> Start)[]
    {
        ("empty window", () => Empty(window)),
        ("game, new game (consent given)", () => Game(window, consented, timeServer)),
        ("game, full save 12 h away", () => Game(window, fullSave, timeServer)),
    }).ToArray();
    var memory = memorySides.Select(_ => new List<double>()).ToArray();
    for (var round = 0; round < options.MemoryRounds; round++)
    {
        var started = memorySides.Select(side => new StartedProgram(side.Start())).ToArray();
        try
        {
            foreach (var program in started) program.FirstFrameMs();
            Thread.Sleep(options.Settle);
            for (var s = 0; s < memorySides.Length; s++) memory[s].Add(started[s].ResidentMb());
        }
        finally
        {
            foreach (var program in started) program.Dispose();
        }
    }
    if (options.MemoryRounds > 0)
        for (var w = 0; w < options.Windows.Count; w++)
            Report($"resident memory after {options.Settle.TotalSeconds:0} s, {options.Windows[w]}", "MB",
                memorySides.Skip(3 * w).Take(3).Select(side => side.Name).ToArray(), memory.Skip(3 * w).Take(3).ToArray(), 1.3);
    return Goals.Finish(check);

    // Each game figure against the empty window's, beside its goal.
    void Report(string what, string unit, string[] names, List<double>[] figures, double goal)
    {
        var reference = Yardstick.Median(figures[0]);
        Console.WriteLine($"{what} (median of {figures[0].Count}):");
        for (var s = 0; s < names.Length; s++)
        {
            var median = Yardstick.Median(figures[s]);
            var spread = $"{figures[s].Min():F1}..{figures[s].Max():F1}";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {names[s],-44} {median,8:F1} {unit} ({spread})  ratio {median / reference:F2}"));
            if (s > 0) Goals.AtMost($"{what}, {names[s]}", median / reference, goal);
        }
    }
}
finally
{
    scratch.Delete(recursive: true);
}

static double FirstFrame(ProcessStartInfo start)
{
    using var program = new StartedProgram(start);
    return program.FirstFrameMs();
}
