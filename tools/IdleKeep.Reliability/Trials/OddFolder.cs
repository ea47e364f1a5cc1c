using System.Diagnostics;
using System.Text;
using IdleKeep.Platform;
using IdleKeep.Testing;

namespace IdleKeep.Reliability.Trials;

/// <summary>Something else than a file under each name the game uses (a FIFO, a directory, a link out of the folder, a link
/// to /dev/zero, a huge file): the game starts without hanging, sets it aside or replaces it, writes nothing outside the
/// folder and saves as usual; the real program does the same for the lock and the log too, and --import refuses such a
/// file with exit code 1 and the folder untouched.</summary>
internal static class OddFolder
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(5);
    private static readonly byte[] OutsideBytes = Encoding.UTF8.GetBytes("a file of someone else's");

    public static IReadOnlyList<TrialResult> Run(VirtualDisplay display)
    {
        var game = new TrialResult("odd files in the data folder: game");
        var slowest = new LargestSeen("s");
        foreach (var name in OddFiles.GameFiles)
            foreach (var kind in OddFiles.Kinds)
                InGame(game, slowest, name, kind);
        game.LargestSeen = "slowest start " + slowest;
        return [game, Desktop(display), Import(display)];
    }

    private static void InGame(TrialResult result, LargestSeen slowest, string name, string kind)
    {
        result.Counted();
        var what = $"{name} as {kind}";
        var directory = TrialFolders.NewDirectory("odd");
        var outside = Path.Join(TrialFolders.NewDirectory("odd-outside"), "elsewhere.txt");
        File.WriteAllBytes(outside, OutsideBytes);
        OddFiles.Make(kind, Path.Join(directory, name), outside, OddFiles.LimitOf(name));
        var took = Stopwatch.StartNew();
        try
        {
            using (var watchdog = new Watchdog("a start with " + what, TimeSpan.FromSeconds(60)))
            using (var host = TrialGames.MainScene(directory))
            {
                host.RunFor(61);
                C_Main.Instance.SaveGame();
                C_Main.Instance.SaveGame();
                host.Engine.Quit();
            }
            slowest.See(took.Elapsed.TotalSeconds, what);
            result.Check(took.Elapsed < Bound + TimeSpan.FromSeconds(2), $"{what}: the start and a minute of play took {took.Elapsed.TotalSeconds:0.0} s");
            result.Check(File.ReadAllBytes(outside).AsSpan().SequenceEqual(OutsideBytes), $"{what}: the file outside the folder was written");
            foreach (var odd in OddFiles.NotPlain(directory, OddFiles.GameFiles)) result.Fail($"{what}: after the run {odd}");
            result.Check(RegularFile.KindOf(Path.Join(directory, "Profile.bin")) == FileKind.Regular, $"{what}: no save after the run");
        }
        catch (Exception e)
        {
            result.Fail($"{what}: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>The real program on a folder where the save is a FIFO, the stats link to /dev/zero, and the lock and the log are FIFOs.</summary>
    private static TrialResult Desktop(VirtualDisplay display)
    {
        var result = new TrialResult("odd files in the data folder: desktop program");
        if (display.Name == null)
        {
            result.Skip(display.WhyMissing);
            return result;
        }
        var cases = new (string Name, string Kind)[]
        {
            ("Profile.bin", OddFiles.Fifo), ("Settings.json", OddFiles.Fifo), ("Stats.json", OddFiles.ZeroLink),
            (DataDirectoryLock.FileName, OddFiles.Fifo), ("IdleKeep.log", OddFiles.Fifo), ("IdleKeep.log", OddFiles.LinkOut),
        };
        var slowest = new LargestSeen("s");
        foreach (var (name, kind) in cases)
        {
            result.Counted();
            var what = $"{name} as {kind}";
            var directory = TrialFolders.NewDirectory("odd-desktop");
            // A game with the terms accepted, so the start goes on to the main screen and its side files.
            TrialGames.MakeSave(directory, TrialGames.Epoch);
            var outside = Path.Join(TrialFolders.NewDirectory("odd-outside"), "elsewhere.txt");
            File.WriteAllBytes(outside, OutsideBytes);
            if (File.Exists(Path.Join(directory, name))) File.Delete(Path.Join(directory, name));
            OddFiles.Make(kind, Path.Join(directory, name), outside, 0);
            using var game = DesktopProgram.Start(display.Name, "--data-dir", directory, "--no-network-time",
                "--screenshot", Path.Join(directory, "shot.png"), "--after", "1");
            var code = game.WaitForExit(TimeSpan.FromSeconds(60));
            slowest.See(game.Running.TotalSeconds, what);
            result.Check(code == 0, $"{what}: the program exited with {code?.ToString() ?? "none (killed after 60 s)"}: {KillDuringSave.Tail(game.Output)}");
            result.Check(File.ReadAllBytes(outside).AsSpan().SequenceEqual(OutsideBytes), $"{what}: the file outside the folder was written");
            foreach (var odd in OddFiles.NotPlain(directory, [name])) result.Fail($"{what}: after the run {odd}");
        }
        result.LargestSeen = "slowest run " + slowest;
        return result;
    }

    /// <summary>--import of what is not a file of a save's size: exit code 1 at once, one line, the folder as it was.</summary>
    private static TrialResult Import(VirtualDisplay display)
    {
        var result = new TrialResult("odd files given to --import");
        // The program looks for a display before it imports.
        if (display.Name == null)
        {
            result.Skip(display.WhyMissing);
            return result;
        }
        var slowest = new LargestSeen("s");
        var source = TrialFolders.NewDirectory("odd-import");
        var cases = new List<(string What, string Path)> { ("/dev/zero", "/dev/zero") };
        foreach (var kind in new[] { OddFiles.Fifo, OddFiles.Folder, OddFiles.ZeroLink, OddFiles.Huge })
        {
            var path = Path.Join(source, "incoming-" + cases.Count);
            OddFiles.Make(kind, path, "", RegularFile.SaveLimit);
            cases.Add((kind, path));
        }
        foreach (var (what, path) in cases)
        {
            result.Counted();
            var directory = TrialFolders.NewDirectory("odd-import-into");
            TrialGames.MakeSave(directory, TrialGames.Epoch);
            var before = Saves(directory).ToDictionary(f => f, File.ReadAllBytes);
            using var run = DesktopProgram.Start(display.Name, "--data-dir", directory, "--import", path);
            var code = run.WaitForExit(TimeSpan.FromSeconds(30));
            slowest.See(run.Running.TotalSeconds, what);
            result.Check(code == 1, $"{what}: --import exited with {code?.ToString() ?? "none (killed after 30 s)"}: {KillDuringSave.Tail(run.Output)}");
            result.Check(run.Output.Contains("nothing was imported", StringComparison.Ordinal), $"{what}: --import said {KillDuringSave.Tail(run.Output)}");
            result.Check(Saves(directory).Order().SequenceEqual(before.Keys.Order()) && before.All(b => b.Value.AsSpan().SequenceEqual(File.ReadAllBytes(b.Key))),
                $"{what}: --import changed the data folder");
        }
        result.LargestSeen = "slowest refusal " + slowest;
        return result;
    }

    // The folder less the program's own log and lock, which a refused import may make.
    private static IEnumerable<string> Saves(string directory) =>
        Directory.GetFiles(directory).Where(f => !f.EndsWith(".log", StringComparison.Ordinal) && !f.EndsWith(".lock", StringComparison.Ordinal));
}
