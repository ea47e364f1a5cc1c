using System.Threading;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Testing;

namespace IdleKeep.Reliability.Trials;

/// <summary>A full disk and a read-only data folder, before the start and during play, in the game and in the
/// real program: nothing crashes, the old save stays as it was, the failure is told, and the save goes through
/// again once the disk takes it.</summary>
internal static class RefusedDisk
{
    private const string WriteFailed = "could not write the save file";
    private const string WrittenAgain = "is written again";

    private sealed record Refusal(string Name, Action<TinyDisk> Refuse, Action<TinyDisk> Allow);

    private static readonly Refusal[] Refusals =
    {
        new("full disk", d => d.Fill(), d => d.MakeRoom()),
        new("read-only folder", d => d.ReadOnly(true), d => d.ReadOnly(false)),
    };

    private static readonly List<string> DesktopCodes = new();

    public static IReadOnlyList<TrialResult> Run(VirtualDisplay display)
    {
        var game = new TrialResult("full disk, read-only folder: game");
        var desktop = new TrialResult("full disk, read-only folder: desktop program");
        if (TinyDisk.WhyUnavailable is { } why)
        {
            game.Skip(why);
            desktop.Skip(why);
            return new[] { game, desktop };
        }
        foreach (var refusal in Refusals)
        {
            foreach (var beforeStart in new[] { true, false }) InGame(game, refusal, beforeStart);
        }
        game.LargestSeen = "every refused save kept the old file and was told once";
        if (display.Name == null) desktop.Skip(display.WhyMissing);
        else foreach (var refusal in Refusals) Desktop(desktop, refusal, display.Name);
        desktop.LargestSeen = string.Join(", ", DesktopCodes);
        return new[] { game, desktop };
    }

    private static void InGame(TrialResult result, Refusal refusal, bool beforeStart)
    {
        var what = $"{refusal.Name} {(beforeStart ? "before the start" : "during play")}";
        result.Counted();
        using var disk = new TinyDisk();
        var save = Path.Join(disk.Root, "Profile.bin");
        try
        {
            TrialGames.MakeSave(disk.Root, TrialGames.Epoch);
            if (beforeStart) refusal.Refuse(disk);
            using var host = TrialGames.MainScene(disk.Root, TrialGames.Epoch.AddSeconds(60));
            host.RunFor(31);
            var good = File.ReadAllBytes(save);
            if (!beforeStart) refusal.Refuse(disk);
            C_Main.Instance.change_Gold(500);
            host.RunFor(95);
            result.Check(File.ReadAllBytes(save).AsSpan().SequenceEqual(good), $"{what}: the save changed while the disk refused it");
            result.Check(Lines(host, LogLevel.Error, WriteFailed) == 1, $"{what}: the failure was logged {Lines(host, LogLevel.Error, WriteFailed)} times, not once");
            result.Check(SaveSystem.LastWriteFailed, $"{what}: the store does not know its write failed");
            refusal.Allow(disk);
            host.RunFor(31);
            result.Check(!SaveSystem.LastWriteFailed && Lines(host, LogLevel.Log, WrittenAgain) == 1, $"{what}: the save did not go through again");
            result.Check(SaveFileDump.Lines(save).Contains($"Gold = {SaveSystem.GetInt("Gold")}"), $"{what}: the save written again does not hold the gold");
            host.Engine.Quit();
            foreach (var error in TrialGames.Errors(host).Where(e => !e.Contains(WriteFailed, StringComparison.Ordinal)).Take(2)) result.Fail($"{what}: {error}");
        }
        catch (Exception e)
        {
            result.Fail($"{what}: {e.GetType().Name}: {e.Message}");
        }
    }

    private static int Lines(HeadlessHost host, LogLevel level, string part) => host.Log.At(level).Count(l => l.Contains(part, StringComparison.Ordinal));

    /// <summary>The real program refused its save: it says so and exits with a failure, keeping the old file; with
    /// room again the next run saves.</summary>
    private static void Desktop(TrialResult result, Refusal refusal, string display)
    {
        var what = refusal.Name + ", desktop program";
        result.Counted();
        using var disk = new TinyDisk();
        var save = Path.Join(disk.Root, "Profile.bin");
        TrialGames.MakeSave(disk.Root, DateTime.UtcNow.AddMinutes(-2));
        var good = File.ReadAllBytes(save);
        refusal.Refuse(disk);
        using (var game = Run(display, disk.Root, out var code))
        {
            DesktopCodes.Add($"{refusal.Name} exit {code}");
            result.Check(code is not (null or 0), $"{what}: the program exited with {code?.ToString() ?? "none (killed)"} on a disk that refuses the save");
            result.Check(Told(game.Output), $"{what}: the program did not say the save failed: {KillDuringSave.Tail(game.Output)}");
            result.Check(!game.Output.Contains("Unhandled exception", StringComparison.Ordinal), $"{what}: crashed: {KillDuringSave.Tail(game.Output)}");
        }
        result.Check(File.ReadAllBytes(save).AsSpan().SequenceEqual(good), $"{what}: the save changed while the disk refused it");
        refusal.Allow(disk);
        using (var game = Run(display, disk.Root, out var code))
            result.Check(code == 0, $"{what}: with room again the program exited with {code}: {KillDuringSave.Tail(game.Output)}");
        result.Check(!File.ReadAllBytes(save).AsSpan().SequenceEqual(good), $"{what}: with room again the save was not written");
    }

    // The save fails at quit, or the data folder cannot be used at all: either way a message for the player,
    // on the console and in a box that waits to be closed (a SIGTERM closes it).
    private static bool Told(string output) =>
        output.Contains("游戏进度未能保存", StringComparison.Ordinal) || output.Contains("IdleKeep.Desktop: ", StringComparison.Ordinal);

    // The picture goes beside the trials' other files: the disk under test has no room for it.
    private static DesktopProgram Run(string display, string directory, out int? code)
    {
        var game = DesktopProgram.Start(display, "--data-dir", directory, "--no-network-time",
            "--screenshot", Path.Join(TrialFolders.NewDirectory("disk-shot"), "shot.png"), "--after", "2");
        for (var waited = 0; waited < 600 && !game.Process.HasExited; waited++)
        {
            if (Told(game.Output)) Signals.Send(game.Process.Id, Signals.Terminate);
            Thread.Sleep(100);
        }
        code = game.WaitForExit(TimeSpan.FromSeconds(5));
        return game;
    }
}
