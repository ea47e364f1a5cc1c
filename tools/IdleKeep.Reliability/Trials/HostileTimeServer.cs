using System.Diagnostics;
using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Testing;

namespace IdleKeep.Reliability.Trials;

/// <summary>Time servers on loopback that stay silent, answer short, wrong or implausibly: the start keeps to
/// its time budget, falls back to the device clock, and pays only the time really spent away.</summary>
internal static class HostileTimeServer
{
    private const int SecondsAway = 100;
    private static readonly TimeSpan StartBound = TimeManager.QueryBudget + TimeSpan.FromSeconds(0.5);

    // Two process runs are compared, and each start of the program varies by some tenths of a second.
    private static readonly TimeSpan ProgramBound = StartBound + TimeSpan.FromSeconds(0.5);

    /// <summary>A hostile server's reply to a request, given the real time; a well-formed lie claims 11 hours
    /// more, so a reply trusted by mistake would pay them.</summary>
    private sealed record Server(string Name, Func<byte[], DateTime, byte[][]> Replies, bool Trusted = false);

    private static readonly Server[] Servers =
    {
        new("silent", (_, _) => []),
        new("short", (r, now) => [Lie(r, now)[..47]]),
        new("zero", (_, _) => [new byte[48]]),
        new("wrong mode", (r, now) => [SntpReplies.Answer(r, now.AddHours(11), first: 0x1B)]),
        new("wrong version", (r, now) => [SntpReplies.Answer(r, now.AddHours(11), first: 0x3C)]),
        new("wrong originate", (r, now) => [SntpReplies.Answer(new byte[48], now.AddHours(11))]),
        new("leap 3", (r, now) => [SntpReplies.Answer(r, now.AddHours(11), first: 0xDC)]),
        new("stratum 0", (r, now) => [SntpReplies.Answer(r, now.AddHours(11), stratum: 0)]),
        new("stratum 16", (r, now) => [SntpReplies.Answer(r, now.AddHours(11), stratum: 16)]),
        // A well-formed time between 2026 and the horizon thirty years on is believed, whatever the device says;
        // only what no real server can send is refused.
        new("before the game", (r, _) => [SntpReplies.Answer(r, new DateTime(2025, 12, 31, 23, 0, 0, DateTimeKind.Utc))]),
        new("past the horizon", (r, _) => [SntpReplies.Answer(r, new DateTime(2056, 1, 2, 0, 0, 0, DateTimeKind.Utc))]),
        new("2104, the era's end", (r, _) => [SntpReplies.Answer(r, new DateTime(2104, 2, 26, 9, 42, 23, DateTimeKind.Utc))]),
        new("junk before a good one", (r, now) => [[0x55, 0x00, 0x13], SntpReplies.Answer(r, now)]),
        new("good (the honest control)", (r, now) => [SntpReplies.Answer(r, now)], Trusted: true),
    };

    private static byte[] Lie(byte[] request, DateTime now) => SntpReplies.Answer(request, now.AddHours(11));

    public static IReadOnlyList<TrialResult> Run(VirtualDisplay display)
    {
        var game = new TrialResult("hostile time server: game");
        var slowest = new LargestSeen("s");
        foreach (var server in Servers) InGame(game, server, slowest);
        game.LargestSeen = "slowest start " + slowest;
        return new[] { game, Desktop(display) };
    }

    private static void InGame(TrialResult result, Server server, LargestSeen slowest)
    {
        result.Counted();
        var directory = TrialFolders.NewDirectory("time");
        var what = server.Name;
        var back = TrialGames.Epoch.AddSeconds(2 + SecondsAway);
        try
        {
            int gold;
            using (var first = TrialGames.MainScene(directory, TrialGames.Epoch))
            {
                C_Main.Instance.Gold_Max = C_Main.CapLimit;
                first.RunFor(2);
                gold = C_Main.Instance.Gold;
                first.Engine.Quit();
            }
            using var loopback = new LoopbackTimeServer(r => server.Replies(r, back));
            var took = Stopwatch.StartNew();
            using var host = TrialGames.MainScene(directory, back, new UdpTimeServerLink("127.0.0.1", loopback.Port, TimeManager.QueryBudget));
            took.Stop();
            slowest.See(took.Elapsed.TotalSeconds, what);
            result.Check(took.Elapsed < StartBound, $"{what}: the start took {took.Elapsed.TotalSeconds:0.00} s");
            var paid = C_Main.Instance.Gold - gold;
            result.Check(paid == SecondsAway, $"{what}: the start paid {paid} s for {SecondsAway} s away");
            result.Check(TimeManager.Instance!.isNetworkTime == server.Trusted, $"{what}: the reply was {(server.Trusted ? "refused" : "trusted")}");
            var refusals = host.Log.At(LogLevel.Warning).Count(l => l.StartsWith(">>>>>>>>InitNetworkTime Error:", StringComparison.Ordinal));
            result.Check(refusals == (server.Trusted ? 0 : 1), $"{what}: {refusals} refusals logged");
            host.Engine.Quit();
        }
        catch (Exception e)
        {
            result.Fail($"{what}: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>The real program with --time-server against a silent and a lying server: it starts within the
    /// budget of a run without network time, logs the refusal and pays no more than the time away.</summary>
    private static TrialResult Desktop(VirtualDisplay display)
    {
        var result = new TrialResult("hostile time server: desktop program");
        if (display.Name == null)
        {
            result.Skip(display.WhyMissing);
            return result;
        }
        var baseline = Launch(result, display.Name, null, "no network time");
        var slowest = new LargestSeen("s more than without network time");
        foreach (var server in Servers.Where(s => s.Name is "silent" or "past the horizon" or "wrong originate"))
        {
            var took = Launch(result, display.Name, server, server.Name);
            slowest.See(took - baseline, server.Name);
            result.Check(took - baseline < ProgramBound.TotalSeconds, $"{server.Name}: the run took {took - baseline:0.00} s longer than one without network time");
        }
        result.LargestSeen = slowest.ToString();
        return result;
    }

    /// <summary>One run on a save left 100 s ago; how long it ran, in seconds.</summary>
    private static double Launch(TrialResult result, string display, Server? server, string what)
    {
        result.Counted();
        var directory = TrialFolders.NewDirectory("time-desktop");
        var saved = DateTime.UtcNow.AddSeconds(-SecondsAway);
        TrialGames.MakeSave(directory, saved.AddSeconds(-40), before: m => m.Gold_Max = C_Main.CapLimit);
        var gold = Gold(directory);
        using var loopback = new LoopbackTimeServer(r => server?.Replies(r, DateTime.UtcNow) ?? []);
        string[] time = server == null ? ["--no-network-time"] : ["--time-server", $"127.0.0.1:{loopback.Port}"];
        // Past the time server's budget: the start draws at once and pays only once the reply or the budget is in, and a
        // quit before that leaves the save as it was.
        var after = (TimeManager.QueryBudget.TotalSeconds + 0.5).ToString(CultureInfo.InvariantCulture);
        using var game = DesktopProgram.Start(display, [.. time, "--data-dir", directory, "--screenshot", Path.Join(directory, "shot.png"), "--after", after]);
        var code = game.WaitForExit(TimeSpan.FromSeconds(60));
        var away = (DateTime.UtcNow - saved).TotalSeconds;
        result.Check(code == 0, $"{what}: the program exited with {code?.ToString() ?? "none (killed)"}: {KillDuringSave.Tail(game.Output)}");
        if (server != null)
            result.Check(game.Output.Contains("InitNetworkTime Error", StringComparison.Ordinal), $"{what}: no refusal in the log");
        var paid = Gold(directory) - gold;
        result.Check(paid >= 0 && paid <= away + 2, $"{what}: paid {paid} s for {away:0} s away");
        return game.Running.TotalSeconds;
    }

    /// <summary>
    /// Reads the file rather than a running game, so it sees only what was saved. It throws if the
    /// save has no Gold entry.
    /// </summary>
    private static int Gold(string directory) =>
        int.Parse(SavePairs.Read(Path.Join(directory, "Profile.bin")).First(p => p.Key == "Gold").Value, CultureInfo.InvariantCulture);
}
