using System;
using System.Diagnostics;
using IdleKeep.Platform.Headless;
using IdleKeep.Scenes;

namespace IdleKeep.Bench;

/// <summary>How many seconds of a brand-new game the headless host simulates per second of wall time,
/// at 60 frames per game second: the ratio to real time.</summary>
public static class SimulationSpeed
{
    private const double GameSeconds = 600;

    public static void Run()
    {
        Measure(30); // warm-up: JIT and first allocations
        var rounds = new double[5];
        for (var i = 0; i < rounds.Length; i++) rounds[i] = Measure(GameSeconds);
        Array.Sort(rounds);
        Console.WriteLine($"simulation: {GameSeconds:0} game seconds of a new game, 60 frames each");
        Console.WriteLine($"  game seconds per wall second, median of {rounds.Length}: {rounds[rounds.Length / 2]:0} x real time (min {rounds[0]:0}, max {rounds[^1]:0})");
    }

    private static double Measure(double gameSeconds)
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Engine.Scenes);
        // A player who accepted the policy before: the start scene passes straight to the main scene.
        host.LoadScene(SceneNames.Start);
        SaveSystem.SetBool(YSZC.AgreeKey, true);
        host.RunFrames(2);
        var watch = Stopwatch.StartNew();
        host.RunFor(gameSeconds);
        return gameSeconds / watch.Elapsed.TotalSeconds;
    }
}
