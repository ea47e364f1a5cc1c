using System;
using System.IO;
using System.Linq;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Bench;

/// <summary>Game seconds the headless host plays per wall second, for a new and a late game, with cards
/// picked up by hand (left lying) and automatically, each against a bare list-scheduler loop holding as many
/// timer entries as the game's timer holds. Goal: at least a tenth of the bare loop's speed, new game and late.</summary>
public static class GameSpeed
{
    private const double SpeedGoal = 0.1;

    private const int FramesPerRound = 600;

    public static void Run()
    {
        WarmUp();
        foreach (var late in new[] { false, true })
            foreach (var auto in new[] { false, true })
                Measure(late, auto);
    }

    // The JIT settles on games of both kinds before any figure is taken; the measured games stay young.
    private static void WarmUp()
    {
        var folder = BenchGame.TemporaryFolder();
        var bare = new BareTimerLoop(20);
        using var fresh = BenchGame.New(autoPickUp: true);
        using var late = BenchGame.Late(autoPickUp: true, folder);
        Yardstick.WarmUp(() =>
        {
            fresh.RunFrames(FramesPerRound);
            late.RunFrames(FramesPerRound);
            bare.RunFrames(FramesPerRound);
        });
        Directory.Delete(folder, true);
    }

    private static void Measure(bool late, bool autoPickUp)
    {
        var folder = BenchGame.TemporaryFolder();
        using var host = late ? BenchGame.Late(autoPickUp, folder) : BenchGame.New(autoPickUp);
        var entries = Timer.Live?.PendingCount ?? 0;
        var bare = new BareTimerLoop(entries);
        var name = $"{(late ? "late game (33 partners)" : "new game")}, auto pick-up {(autoPickUp ? "on" : "off")}";
        var ratio = Yardstick.Compare(name, () => host.RunFrames(FramesPerRound),
            $"bare loop of {entries} entries", () => bare.RunFrames(FramesPerRound), warmUpSeconds: 0);
        var round = Enumerable.Range(0, 5).Select(_ => Yardstick.Time(() => host.RunFrames(FramesPerRound))).ToList();
        var gameSeconds = FramesPerRound / (double)HeadlessHost.FramesPerSecond;
        Console.WriteLine($"  {gameSeconds / Yardstick.Median(round):F0} game s per wall s, {1 / ratio:F4} of the bare loop's speed");
        Goals.AtLeast($"{name}: share of the bare loop's speed", 1 / ratio, SpeedGoal);
        Directory.Delete(folder, true);
    }
}
