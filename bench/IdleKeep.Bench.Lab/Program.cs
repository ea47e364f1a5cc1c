using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using IdleKeep.Bench;
using IdleKeep.Lab;

// What the balance lab adds to the game it plays: its policy's decisions, milestones and minute readings,
// against the game's own frames in between, for each policy. Both halves of the one loop alternate by
// nature; each round is ten game minutes with the game open, and the figure is the ratio of the medians of the
// rounds' sums.
// With "parallel": 20 seeds of 24 game hours of each policy at once, against one run of each policy alone
// spread evenly over the cores (1 means every core busy all the time; the goal is at most 1 / 0.7), and beside it
// the same ratio for a bare arithmetic loop on every core, which is as busy as this machine's cores can be kept.

const double RoundMinutes = 10;
const int Rounds = 15;

if (!Yardstick.RefuseDebugBuild()) return 1;
var (names, check) = Goals.TakeCheck(args);
if (names is ["parallel"]) Parallel();
else foreach (var policy in Policies.Names) Measure(policy);
return Goals.Finish(check);

static void Parallel()
{
    const double Hours = 24;
    const int Seeds = 20, AloneSeeds = 3;
    var policies = Policies.Names;
    var quiet = new IdleKeep.Platform.Headless.FakeClock(new DateTime(2026, 6, 1));
    var fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    var folder = Directory.CreateTempSubdirectory("idlekeep-lab-bench-").FullName;
    try
    {
        // The warm-up: short runs of each policy until the JIT has settled, and the report written once. Then the
        // reference: the first seeds of each policy alone, one after another (a run's time depends on its seed).
        BalanceLab.Run(new LabSettings(0.5, folder) { Policies = policies }, TextWriter.Null, TextWriter.Null, false, quiet, fonts);
        Yardstick.WarmUp(() =>
        {
            foreach (var p in policies) Simulation.Run(new SimulationSettings(1, p), _ => { }, quiet, default);
        });
        var alone = policies.Select(p => Enumerable.Range(1, AloneSeeds)
            .Average(seed => Yardstick.Time(() => Simulation.Run(new SimulationSettings(Hours, p, seed), _ => { }, quiet, default)))).ToList();
        var settings = new LabSettings(Hours, folder) { Policies = policies, Seeds = Enumerable.Range(1, Seeds).ToList() };
        var together = Yardstick.Time(() => BalanceLab.Run(settings, TextWriter.Null, Console.Error, false, quiet, fonts));
        var cores = Environment.ProcessorCount;
        var spread = alone.Sum() * Seeds / cores;
        Console.WriteLine($"one run alone, the mean of seeds 1 to {AloneSeeds}: {string.Join(", ", policies.Select((p, i) => $"{p} {alone[i]:F2} s"))}");
        Console.WriteLine($"{Seeds * policies.Count} runs together, report written: {together:F1} s | alone, spread over {cores} cores: {spread:F1} s | ratio {together / spread:F3} (cores kept busy: {spread / together:F2})");
        Goals.AtMost($"{Seeds * policies.Count} runs of {Hours:0} game hours, seconds", together, 30);
        Goals.AtMost("the runs together against one run of each alone spread over the cores", together / spread, 1 / 0.7);
        // What the machine itself gives: the same ratio for a loop that shares nothing, on every core at once.
        var bare = BareLoopsTogether(cores);
        Console.WriteLine($"a bare loop on each of the {cores} cores at once against one alone: ratio {bare:F3} (cores kept busy: {1 / bare:F2})");
        Goals.Context("the bare loops' ratio, the most any parallel work keeps busy here");
    }
    finally
    {
        Directory.Delete(folder, true);
    }
}

// Wall time of a loop of pure arithmetic run on every core at once, over the time of one alone (the median of five).
static double BareLoopsTogether(int cores)
{
    static void Spin()
    {
        ulong x = 1;
        for (var i = 0; i < 400_000_000; i++) x = x * 6364136223846793005 + 1442695040888963407;
        GC.KeepAlive(x);
    }
    Spin();
    var ratios = Enumerable.Range(0, 5).Select(_ =>
    {
        var alone = Yardstick.Time(Spin);
        var together = Yardstick.Time(() =>
        {
            var threads = Enumerable.Range(0, cores).Select(_ => new System.Threading.Thread(Spin)).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());
        });
        return together / alone;
    }).ToList();
    return Yardstick.Median(ratios);
}

static void Measure(string policy)
{
    // Long enough for the warm-up and every round; a round that runs off the end would measure nothing.
    using var simulation = new Simulation(new SimulationSettings(SimulationSettings.MaxHours, policy));
    Yardstick.WarmUp(() => Round(simulation, 1));
    var frames = new List<double>();
    var lab = new List<double>();
    for (var i = 0; i < Rounds; i++)
    {
        var (f, l) = Round(simulation, RoundMinutes);
        frames.Add(f);
        lab.Add(l);
    }
    var (mf, ml) = (Yardstick.Median(frames), Yardstick.Median(lab));
    Console.WriteLine($"{policy}: lab {ml * 1000:F1} ms | game frames {mf * 1000:F1} ms per {RoundMinutes:0} game minutes played | ratio {ml / mf:F4}"
        + $" (after {simulation.Game.GameSeconds / 3600:F1} game hours)");
    // The scripted player may cost a fraction of the game it plays: the idle one picks up cards, the active one decides more.
    Goals.AtMost($"{policy} player's own work against the game's frames", ml / mf, policy == "idle" ? 0.15 : 0.4);
}

// Seconds of game frames and of the lab's own work over the given game minutes with the game open. Time away
// does not count: a round of the session player then always holds one close and one opening again, where rounds
// of game time would take turns between play with a close and an opening with one decision, and the medians of
// the two sides would come from rounds of different kinds.
static (double Frames, double Lab) Round(Simulation simulation, double minutes)
{
    var open = (long)(minutes * Simulation.FramesPerMinute);
    long frames = 0, lab = 0;
    while (open > 0)
    {
        var (wasOpen, before) = (simulation.Game.IsOpen, simulation.Game.Frames);
        var start = Stopwatch.GetTimestamp();
        simulation.RunFrames();
        if (wasOpen) open -= simulation.Game.Frames - before;
        var played = Stopwatch.GetTimestamp();
        simulation.Play();
        frames += played - start;
        lab += Stopwatch.GetTimestamp() - played;
    }
    return ((double)frames / Stopwatch.Frequency, (double)lab / Stopwatch.Frequency);
}
