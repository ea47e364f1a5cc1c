using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using IdleKeep.Platform;

namespace IdleKeep.Reliability.Trials;

/// <summary>A power cut during a save. A kill leaves the page cache, so what a save never synced still reaches the
/// disk; a power cut drops it. The system calls of a few saves are recorded (strace), and every prefix of them is
/// played on a model disk that keeps only what was synced: a file's bytes up to its last fsync, the folder's names as
/// of its last fsync plus any prefix of the name changes after it (a journal commits them in order). Each such disk
/// must load the save being written, the last one written or the one before. The same replay with the fsyncs taken
/// out must fail, so the trial shows it can see a missing one.</summary>
internal static partial class PowerCut
{
    public const string Option = "--child-saves";
    private const int Saves = 3;

    private enum Kind { Create, Write, Sync, Link, Rename, Unlink, Returned }

    private sealed record Call(Kind Kind, string Path, string Other = "", long Bytes = 0);

    /// <summary>The child that is traced: a store on an empty folder, saved <see cref="Saves"/> times with the counter 1, 2, 3;
    /// after each save a look at "returned-N" marks in the trace where that save had returned.</summary>
    public static int RunChild(string directory)
    {
        using var host = TrialGames.Host(directory);
        SaveSystem.Initialize("Profile.bin", ChildSaveLoop.CounterKey);
        for (var i = 0; i < 200; i++) SaveSystem.SetString("Pad" + i, "value of pair " + i);
        for (var n = 1; n <= Saves; n++)
        {
            SaveSystem.SetInt(ChildSaveLoop.CounterKey, n);
            SaveSystem.SaveToDisk();
            File.Copy(Path.Join(directory, "Profile.bin"), Path.Join(directory + "-copies", $"save-{n}"));
            _ = RegularFile.KindOf(Path.Join(directory, $"returned-{n}"));
        }
        return 0;
    }

    public static IReadOnlyList<TrialResult> Run()
    {
        var replay = new TrialResult("power cut, every synced state of 3 saves");
        var withoutFileSync = new TrialResult("power cut, the trial sees a missing file fsync");
        var withoutFolderSync = new TrialResult("power cut, the trial sees a missing folder fsync");
        if (!OperatingSystem.IsLinux() || !HasStrace())
        {
            foreach (var r in new[] { replay, withoutFileSync, withoutFolderSync }) r.Skip("needs Linux and strace to record the system calls of a save");
            return [replay, withoutFileSync, withoutFolderSync];
        }
        var directory = TrialFolders.NewDirectory("power");
        Directory.CreateDirectory(directory + "-copies");
        var calls = Record(directory, replay);
        if (calls == null) return [replay, withoutFileSync, withoutFolderSync];
        var saves = Enumerable.Range(1, Saves).ToDictionary(n => n, n => File.ReadAllBytes(Path.Join(directory + "-copies", $"save-{n}")));

        var states = Replay(calls, saves, directory, replay);
        replay.LargestSeen = $"{calls.Count(c => c.Kind != Kind.Returned)} calls, {states.States} disks";

        var broken = Replay(calls.Where(c => !(c.Kind == Kind.Sync && c.Path != directory)).ToList(), saves, directory, null);
        withoutFileSync.Counted();
        withoutFileSync.Check(broken.Failures > 0, "with the file fsyncs taken out every disk still loads a good save: the trial cannot see them");
        withoutFileSync.LargestSeen = $"{broken.Failures} of {broken.States} disks lose the save";

        var unsynced = Replay(calls.Where(c => !(c.Kind == Kind.Sync && c.Path == directory)).ToList(), saves, directory, null);
        withoutFolderSync.Counted();
        withoutFolderSync.Check(unsynced.Failures > 0, "with the folder fsyncs taken out every disk still loads a good save: the trial cannot see them");
        withoutFolderSync.LargestSeen = $"{unsynced.Failures} of {unsynced.States} disks go back further than one save";
        return [replay, withoutFileSync, withoutFolderSync];
    }

    private static bool HasStrace()
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("strace", "-V") { RedirectStandardOutput = true, RedirectStandardError = true });
            probe!.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static List<Call>? Record(string directory, TrialResult result)
    {
        var trace = directory + ".trace";
        var child = SelfProcess.StartInfo(Option, directory);
        var start = new ProcessStartInfo("strace") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-f", "-y", "-qq", "-s", "0", "-o", trace, "-e",
            "trace=openat,write,pwrite64,fsync,fdatasync,link,linkat,rename,renameat,renameat2,unlink,unlinkat,stat,newfstatat,statx,access,faccessat,faccessat2",
            child.FileName })
            start.ArgumentList.Add(a);
        foreach (var a in child.ArgumentList) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (!result.Check(process.ExitCode == 0, $"the traced saves ended with {process.ExitCode}: {output.Result}")) return null;
        return Parse(File.ReadAllLines(trace), directory);
    }

    [GeneratedRegex("""^\d+\s+(\w+)\((.*)\)\s+=\s+(-?\d+)""")]
    private static partial Regex CallLine();

    [GeneratedRegex("<([^>]*)>|\"([^\"]*)\"")]
    private static partial Regex PathOrName();

    // strace -y shows every descriptor with its path; only what happens to the names in the save's folder counts.
    private static List<Call> Parse(string[] lines, string directory)
    {
        var calls = new List<Call>();
        var unfinished = new Dictionary<string, string>();
        foreach (var raw in lines)
        {
            // A call another thread interrupted comes in two lines: "name(args <unfinished ...>" and "<... name resumed>rest".
            var pid = raw.Split(' ', 2)[0];
            if (raw.EndsWith("<unfinished ...>", StringComparison.Ordinal))
            {
                unfinished[pid] = raw[..^"<unfinished ...>".Length];
                continue;
            }
            var line = raw;
            var resumed = raw.IndexOf(" resumed>", StringComparison.Ordinal);
            if (resumed >= 0 && unfinished.Remove(pid, out var head)) line = head + raw[(resumed + " resumed>".Length)..];
            var match = CallLine().Match(line);
            if (!match.Success) continue;
            var name = match.Groups[1].Value;
            var args = match.Groups[2].Value;
            var paths = PathOrName().Matches(args).Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value).ToList();
            // An *at call names the folder descriptor first, then the name within it; the game passes whole paths. What is
            // not a path (a pipe's "pipe:[123]") names nothing in the folder.
            string Full(int i) => i < paths.Count && Path.IsPathRooted(paths[i]) ? paths[i] : "";
            var returned = long.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
            var marker = paths.Select((_, i) => Full(i)).FirstOrDefault(p => Path.GetFileName(p).StartsWith("returned-", StringComparison.Ordinal));
            if (marker != null)
            {
                calls.Add(new Call(Kind.Returned, marker));
                continue;
            }
            if (returned < 0) continue;
            Call? call = name switch
            {
                "openat" when args.Contains("O_CREAT", StringComparison.Ordinal) => new Call(Kind.Create, Full(1)),
                "write" or "pwrite64" => new Call(Kind.Write, Full(0), Bytes: returned),
                "fsync" or "fdatasync" => new Call(Kind.Sync, Full(0)),
                "link" => new Call(Kind.Link, Full(0), Full(1)),
                "linkat" => new Call(Kind.Link, Full(1), Full(3)),
                "rename" => new Call(Kind.Rename, Full(0), Full(1)),
                "renameat" or "renameat2" => new Call(Kind.Rename, Full(1), Full(3)),
                "unlink" => new Call(Kind.Unlink, Full(0)),
                "unlinkat" => new Call(Kind.Unlink, Full(1)),
                _ => null,
            };
            if (call == null) continue;
            var inFolder = call.Path == directory || Path.GetDirectoryName(call.Path) == directory;
            if (inFolder && !Path.GetFileName(call.Path).StartsWith("IdleKeep", StringComparison.Ordinal)) calls.Add(call);
        }
        return calls;
    }

    private sealed record Outcome(int States, int Failures);

    private sealed class Inode(int save)
    {
        public int Save { get; } = save;
        public long Written { get; set; }
        public long Synced { get; set; }
    }

    /// <summary>Every prefix of the calls, cut as a power cut would cut it, loaded by the game's store; failures go to
    /// <paramref name="result"/> when there is one.</summary>
    private static Outcome Replay(List<Call> calls, Dictionary<int, byte[]> saves, string directory, TrialResult? result)
    {
        var states = 0;
        var failures = 0;
        var disk = TrialFolders.NewDirectory("power-disk");
        for (var k = 0; k <= calls.Count; k++)
        {
            var prefix = calls.Take(k).ToList();
            var returned = prefix.Count(c => c.Kind == Kind.Returned);
            // The names as the running program saw them, and the files behind them.
            var live = new Dictionary<string, Inode>();
            var synced = new Dictionary<string, Inode>();
            var pending = new List<Change>();
            var save = 1;
            foreach (var call in prefix)
            {
                switch (call.Kind)
                {
                    case Kind.Returned:
                        save++;
                        break;
                    case Kind.Create:
                        var made = new Change(call, new Inode(save));
                        pending.Add(made);
                        Apply(live, made);
                        break;
                    case Kind.Write when live.TryGetValue(call.Path, out var written):
                        written.Written += call.Bytes;
                        break;
                    case Kind.Sync when call.Path == directory:
                        foreach (var change in pending) Apply(synced, change);
                        pending.Clear();
                        break;
                    case Kind.Sync when live.TryGetValue(call.Path, out var file):
                        file.Synced = file.Written;
                        break;
                    case Kind.Link or Kind.Rename or Kind.Unlink:
                        var renamed = new Change(call, null);
                        pending.Add(renamed);
                        Apply(live, renamed);
                        break;
                }
            }
            // The journal keeps a prefix of the name changes since the folder's last sync.
            for (var j = 0; j <= pending.Count; j++)
            {
                var names = new Dictionary<string, Inode>(synced);
                foreach (var change in pending.Take(j)) Apply(names, change);
                states++;
                result?.Counted();
                var loaded = Load(disk, names, saves);
                var allowed = new[] { returned - 1, returned, returned + 1 }.Where(n => n >= 0 && n <= Saves);
                if (allowed.Contains(loaded)) continue;
                failures++;
                result?.Fail($"cut after call {k} of {calls.Count} with {j} of {pending.Count} name changes kept: loaded save {loaded}, wants one of {string.Join(", ", allowed)}");
            }
        }
        return new Outcome(states, failures);
    }

    /// <summary>A change of a name in the folder; a created name points at the file made for it.</summary>
    private sealed record Change(Call Call, Inode? Made);

    private static void Apply(Dictionary<string, Inode> names, Change change)
    {
        var call = change.Call;
        switch (call.Kind)
        {
            case Kind.Create:
                names[call.Path] = change.Made!;
                break;
            case Kind.Link when names.TryGetValue(call.Path, out var linked):
                names[call.Other] = linked;
                break;
            case Kind.Rename when names.Remove(call.Path, out var moved):
                names[call.Other] = moved;
                break;
            case Kind.Unlink:
                names.Remove(call.Path);
                break;
        }
    }

    /// <summary>The counter the game's store loads from these names (0 for a new game).</summary>
    private static int Load(string disk, Dictionary<string, Inode> names, Dictionary<int, byte[]> saves)
    {
        TrialFolders.Empty(disk);
        foreach (var (path, inode) in names)
        {
            var bytes = saves.TryGetValue(inode.Save, out var all) ? all : [];
            File.WriteAllBytes(Path.Join(disk, Path.GetFileName(path)), bytes.AsSpan(0, (int)Math.Min(inode.Synced, bytes.Length)).ToArray());
        }
        using var host = TrialGames.Host(disk);
        SaveSystem.Initialize("Profile.bin", ChildSaveLoop.CounterKey);
        return SaveSystem.GetInt(ChildSaveLoop.CounterKey);
    }
}
