using System.Runtime.CompilerServices;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Platform.FrameLoop;

/// <summary>Long scripted games on a fixed seed must leave the game, value by value, where the recorded runs
/// left it: a change to how frames run (which components, in which order, when they start) shows here.</summary>
public sealed class FrameLoopGoldenTests
{
    private const int Seed = 20261224;

    [Fact]
    public void A_new_game_played_for_half_an_hour_ends_as_recorded() =>
        Compare("NewGame.golden.txt", Play(minutes: 30, checkpointEvery: 5, setUp: _ => { }));

    [Fact]
    public void A_late_game_with_every_partner_ends_as_recorded() =>
        Compare("LateGame.golden.txt", Play(minutes: 6, checkpointEvery: 1, setUp: RecruitEveryPartner));

    private static List<string> Play(int minutes, int checkpointEvery, Action<C_Main> setUp)
    {
        using var host = new HeadlessHost(seed: Seed, saveInMemory: true);
        MainSceneHost.StartWithConsent(host);
        setUp(C_Main.Instance);
        var play = new ScriptedPlay(host);
        var lines = new List<string>(GameStateDump.Lines(host, "start"));
        for (var minute = 1; minute <= minutes; minute++)
        {
            play.Minute(minute);
            if (minute % checkpointEvery == 0) lines.AddRange(GameStateDump.Lines(host, $"minute {minute}"));
        }
        return lines;
    }

    // Rich, far along, and every partner owned, some of them raised; partner 23 picks up cards by itself.
    private static void RecruitEveryPartner(C_Main m)
    {
        m.Gold_Max = m.Gold = 5_000_000;
        m.Hp_Max = m.Hp = 200_000;
        m.Atk_Max = m.Atk = 20_000;
        m.tEnemy_Lv = 40;
        m.change_XunBaoCount(50);
        for (var id = 1; id < PartnerCatalog.Count; id++)
            for (var times = 0; times <= id % 3; times++) m.tMan.add_HuoBan(id);
    }

    private static void Compare(string goldenName, List<string> actual, [CallerFilePath] string here = "")
    {
        var golden = Path.Join(Path.GetDirectoryName(here), goldenName);
        if (Recording.Rerecord)
        {
            File.WriteAllLines(golden, actual);
            return;
        }
        Assert.True(File.Exists(golden), $"no recorded run at {golden}: record one with {Recording.Variable}=1 and check it in");
        var expected = File.ReadAllLines(golden);
        var differences = Enumerable.Range(0, Math.Max(expected.Length, actual.Count))
            .Where(i => i >= expected.Length || i >= actual.Count || expected[i] != actual[i])
            .Take(20)
            .Select(i => $"line {i + 1}:\n  recorded {(i < expected.Length ? expected[i] : "(none)")}\n  now      {(i < actual.Count ? actual[i] : "(none)")}")
            .ToList();
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }
}
