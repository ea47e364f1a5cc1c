/*
 * Two trials kill a process after seeded random delays and then read what is on disk. SaveLoop
 * runs a child that prints a ready line and a line per completed save, and compares those numbers
 * with the counters in the save and its backup. Desktop has no such count, so CheckGameFiles only
 * asks that both files load and hold a game. Each trial keeps one folder for all its rounds, so a
 * round starts from what the previous kill left.
 */
using System.Diagnostics;
using System.Globalization;
using System.Threading;

namespace IdleKeep.Reliability.Trials;

/// <summary>kill -9 at random moments while saves run, in a child that only saves and in the real desktop
/// program: after every kill the save and its backup read and hold the last or the one-before values, and
/// the backup is there once two saves have completed.</summary>
internal static class KillDuringSave
{
    public static IReadOnlyList<TrialResult> Run(Budget budget, VirtualDisplay display) =>
        new[] { SaveLoop(budget), Desktop(budget, display) };

    private static TrialResult SaveLoop(Budget budget)
    {
        var result = new TrialResult("kill -9 during a save loop");
        // The seed repeats the delays, not the exact point in a save where a kill lands.
        var dice = new Random(budget.Seed);
        var directory = TrialFolders.NewDirectory("kill");
        var save = Path.Join(directory, "Profile.bin");
        var backup = SerializatorBinary.BackupPath(save);
        var caughtBetweenSteps = 0;
        var mostSaves = new LargestSeen("saves in one child");
        for (var kill = 1; kill <= budget.ChildKills; kill++)
        {
            var lines = new List<string>();
            var ready = new ManualResetEventSlim();
            using var child = Process.Start(SelfProcess.StartInfo(ChildSaveLoop.Option, directory))!;
            // The handlers run on other threads, hence the lock on lines. The line is added before
            // ready is set, so the search for the ready line below finds one.
            child.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null) return;
                lock (lines) lines.Add(e.Data);
                if (e.Data.StartsWith("ready", StringComparison.Ordinal)) ready.Set();
            };
            child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add("error " + e.Data); };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            if (!ready.Wait(TimeSpan.FromSeconds(20)))
            {
                // The break below drops the remaining rounds after a child that did not get ready.
                child.Kill();
                result.Fail($"kill {kill}: the child never got ready: {string.Join(" / ", lines.Take(5))}");
                break;
            }
            Thread.Sleep(dice.Next(0, 120));
            child.Kill();
            // Without a timeout this also waits until the redirected output has been read to its
            // end, so the last saved line is in the list before it is copied.
            child.WaitForExit();
            result.Counted();

            List<string> said;
            lock (lines) said = lines.ToList();
            foreach (var error in said.Where(l => l.StartsWith("error", StringComparison.Ordinal)).Take(2)) result.Fail($"kill {kill}: {error}");
            var start = Number(said.First(l => l.StartsWith("ready", StringComparison.Ordinal)));
            var saves = said.Where(l => l.StartsWith("saved ", StringComparison.Ordinal)).ToList();
            var last = saves.Count > 0 ? Number(saves[^1]) : start;
            mostSaves.See(saves.Count, $"kill {kill}");

            // Killed before the folder's first save returned: there is nothing to find yet, and nothing lost.
            if (last == 0 && !File.Exists(save) && !File.Exists(backup)) continue;
            if (!TryCounter(save, out var saved, out var why))
            {
                result.Fail($"kill {kill} after save {last}: the save does not read ({why})");
                continue;
            }
            // The kill can land after the file is replaced but before the line about it is out:
            // with "saved 7" as the last line, the file may hold 7 or 8.
            result.Check(saved == last || saved == last + 1, $"kill {kill}: the save holds {saved}, the last completed save was {last}");
            if (File.Exists(backup))
            {
                if (!TryCounter(backup, out var kept, out why)) result.Fail($"kill {kill}: the backup does not read ({why})");
                else result.Check(kept == saved - 1 || kept == saved, $"kill {kill}: the backup holds {kept} beside the save's {saved}");
                // Both are signs of a kill inside a save: the file is ahead of the report, such as
                // 8 after "saved 7", or the backup equals the save, such as 7 and 7, where a
                // finished save leaves 6 beside 7.
                if (saved > last || kept == saved) caughtBetweenSteps++;
            }
            else
            {
                result.Check(saved < 2, $"kill {kill}: no backup after {saved} saves");
            }
            var damaged = Directory.GetFiles(directory, "*.damaged-*");
            if (damaged.Length > 0)
            {
                result.Fail($"kill {kill}: a file was set aside as damaged: {Path.GetFileName(damaged[0])}");
                // Deleted once reported, so that the next round, in the same folder, does not
                // report it again.
                foreach (var f in damaged) File.Delete(f);
            }
        }
        result.LargestSeen = $"{caughtBetweenSteps} kills landed inside a save; at most {mostSaves}";
        return result;
    }

    /// <summary>
    /// Takes what follows the first space: in "saved 12" the space is at index 5, so the text from
    /// 6 on, "12", is parsed.
    /// </summary>
    private static int Number(string line) => int.Parse(line[(line.IndexOf(' ') + 1)..], CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns an unreadable file into false with the reason, and counter stays 0; exceptions of
    /// other types go through and end the trial.
    /// </summary>
    private static bool TryCounter(string path, out int counter, out string why)
    {
        counter = 0;
        why = "";
        try
        {
            counter = ChildSaveLoop.Counter(path);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            why = e.Message;
            return false;
        }
    }

    /// <summary>The real program killed while it plays, or while its quit save runs: a SIGTERM asks it to save
    /// and quit, and the kill follows within a few milliseconds.</summary>
    private static TrialResult Desktop(Budget budget, VirtualDisplay display)
    {
        var result = new TrialResult("kill -9 of the desktop program");
        if (display.Name == null)
        {
            result.Skip(display.WhyMissing);
            return result;
        }
        var dice = new Random(budget.Seed + 1);
        var directory = TrialFolders.NewDirectory("kill-desktop");
        var save = Path.Join(directory, "Profile.bin");
        var backup = SerializatorBinary.BackupPath(save);
        TrialGames.MakeSave(directory, DateTime.UtcNow.AddMinutes(-5));
        // The second save is there so that the folder has a backup too, which CheckGameFiles
        // requires from the first round on.
        TrialGames.MakeSave(directory, DateTime.UtcNow.AddMinutes(-4), before: m => m.change_Gold(1));
        var duringQuit = 0;
        for (var kill = 1; kill <= budget.DesktopKills; kill++)
        {
            using var game = DesktopProgram.Start(display.Name, "--data-dir", directory, "--no-network-time");
            var started = Stopwatch.StartNew();
            while (!game.Output.Contains("starting:", StringComparison.Ordinal) && !game.Process.HasExited && started.Elapsed < TimeSpan.FromSeconds(30))
                Thread.Sleep(20);
            result.Counted();
            if (game.Process.HasExited)
            {
                result.Fail($"kill {kill}: the program ended by itself with code {game.Process.ExitCode}: {Tail(game.Output)}");
                continue;
            }
            // From the window opening to well into play.
            Thread.Sleep(dice.Next(200, 3500));
            // About half the rounds ask for a quit first; the delay of 0 to 59 ms then lets the
            // kill fall at different points of it.
            if (dice.Next(2) == 0)
            {
                Signals.Send(game.Process.Id, Signals.Terminate);
                Thread.Sleep(dice.Next(0, 60));
                duringQuit++;
            }
            Signals.Send(game.Process.Id, Signals.Kill);
            game.Process.WaitForExit();
            CheckGameFiles(result, $"kill {kill}", save, backup, directory);
        }
        result.LargestSeen = $"{duringQuit} of them within 60 ms of a SIGTERM, as the quit save runs";
        return result;
    }

    /// <summary>The save and its backup read as saves of the game, and nothing was set aside.</summary>
    public static void CheckGameFiles(TrialResult result, string what, string save, string backup, string directory)
    {
        foreach (var path in new[] { save, backup })
        {
            try
            {
                var state = SerializatorBinary.LoadBinary(path);
                // A file can load and still lack the game's entry, so loading alone does not pass.
                result.Check(state.Find(C_Main.SavedGameKey) != null, $"{what}: {Path.GetFileName(path)} holds no game");
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                result.Fail($"{what}: {Path.GetFileName(path)} does not read ({e.Message})");
            }
        }
        result.Check(Directory.GetFiles(directory, "*.damaged-*").Length == 0, $"{what}: a file was set aside as damaged");
    }

    /// <summary>
    /// Joins the last three non-empty lines to fit one message: lines a, b, c and d become "b / c /
    /// d".
    /// </summary>
    public static string Tail(string output) => string.Join(" / ", output.Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(3)).Trim();
}
