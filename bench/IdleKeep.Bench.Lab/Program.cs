using System;
using System.Collections.Generic;
using System.Diagnostics;
using IdleKeep.Bench;
using IdleKeep.Lab;

// What the balance lab adds to the game it plays: its policy's decisions, milestones and minute readings,
// against the game's own frames in between, for each policy. Both halves of the one loop alternate by
// nature; each round is ten game minutes, and the figure is the ratio of the medians of the rounds' sums.

const double RoundMinutes = 10;
const int Rounds = 15;

if (!Yardstick.RefuseDebugBuild()) return 1;
foreach (var policy in Policies.Names) Measure(policy);
return 0;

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
