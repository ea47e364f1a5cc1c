/*
 * Run makes one save, then for each chosen key and each text in Values writes a copy with that key
 * changed and starts a headless game on it. Tour plays a few seconds and opens the menu panels,
 * and Read reports shown numbers that play could not reach. Failures and exceptions go into one
 * TrialResult, so a bad value does not stop the loop. The game is reached through C_Main.Instance,
 * and each host is disposed before the next one starts.
 */
using System.Diagnostics;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Reliability.Trials;

/// <summary>Every key of a real save set by hand to the edges of its type and to garbage: the game starts,
/// stays quick and small, and every number on every panel is one that play can reach.</summary>
internal static class HandEdits
{
    private static readonly string[] Values = { "-2147483648", "-1", "0", "2147483647", "garbage ⚠ text", "" };
    private static readonly string[] MenuEntries = { "Shop", "Tavern", "Building", "HuoBan", "Achievement", "Fight", "XunBao" };
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(5);
    private const long MemoryBound = 256L << 20;
    private const double SavedAfter = 40;

    public static IReadOnlyList<TrialResult> Run(Budget budget)
    {
        var result = new TrialResult("hand-edited save values");
        var baseDirectory = TrialFolders.NewDirectory("edits-base");
        TrialGames.MakeSave(baseDirectory, TrialGames.Epoch, SavedAfter, m =>
        {
            for (var id = 1; id <= 4; id++) m.tMan.add_HuoBan(id);
            m.change_Gold(5000);
        });
        var real = SavePairs.Read(Path.Join(baseDirectory, "Profile.bin"));
        var keys = real.Select(p => p.Key).Distinct().ToList();
        // A quick run takes keys spread over the whole file, so every kind of key is met.
        var step = Math.Max(1, keys.Count / Math.Min(keys.Count, budget.HandEditKeys));
        // Integer division rounds the step down, so more keys than the budget may run: 100 keys
        // with a budget of 30 give step 3 and indexes 0, 3 and so on to 99, which is 34 keys; 50
        // keys give step 1 and all 50.
        var chosen = keys.Where((_, i) => i % step == 0).ToList();
        var slowest = new LargestSeen("s");
        var largest = new LargestSeen("MB");
        var directory = TrialFolders.NewDirectory("edits");
        foreach (var key in chosen)
        {
            foreach (var value in Values)
            {
                var what = $"{key} = '{value}'";
                // Files left by the previous value's game would otherwise be there for this start.
                TrialFolders.Empty(directory);
                SavePairs.Write(Path.Join(directory, "Profile.bin"), real.Select(p => p.Key == key ? (key, value) : p));
                result.Counted();
                var took = Stopwatch.StartNew();
                try
                {
                    // Bound is only compared once the run has returned, so a hang needs this
                    // separate limit. Declared before host, it is disposed after it and so covers
                    // the host's disposal too.
                    using var watchdog = new Watchdog("a start on " + what, TimeSpan.FromSeconds(60));
                    using var host = TrialGames.MainScene(directory, TrialGames.Epoch.AddSeconds(SavedAfter + 100));
                    Tour(result, host, what);
                    host.Engine.Quit();
                    foreach (var error in TrialGames.Errors(host).Take(2)) result.Fail($"{what}: error logged: {error}");
                }
                catch (Exception e)
                {
                    result.Fail($"{what}: {e.GetType().Name}: {e.Message}");
                }
                // Outside the try, so a run that threw is timed as well; both usings have ended by
                // here, so the time includes the quit and the disposal.
                slowest.See(took.Elapsed.TotalSeconds, what);
                result.Check(took.Elapsed < Bound, $"{what}: the start and tour took {took.Elapsed.TotalSeconds:0.0} s");
                var memory = GC.GetTotalMemory(forceFullCollection: true);
                largest.See(memory / 1048576.0, what);
                result.Check(memory < MemoryBound, $"{what}: {memory >> 20} MB of managed memory");
            }
        }
        result.LargestSeen = $"{chosen.Count} of {keys.Count} keys, {_panelsRead} panels read; slowest {slowest}; largest heap {largest}";
        return new[] { result };
    }

    /// <summary>A few seconds of play, then every panel opened, read and closed.</summary>
    private static int _panelsRead;

    private static void Tour(TrialResult result, HeadlessHost host, string what)
    {
        var main = C_Main.Instance;
        host.RunFor(3);
        Read(result, host, what + ", main screen");
        foreach (var entry in MenuEntries)
        {
            if (!Pointer.TryTap(host, main.image_BG.Find("MenuBar/btn_Menu_" + entry))) continue;
            if (entry == "Fight") Pointer.TryTap(host, main.btn_Fight[0].GameObject);
            host.RunFor(1);
            Read(result, host, $"{what}, {entry}");
            _panelsRead++;
            // Panels are searched among the children of image_BG's parent; the last active one
            // with a btn_Close is taken as the one just opened.
            var panel = main.image_BG.Parent!.Children.LastOrDefault(c => c.ActiveSelf && c.Find("btn_Close") != null);
            Pointer.TryTap(host, panel?.Find("btn_Close"));
            host.RunFrames(10);
        }
    }

    private static void Read(TrialResult result, HeadlessHost host, string where)
    {
        foreach (var shown in ScreenNumbers.Unreachable(host).Take(2)) result.Fail($"{where}: {shown}");
    }
}
