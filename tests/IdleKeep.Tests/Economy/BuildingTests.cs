/*
 * Plays the building panel through taps and checks levels, prices, effects and news. Index 0
 * raises the gold cap over time, 1 is the tavern, 2 and 3 are the lower and upper mining bounds.
 * Tests set gold or levels directly on the controller, then call Open before Upgrade, because the
 * upgrade button sits on that panel. A fresh game per test keeps levels and gold from carrying
 * over.
 */
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Economy;

public sealed class BuildingTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public BuildingTests() => _game.RunFor(5); // the welcome news drifts away first

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;

    private void Open() => _game.TapMenu("Building");

    /// <summary>
    /// Reaches the button through its price label, whose parent holds the Button component.
    /// </summary>
    private void Upgrade(int where) =>
        _game.Host.Tap(M.tBuilding_LvUp_Price[where].GameObject.Parent!.GetComponent<Button>()!);

    [Fact]
    public void New_game_panel_shows_levels_effects_and_prices()
    {
        Open();
        Assert.Equal("每10秒获得 1 金币上限", M.tBuilding_Info_nowLv[0].Text);
        Assert.Equal("每10秒获得 2 金币上限", M.tBuilding_Info_nextLv[0].Text);
        Assert.Equal("Lv 1", M.tBuilding_JiuGuanLv.Text);
        Assert.Equal(("挖矿产出下限：3", "挖矿产出下限：4"), (M.tBuilding_Info_nowLv[2].Text, M.tBuilding_Info_nextLv[2].Text));
        Assert.Equal(("挖矿产出上限：6", "挖矿产出上限：8"), (M.tBuilding_Info_nowLv[3].Text, M.tBuilding_Info_nextLv[3].Text));
        Assert.Equal(new[] { "300金币", "1000金币", "100金币", "170金币" }, M.tBuilding_LvUp_Price.Select(l => l.Text));
        Assert.Equal("0", M.text_Building_Gold.Text);
    }

    /// <summary>
    /// 万 is ten thousand and 亿 a hundred million, so the last row's 21.47亿 is about 2,147,000,000,
    /// where an int ends: a huge level stops there instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "1.15万金币")]
    [InlineData(1, 6, "1.99万金币")]
    [InlineData(2, 5, "950金币")]
    [InlineData(3, 4, "1110金币")]
    [InlineData(0, 2_000_000_000, "21.47亿金币")]
    public void Prices_grow_with_the_level_and_never_wrap(int where, int level, string price)
    {
        M.tBuilding_Lv[where] = level;
        Open();
        Assert.Equal(price, M.tBuilding_LvUp_Price[where].Text);
    }

    [Fact]
    public void Lower_bound_may_lead_the_upper_by_one_level_only()
    {
        M.Gold = 5000;
        Open();
        // Costs 100 and puts the lower bound at level 1 over the upper's 0; the second tap would
        // make the lead two, so level, yield and gold stay put.
        Upgrade(2);
        Assert.Equal((1, 4, 4900), (M.tBuilding_Lv[2], M.Gold_WK_Min, M.Gold));
        Upgrade(2);
        Assert.Equal((1, 4, 4900), (M.tBuilding_Lv[2], M.Gold_WK_Min, M.Gold));
        Assert.Contains("不能再提升了，请先提升挖矿上限等级！", _game.ShownNews());
    }

    [Fact]
    public void Every_seventh_level_of_the_upper_bound_adds_one_more()
    {
        // Writing the level does not touch Gold_WK_Max, which still starts at 6. Going to level 6
        // adds 2 (8), and going to level 7 adds 3 (11).
        M.tBuilding_Lv[3] = 5;
        M.Gold = 10_000;
        Open();
        Upgrade(3);
        Assert.Equal(8, M.Gold_WK_Max);
        Upgrade(3);
        Assert.Equal(11, M.Gold_WK_Max);
        Assert.Contains("挖矿上限升了1级！ ×2", _game.ShownNews());
    }

    [Fact]
    public void Tavern_upgrades_raise_every_working_weight()
    {
        var man = M.tMan;
        M.Gold = 20_000;
        Open();
        Upgrade(1);
        Upgrade(1);
        Upgrade(1);
        Assert.All(Enumerable.Range(0, PartnerCatalog.Count), i => Assert.Equal(man.All_tHuoBan_QuanZhong[i] + 6, man.All_tHuoBan_QuanZhong_afterJiaCheng[i]));
        Assert.Equal("Lv 4", M.tBuilding_JiuGuanLv.Text);
    }

    [Fact]
    public void Without_the_gold_nothing_changes()
    {
        M.Gold = 299;
        Open();
        Upgrade(0);
        Assert.Equal((0, 299), (M.tBuilding_Lv[0], M.Gold));
        Assert.Contains("金币不足", _game.ShownNews());
    }

    [Fact]
    public void Bank_upgrade_counts_from_the_next_payout()
    {
        M.Gold = 300;
        var cap = M.Gold_Max;
        Open();
        Upgrade(0);
        // The constructor already ran 5 seconds, so this passes the ten-second payout with half a
        // second to spare. It pays 2, the level 1 amount, and the next ten seconds bring 2 more.
        _game.RunFor(5.5);
        Assert.Equal(cap + 2, M.Gold_Max);
        _game.RunFor(10);
        Assert.Equal(cap + 2 + 2, M.Gold_Max);
    }
}
