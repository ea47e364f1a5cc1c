using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using IdleKeep.Bench;
using IdleKeep.Lab;

// What the balance lab adds to the game it plays: its policy's decisions, milestones and minute readings,
// against the game's own frames in between, for each policy. Both halves of the one loop alternate by
// nature; each round is ten game minutes, and the figure is the ratio of the medians of the rounds' sums.
// With "parallel": 20 seeds of 24 game hours of each policy at once, against one run of each policy alone
// spread evenly over the cores (1 means every core busy all the time; the goal is at most 1 / 0.7).

const double RoundMinutes = 10;
const int Rounds = 15;

if (!Yardstick.RefuseDebugBuild()) return 1;
if (args.Length > 0 && args[0] == "parallel") return Parallel();
var check = Goals.TakeCheck(args).Check;
foreach (var policy in Policies.Names) Measure(policy);
return Goals.Finish(check);

static int Parallel()
{
    const double Hours = 24;
    const int Seeds = 20;
    var policies = Policies.Names;
    var quiet = new IdleKeep.Platform.Headless.FakeClock(new DateTime(2026, 6, 1));
    var fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    var folder = Directory.CreateTempSubdirectory("idlekeep-lab-bench-").FullName;
    try
    {
        // The warm-up: a short run of each policy, then one run of each alone as the reference.
        BalanceLab.Run(new LabSettings(0.5, folder) { Policies = policies }, TextWriter.Null, TextWriter.Null, false, quiet, fonts);
        var alone = policies.Select(p => Yardstick.Time(() => Simulation.Run(new SimulationSettings(Hours, p), _ => { }, quiet, default))).ToList();
        var settings = new LabSettings(Hours, folder) { Policies = policies, Seeds = Enumerable.Range(1, Seeds).ToList() };
        var together = Yardstick.Time(() => BalanceLab.Run(settings, TextWriter.Null, Console.Error, false, quiet, fonts));
        var cores = Environment.ProcessorCount;
        var spread = alone.Sum() * Seeds / cores;
        Console.WriteLine($"one run alone: {string.Join(", ", policies.Select((p, i) => $"{p} {alone[i]:F2} s"))}");
        Console.WriteLine($"{Seeds * policies.Count} runs together, report written: {together:F1} s | alone, spread over {cores} cores: {spread:F1} s | ratio {together / spread:F3} (cores kept busy: {spread / together:F2})");
    }
    finally
    {
        Directory.Delete(folder, true);
    }
    return 0;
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
    Console.WriteLine($"{policy}: lab {ml * 1000:F1} ms | game frames {mf * 1000:F1} ms per {RoundMinutes:0} game minutes | ratio {ml / mf:F4}"
        + $" (after {simulation.Game.GameSeconds / 3600:F1} game hours)");
    // The scripted player may cost a fraction of the game it plays: the idle one picks up cards, the active one decides more.
    Goals.AtMost($"{policy} player's own work against the game's frames", ml / mf, policy == "idle" ? 0.15 : 0.4);
}

// Seconds of game frames and of the lab's own work over the given game minutes.
static (double Frames, double Lab) Round(Simulation simulation, double minutes)
{
    var end = simulation.Game.Frames + (long)(minutes * Simulation.FramesPerMinute);
    long frames = 0, lab = 0;
    while (simulation.Game.Frames < end)
    {
        var start = Stopwatch.GetTimestamp();
        simulation.RunFrames();
        var played = Stopwatch.GetTimestamp();
        simulation.Play();
        frames += played - start;
        lab += Stopwatch.GetTimestamp() - played;
    }
    return ((double)frames / Stopwatch.Frequency, (double)lab / Stopwatch.Frequency);
}
