/*
 * Drives the stats panel through a headless run of the main scene, tapping real buttons and
 * reading back colours, labels and plot points. Each test starts a MainSceneHost, opens the panel
 * with Open and, where needed, switches span with ChooseTab, where tab 0 is this session and tab 1
 * the last day. StartAfterTwoHours writes a history and a play time to the save folder first,
 * because the game has to find them when it starts. The expected labels follow from the numbers
 * written there.
 */
using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Stats;

/// <summary>The stats panel, opened from its button on the main screen: the two time spans, the plots and the
/// lifetime totals.</summary>
public sealed class StatsPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees files another one
    /// saved.
    /// </summary>
    private readonly SaveDirectory _save = new();

    /// <summary>
    /// Runs after the test method has returned, so the game held there by a using declaration is
    /// gone before its folder is.
    /// </summary>
    public void Dispose() => _save.Dispose();

    /// <summary>
    /// A wrong path or a missing Button ends the test with a null reference, not with a failed
    /// assertion.
    /// </summary>
    private static Button Find(GameObject from, string path) => from.Find(path)!.GetComponent<Button>()!;

    private static void Open(MainSceneHost game) => game.Host.Tap(Find(game.Main.image_BG, "btn_Stats"));

    private static void ChooseTab(MainSceneHost game, int tab) => game.Host.Tap(Find(game.Main.image_Stats_BG, $"Window/btn_Stats_Tab{tab}"));

    /// <summary>
    /// The tab's colour is the only sign read here, so the tests check both tabs to catch two being
    /// lit at once.
    /// </summary>
    private static bool Chosen(C_Main m, int tab) => m.image_Stats_Tab[tab].Color == Palette.Gold;

    /// <summary>Two hours of play on file, a sample a minute, the last at the saved play time.</summary>
    private MainSceneHost StartAfterTwoHours()
    {
        const int played = 10_000;
        // Sample i lies 60 * (120 - i) seconds before the end: the first at 2800 with gold 1000
        // and cap 20000, the last at 10000 with gold 2200 and cap 32000.
        var samples = Enumerable.Range(0, 121).Select(i => new StatsSample(played - 60 * (120 - i), 1000 + 10 * i, 20_000 + 100 * i, 50, 600)).ToList();
        File.WriteAllBytes(Path.Join(_save.Root, "Stats.json"), StatsJson.Write(samples));
        _save.WriteStore(("tGameSaveData", "1"), ("tGamePlayedTime", played.ToString(CultureInfo.InvariantCulture)));
        return new MainSceneHost(_save.Root);
    }

    [Fact]
    public void The_button_opens_the_panel_on_this_session_the_tabs_switch_and_the_cross_closes_it()
    {
        using var game = new MainSceneHost();
        var m = game.Main;
        Assert.Equal("统计", m.image_BG.Find("btn_Stats/Caption")!.GetComponent<Label>()!.Text);
        Assert.False(m.image_Stats_BG.ActiveSelf);

        Open(game);
        Assert.True(m.image_Stats_BG.ActiveSelf);
        Assert.Equal(["本次游戏", "最近24小时"], m.text_Stats_Tab.Select(t => t.Text));
        Assert.True(Chosen(m, 0));
        Assert.False(Chosen(m, 1));

        ChooseTab(game, 1);
        Assert.True(Chosen(m, 1));
        Assert.False(Chosen(m, 0));

        game.Host.Tap(Find(m.image_Stats_BG, "Window/btn_Close"));
        Assert.False(m.image_Stats_BG.ActiveSelf);
        // Opened again, it stays on the span last chosen.
        Open(game);
        Assert.True(Chosen(m, 1));
    }

    [Fact]
    public void The_day_plots_span_the_history_and_the_session_waits_for_its_second_sample()
    {
        using var game = StartAfterTwoHours();
        var m = game.Main;
        Open(game);
        var gold = m.stats_Plots[0];
        Assert.Equal([StatsCurve.Gold, StatsCurve.GoldMax], gold.curves);
        // Samples read from the file belong to the day, not to this run, so the session tab has
        // nothing to draw yet.
        Assert.True(gold.text_Empty.GameObject.ActiveInHierarchy);
        Assert.Equal("每分钟记录一次，数据还不够画出曲线", gold.text_Empty.Text);
        Assert.All(gold.lines, l => Assert.Empty(l.Points));

        ChooseTab(game, 1);
        Assert.False(gold.text_Empty.GameObject.ActiveInHierarchy);
        // Both curves share one scale: the top is the last cap, 32000, the bottom the first gold,
        // 1000, and the left end lies 7200 seconds back.
        Assert.Equal(("3.2万", "1000", "2小时前", "现在"), (gold.text_Max.Text, gold.text_Min.Text, gold.text_From.Text, gold.text_To.Text));
        // Points are measured from the middle of the plot, so the corners lie half its size away.
        var half = gold.lines[0].GameObject.Size / 2;
        var goldLine = gold.lines[0].Points;
        var capLine = gold.lines[1].Points;
        Assert.Equal(121, goldLine.Count);
        Assert.Equal((-half.X, -half.Y), (goldLine[0].X, goldLine[0].Y));
        Assert.Equal((half.X, half.Y), (capLine[^1].X, capLine[^1].Y));
        // Hit points stayed at 600: a flat line along the middle of a range around it, labelled with its value.
        var hp = m.stats_Plots[2];
        // 600 lies halfway between 540 and 660, a tenth of the value to either side, which puts
        // the line at height 0.
        Assert.All(hp.lines[0].Points, p => Assert.Equal(0, p.Y));
        Assert.Equal(("660", "540", "600"), (hp.text_Max.Text, hp.text_Min.Text, hp.text_Now.Text));
        Assert.Equal("2200", gold.text_Now.Text); // the gold plot names the gold, not its cap

        // The open panel follows the samples as they come.
        ChooseTab(game, 0);
        // Just past two recording minutes: two samples 60 seconds apart are the fewest that make a
        // curve.
        game.RunFor(121);
        Assert.Equal(2, gold.lines[0].Points.Count);
        Assert.Equal("1分钟前", gold.text_From.Text);
    }

    [Fact]
    public void The_totals_show_the_counters_the_play_time_the_stages_and_the_partners_by_quality()
    {
        using var game = new MainSceneHost();
        var m = game.Main;
        var a = m.tC_Achievement;
        (a.Total_Gold, a.Total_Atk, a.Total_Heal, a.Total_GoldMax, a.Total_AtkMax, a.Total_HpMax, a.Total_WatchAD, a.Total_XunBao) =
            (123_456, 9_999, 10_000, 2_047_483_647, 77, 5, 3, 12);
        // The 9 odd seconds vanish in rounding to the nearest minute. The counters above sit
        // around the units: 9999 is written out, while 10000 becomes 1万.
        m.tGamePlayedTime = 3 * 3600 + 25 * 60 + 9;
        m.tEnemy_Lv = 41;
        // Partner 0 is 传说, 1 and 2 优秀, 16 史诗.
        m.tMan.add_HuoBan(1);
        m.tMan.add_HuoBan(2);
        m.tMan.add_HuoBan(16);
        // Partner 0 was not added above, yet the last row expects one 传说, so a new game already
        // owns it.
        Open(game);

        // Captions and value labels are paired by index alone, so both must keep the same order.
        var shown = C_Main.StatsTotals.Select((t, i) => (t.Caption, m.text_Stats_Total[i].Text)).ToList();
        Assert.Equal(
        [
            ("游戏时间", "3小时25分"),
            ("通关关卡", "41"),
            ("累计金币", "12.35万"),
            ("累计攻击", "9999"),
            ("累计回复生命", "1万"),
            ("金币上限提升", "20.47亿"),
            ("攻击上限提升", "77"),
            ("生命上限提升", "5"),
            ("观看广告", "3次"),
            ("寻宝", "12次"),
            ("拥有伙伴", "<color=#00ff00>优秀</color> 2  <color=#FF0000>史诗</color> 1  <color=#FFFF00>传说</color> 1"),
        ], shown);
        // Reads the captions in the order they stand in the object tree, so a row built out of
        // step with StatsTotals is caught.
        var captions = m.image_Stats_BG.SelfAndDescendants().Where(o => o.Name.StartsWith("Total_", StringComparison.Ordinal))
            .Select(o => o.Find("Caption")!.GetComponent<Label>()!.Text);
        Assert.Equal(shown.Select(s => s.Caption), captions);
    }
}
