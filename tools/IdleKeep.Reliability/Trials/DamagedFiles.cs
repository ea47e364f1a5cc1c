using System.Diagnostics;

namespace IdleKeep.Reliability.Trials;

/// <summary>Damaged save files read by the save inspector and by a real start: no crash, no hang, and every
/// file the game cannot use is kept aside byte for byte (and the backup, where there is one, is played). Then the
/// odd files (<see cref="OddFolder"/>) under every name the game uses.</summary>
internal static class DamagedFiles
{
    /// <summary>
    /// Limit for one inspection or one headless start, compared after the call has returned; the 60
    /// s watchdogs are there for a call that does not return.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Seconds after the epoch at which the base save is made. Start opens its scene at the same
    /// moment, so changing one without the other would let pay for time away break the gold
    /// comparison.
    /// </summary>
    private const double SavedAfter = 40;

    /// <summary>
    /// Holds the bytes because the case file on disk is deleted or overwritten as the loop goes on;
    /// Unusable is the verdict Inspect gave.
    /// </summary>
    private sealed record Case(int N, string Kind, byte[] Bytes, bool Unusable);

    public static IReadOnlyList<TrialResult> Run(Budget budget, VirtualDisplay display)
    {
        var baseDirectory = TrialFolders.NewDirectory("damaged-base");
        TrialGames.MakeSave(baseDirectory, TrialGames.Epoch, SavedAfter, m => m.change_Gold(1234));
        var real = File.ReadAllBytes(Path.Join(baseDirectory, "Profile.bin"));
        var realGold = SaveSystem.intParse(SaveSystem.Crypt(SerializatorBinary.LoadBinary(Path.Join(baseDirectory, "Profile.bin")).Find("Gold")!.Value));

        var dump = new TrialResult("damaged files, save inspector");
        var start = new TrialResult("damaged files, game start");
        var slowDump = new LargestSeen("s");
        var slowStart = new LargestSeen("s");
        var directory = TrialFolders.NewDirectory("damaged");
        var file = Path.Join(directory, "case.bin");
        var cases = new List<Case>();
        var setAside = 0;
        for (var n = 0; n < budget.DamagedFiles; n++)
        {
            var (kind, bytes) = DamagedSave.Make(real, n, budget.Seed);
            File.WriteAllBytes(file, bytes);
            var what = $"file {n} ({kind}, {bytes.Length} bytes)";
            var unusable = Inspect(dump, slowDump, file, what);
            if (unusable == null) continue;
            if (unusable.Value) setAside++;
            // The first files, one of each kind in turn, go through the real program too.
            if (n < budget.DamagedDumps) cases.Add(new Case(n, kind, bytes, unusable.Value));
            Start(start, slowStart, bytes, unusable.Value, withBackup: n % 2 == 0, real, realGold, what);
            File.Delete(file);
            if ((n + 1) % 1000 == 0) Console.WriteLine($"  damaged files: {n + 1} done");
        }
        dump.LargestSeen = "slowest " + slowDump;
        start.LargestSeen = $"{setAside} refused and kept aside, {budget.DamagedFiles - setAside} read; slowest {slowStart}";
        return new[] { dump, start, DesktopDumps(cases.Take(budget.DamagedDumps).ToList()), DesktopStarts(cases.Where(c => c.Unusable).Take(budget.DamagedDesktopStarts).ToList(), display) }
            .Concat(OddFolder.Run(display)).ToList();
    }

    /// <summary>Whether the game must refuse the file (unreadable, or reads but holds no game); none when the
    /// inspector failed in a way it must not.</summary>
    private static bool? Inspect(TrialResult result, LargestSeen slowest, string file, string what)
    {
        result.Counted();
        var took = Stopwatch.StartNew();
        try
        {
            using var watchdog = new Watchdog("the save inspector on " + what, TimeSpan.FromSeconds(60));
            SaveFileDump.Lines(file);
            var state = SerializatorBinary.LoadBinary(file);
            return state.Count == 0 || !Scenes.StartScene.SavedGameKeys.Any(k => state.Find(k) != null);
        }
        // Both are what the inspector promises for a file it cannot read (a string length the decoder cannot
        // read comes as an I/O error); anything else would reach the player as a crash.
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return true;
        }
        catch (Exception e)
        {
            result.Fail($"{what}: the inspector threw {e.GetType().Name}: {e.Message}");
            return null;
        }
        finally
        {
            slowest.See(took.Elapsed.TotalSeconds, what);
            result.Check(took.Elapsed < Bound, $"{what}: the inspector took {took.Elapsed.TotalSeconds:0.0} s");
        }
    }

    private static void Start(TrialResult result, LargestSeen slowest, byte[] bytes, bool unusable, bool withBackup, byte[] real, int realGold, string what)
    {
        result.Counted();
        var directory = TrialFolders.NewDirectory("damaged-start");
        var save = Path.Join(directory, "Profile.bin");
        File.WriteAllBytes(save, bytes);
        if (withBackup) File.WriteAllBytes(SerializatorBinary.BackupPath(save), real);
        what += withBackup ? " with a backup" : "";
        var took = Stopwatch.StartNew();
        try
        {
            using var watchdog = new Watchdog("a start on " + what, TimeSpan.FromSeconds(60));
            // Started at the moment the backup was saved, so no time away changes its gold.
            using var host = TrialGames.MainScene(directory, TrialGames.Epoch.AddSeconds(SavedAfter));
            var gold = C_Main.Instance.Gold;
            host.RunFor(1);
            host.Engine.Quit();
            var aside = Directory.GetFiles(directory, "Profile.bin.damaged-*");
            if (unusable)
            {
                if (result.Check(aside.Length == 1, $"{what}: {aside.Length} files set aside, not one"))
                    result.Check(File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(bytes), $"{what}: the file set aside differs from the damaged one");
                if (withBackup) result.Check(gold == realGold, $"{what}: started with {gold} gold, the backup holds {realGold}");
            }
            else
            {
                result.Check(aside.Length == 0, $"{what}: a readable save was set aside");
            }
        }
        catch (Exception e)
        {
            result.Fail($"{what}: the start threw {e.GetType().Name}: {e.Message}");
        }
        slowest.See(took.Elapsed.TotalSeconds, what);
        result.Check(took.Elapsed < Bound, $"{what}: the start took {took.Elapsed.TotalSeconds:0.0} s");
        Directory.Delete(directory, recursive: true);
    }

    /// <summary>The real program's --dump-save: exit code 1 for a file it cannot read, 0 otherwise, and quickly.</summary>
    private static TrialResult DesktopDumps(List<Case> cases)
    {
        var result = new TrialResult("damaged files, --dump-save");
        var slowest = new LargestSeen("s");
        var directory = TrialFolders.NewDirectory("damaged-dump");
        foreach (var c in cases)
        {
            var file = Path.Join(directory, $"case-{c.N}.bin");
            File.WriteAllBytes(file, c.Bytes);
            result.Counted();
            using var dump = DesktopProgram.Start(null, "--dump-save", file);
            var code = dump.WaitForExit(TimeSpan.FromSeconds(30));
            var what = $"file {c.N} ({c.Kind})";
            slowest.See(dump.Running.TotalSeconds, what);
            var readable = Readable(file);
            if (result.Check(code != null, $"{what}: --dump-save still ran after 30 s"))
                result.Check(code == (readable ? 0 : 1), $"{what}: --dump-save exited with {code}: {KillDuringSave.Tail(dump.Output)}");
            result.Check(!dump.Output.Contains("Unhandled exception", StringComparison.Ordinal), $"{what}: --dump-save crashed: {KillDuringSave.Tail(dump.Output)}");
            File.Delete(file);
        }
        result.LargestSeen = "slowest " + slowest;
        return result;
    }

    /// <summary>
    /// Applies the same two exception types as Inspect but asks only whether the file loads. Any
    /// other exception passes on to the caller.
    /// </summary>
    private static bool Readable(string file)
    {
        try
        {
            SerializatorBinary.LoadBinary(file);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return false;
        }
    }

    /// <summary>The real program started on damaged saves: it runs, quits normally and keeps the file aside.</summary>
    private static TrialResult DesktopStarts(List<Case> cases, VirtualDisplay display)
    {
        var result = new TrialResult("damaged files, desktop start");
        if (display.Name == null)
        {
            result.Skip(display.WhyMissing);
            return result;
        }
        var slowest = new LargestSeen("s");
        foreach (var c in cases)
        {
            var directory = TrialFolders.NewDirectory("damaged-desktop");
            File.WriteAllBytes(Path.Join(directory, "Profile.bin"), c.Bytes);
            result.Counted();
            var what = $"file {c.N} ({c.Kind})";
            using var game = DesktopProgram.Start(display.Name, "--data-dir", directory, "--no-network-time",
                "--screenshot", Path.Join(directory, "shot.png"), "--after", "1");
            var code = game.WaitForExit(TimeSpan.FromSeconds(60));
            slowest.See(game.Running.TotalSeconds, what);
            result.Check(code == 0, $"{what}: the program exited with {code?.ToString() ?? "none (killed after 60 s)"}: {KillDuringSave.Tail(game.Output)}");
            var aside = Directory.GetFiles(directory, "Profile.bin.damaged-*");
            if (result.Check(aside.Length == 1, $"{what}: {aside.Length} files set aside, not one"))
                result.Check(File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(c.Bytes), $"{what}: the file set aside differs from the damaged one");
        }
        result.LargestSeen = "slowest run " + slowest;
        return result;
    }
}
