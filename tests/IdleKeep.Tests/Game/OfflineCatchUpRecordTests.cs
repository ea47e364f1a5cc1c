/*
 * Runs the offline catch-up for each roster in Rosters at each length in Absences and compares
 * what it leaves, line by line, with a text file kept beside this source. Cases pairs roster names
 * with seconds; the theory hands a pair to Outcome, which builds a fresh game, shapes it, pays the
 * time away and renders the result as lines. In a normal run those lines are checked against the
 * ones Recorded parses; when re-recording, Record merges them into the file and nothing is
 * compared. A title in square brackets ties a case to its lines both ways.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace IdleKeep.Tests.Game;

/// <summary>The whole result of a time away, value by value, against a record taken from the catch-up that fired
/// every partner once per period: the save after it, the skill totals, what the welcome-back panel says, the bars
/// and the random source's next values. Set IDLEKEEP_RERECORD=1 to write the record afresh.</summary>
public sealed class OfflineCatchUpRecordTests
{
    private const string RecordName = "OfflineCatchUp.record.txt";

    /// <summary>
    /// The last two straddle the limit: 43,200 s is paid in full, while three days are 259,200 s
    /// away of which Outcome has only 43,200 s paid.
    /// </summary>
    public static readonly int[] Absences = [0, 59, 3600, 43_200, 3 * 86_400];

    /// <summary>Rosters of (partner, level) in slot order, with the state around them.</summary>
    private static readonly Dictionary<string, Action<C_Main>> Rosters = new()
    {
        ["none"] = m => Roster(m),
        ["0 short of hit points"] = m => { Roster(m, (0, 4)); m.Hp = 1; },
        ["0 in a fight"] = m => { Roster(m, (0, 4)); m.Hp = 1; m.isFighting = true; },
        ["0 at full hit points"] = m => { Roster(m, (0, 4)); m.Hp = m.Hp_Max; },
        ["13"] = m => Roster(m, (13, 7)),
        ["14"] = m => Roster(m, (14, 9)),
        ["15"] = m => Roster(m, (15, 11)),
        ["20"] = m => { Roster(m, (20, 3)); m.Hp = 2; },
        ["22"] = m => Roster(m, (22, 5)),
        ["27"] = m => { Roster(m, (27, 6)); m.Hp = 10; },
        ["30"] = m => { Roster(m, (30, 8)); m.Hp = 1; m.Hp_Max = 250_000; },
        ["15 heard by 16"] = m => Roster(m, (16, 4), (15, 11)),
        ["13 and 14 heard by 18"] = m => { Roster(m, (13, 7), (18, 12), (14, 9)); m.Atk_Max = 500; },
        ["27 heard by 16 and 18, near the caps"] = m =>
        {
            Roster(m, (16, 3), (27, 6), (18, 10));
            (m.Atk_Max, m.Atk, m.Hp) = (400, 390, m.Hp_Max - 5);
        },
        ["22 then 15, gold near its cap"] = m => { Roster(m, (22, 40), (15, 60)); m.Gold = m.Gold_Max - 50; },
        ["15 then 22, gold near its cap"] = m => { Roster(m, (15, 60), (22, 40)); m.Gold = m.Gold_Max - 50; },
        ["every partner"] = m => { Roster(m, AllAt(id => 1 + id * 7 % 23)); m.Hp = 100; m.Atk = 20; },
        ["every partner near every cap"] = m =>
        {
            Roster(m, AllAt(id => 2 + id * 11 % 31));
            (m.Hp_Max, m.Atk_Max, m.Gold_Max) = (C_Main.CapLimit - 2_000, C_Main.CapLimit - 500, C_Main.CapLimit - 9_000);
            (m.Hp, m.Atk, m.Gold) = (m.Hp_Max - 7, m.Atk_Max - 3, m.Gold_Max - 20);
            for (var id = 0; id < PartnerCatalog.Count; id++)
                (m.tHuoBan_Skill_Value_one[id], m.tHuoBan_Skill_Value_two[id], m.tHuoBan_Skill_Value_three[id]) =
                    (C_Main.CapLimit - 1_000, C_Main.CapLimit - 10, C_Main.CapLimit - 100_000);
            // The lifetime counters start close to int.MaxValue. Total_Heal has room for a single
            // point, and a sum not held there would wrap to a negative number.
            var a = m.tC_Achievement;
            (a.Total_Gold, a.Total_Atk, a.Total_Heal) = (int.MaxValue - 5_000, int.MaxValue - 50, int.MaxValue - 1);
            (a.Total_GoldMax, a.Total_AtkMax, a.Total_HpMax) = (int.MaxValue - 100, int.MaxValue - 2_000, int.MaxValue - 30_000);
        },
        ["levels past every bound"] = m =>
        {
            // Plain int arithmetic wraps at these levels: partner 20 gains its level + 2, which is
            // past int.MaxValue even before it is multiplied by the firings.
            Roster(m, (13, 2_000_000_000), (16, int.MaxValue), (14, 1_500_000_000), (18, 1_000_000_000), (15, 2_000_000_000),
                (20, int.MaxValue), (22, 2_000_000_000), (27, 1_900_000_000), (30, 2_100_000_000), (0, int.MaxValue));
            m.Hp = 1;
        },
    };

    /// <summary>
    /// Carries the roster's name rather than its action, because the name is also part of the
    /// case's title in the record.
    /// </summary>
    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var roster in Rosters.Keys)
            foreach (var seconds in Absences) cases.Add(roster, seconds);
        return cases;
    }

    /// <summary>
    /// The two lists run in parallel, so both are cleared and filled together; an index in them is
    /// the partner's slot.
    /// </summary>
    private static void Roster(C_Main m, params (int Id, int Lv)[] partners)
    {
        m.tMan.U_HuoBan_ID.Clear();
        m.tMan.U_HuoBan_Lv.Clear();
        foreach (var (id, lv) in partners)
        {
            m.tMan.U_HuoBan_ID.Add(id);
            m.tMan.U_HuoBan_Lv.Add(lv);
        }
    }

    /// <summary>
    /// In the callers' formulas % binds before +, so 1 + id * 7 % 23 gives partner 4 level 6 (28 %
    /// 23 + 1).
    /// </summary>
    private static (int, int)[] AllAt(Func<int, int> level) => Enumerable.Range(0, PartnerCatalog.Count).Select(id => (id, level(id))).ToArray();

    /// <summary>
    /// Builds a new dictionary on each call, so a snapshot taken before the step is not changed by
    /// later writes to the store.
    /// </summary>
    private static Dictionary<string, string> StorePairs() =>
        SaveSystem.data.items.ToDictionary(p => p.Key, p => SaveSystem.Crypt(p.Value));

    /// <summary>Shapes the game, pays the time away as a start would, and lists what came of it: the save's
    /// pairs that the step changed, then everything else it shows.</summary>
    private static List<string> Outcome(string roster, int seconds)
    {
        using var game = new MainSceneHost();
        var m = game.Main;
        (m.isFighting, m.isWaKuangIng) = (false, false);
        (m.Hp_Max, m.Atk_Max, m.Gold_Max, m.Hp, m.Atk, m.Gold) = (5_000, 300, 40_000, 4_000, 100, 1_000);
        (m.tBuilding_Lv[0], m.Gold_WK_Max, m.Gold_WK_Min) = (4, 30, 12);
        // Must follow the defaults above, since rosters override them or build on them: Gold_Max -
        // 50 is 39,950 here.
        Rosters[roster](m);
        // The bars show the state as a loaded game's would.
        foreach (var show in new Action[] { m.set_Hp, m.set_Atk, m.set_Gold, m.show_Hp, m.show_Atk, m.show_Gold }) show();
        m.SaveGame();
        var before = StorePairs();
        // The offline step reads these two timers from the store, not from the game's fields, so
        // they are set there, after the snapshot.
        SaveSystem.SetInt("tZhaoMu_refreshTime", 1_200);
        SaveSystem.SetInt("tUpSpeedWK_Time_have", 7_000);
        var draws = game.Host.Random.Draws;

        m.PayTimeAway(Math.Min(seconds, SaveLoad_GetTime.MaxSecondsAway), seconds);

        var lines = new List<string> { "draws = " + (game.Host.Random.Draws - draws) };
        // Read only after the draws are counted, as these five are draws themselves. They differ
        // if the catch-up left the random source at another point.
        lines.AddRange(Enumerable.Range(0, 5).Select(i => $"next draw {i} = {game.Host.Random.Range(0, 1_000_000_000)}"));
        for (var id = 0; id < PartnerCatalog.Count; id++)
            lines.Add($"totals[{id}] = {m.tHuoBan_Skill_Value_one[id]} {m.tHuoBan_Skill_Value_two[id]} {m.tHuoBan_Skill_Value_three[id]}");
        var s = m.LastOfflineSummary!;
        lines.Add($"tally = {s.SecondsPaid} {s.CutAtLimit} {s.GoldCredited} {s.GoldKeptByCap} {s.GoldMaxRaised} {s.TavernRefreshes} {s.SpeedUpSecondsLeft}");
        lines.AddRange(s.Skills.Select(f => $"tally firing = {f.PartnerId} {f.Times} {f.One} {f.Two} {f.Three} {f.Healed}"));
        // Line breaks become bars because the record holds one entry per line.
        lines.Add("welcome back = " + m.image_WelcomeBack.ActiveSelf + " " + m.text_WelcomeBack_Away.Text + " | " + m.text_WelcomeBack_Info.Text.Replace("\n", " | "));
        lines.Add($"bars = {m.text_Hp.Text} {m.slider_Hp.Value}/{m.slider_Hp.MaxValue}; {m.text_Atk.Text} {m.slider_Atk.Value}/{m.slider_Atk.MaxValue}; {m.text_Gold.Text} {m.slider_Gold.Value}/{m.slider_Gold.MaxValue}");
        lines.AddRange(game.ShownNews().Select(n => "news = " + n));

        m.SaveGame();
        var after = StorePairs();
        // Only new or changed pairs are listed, which keeps the record short; the next line adds
        // keys that vanished.
        lines.AddRange(after.Where(p => !before.TryGetValue(p.Key, out var old) || old != p.Value).Select(p => $"save {p.Key} = {p.Value}"));
        lines.AddRange(before.Keys.Where(k => !after.ContainsKey(k)).Select(k => $"save {k} gone"));
        return lines;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Time_away_comes_out_as_recorded(string roster, int seconds)
    {
        var title = $"[{roster} @ {seconds}]";
        var outcome = Outcome(roster, seconds);
        if (Recording.Rerecord)
        {
            Record(title, outcome);
            return;
        }
        var recorded = Recorded()[title];
        // Runs to the longer of the two lists, so a missing or an extra line fails against
        // "(nothing)".
        for (var i = 0; i < Math.Max(recorded.Count, outcome.Count); i++)
            Assert.Equal(i < recorded.Count ? recorded[i] : "(nothing)", i < outcome.Count ? outcome[i] : "(nothing)");
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the record is read and written in the
    /// source folder, not the build folder. Call it without an argument.
    /// </summary>
    private static string RecordPath([CallerFilePath] string here = "") => Path.Join(Path.GetDirectoryName(here), RecordName);

    private static Dictionary<string, List<string>> Recorded()
    {
        var cases = new Dictionary<string, List<string>>();
        List<string>? current = null;
        foreach (var line in File.ReadLines(RecordPath()))
        {
            // A title opens a new case and the lines after it belong to it, so the file must start
            // with a title and no outcome line may begin with a bracket.
            if (line.StartsWith('[')) cases[line] = current = new List<string>();
            else current!.Add(line);
        }
        return cases;
    }

    private static readonly object Writing = new();

    /// <summary>Adds one case to the record, keeping the cases in the order of the table.</summary>
    private static void Record(string title, List<string> outcome)
    {
        // The whole file is read, changed and written back as one step; two cases interleaving
        // here would lose one of them.
        lock (Writing)
        {
            var cases = File.Exists(RecordPath()) ? Recorded() : new Dictionary<string, List<string>>();
            cases[title] = outcome;
            // Titles must be spelled as the test spells them. One that is not in the table gets
            // index -1 and sorts to the front.
            var order = Cases().Select(c => $"[{c[0]} @ {c[1]}]").ToList();
            var text = new StringBuilder();
            foreach (var (key, lines) in cases.OrderBy(c => order.IndexOf(c.Key)))
            {
                text.Append(key).Append('\n');
                foreach (var line in lines) text.Append(line).Append('\n');
            }
            File.WriteAllText(RecordPath(), text.ToString());
        }
    }
}
