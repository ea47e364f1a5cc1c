/*
 * Covers the tavern: drawing six offers, buying one or all, refreshing, the clock that earns
 * refreshes, the popups shown while a button is held, and what survives a restart. Game and Main
 * are read through the on-demand scene, so a test can write a save before the game first starts,
 * and gets the new scene after a restart. A typical test fixes the offers with OpenWith, taps or
 * holds real buttons, and compares fields, labels and the number of saves. Random draws are queued
 * where the outcome depends on them.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;

namespace IdleKeep.Tests.Economy;

public sealed class TavernTests : IDisposable
{
    private const string Excellent = "<color=#00ff00>优秀</color>";
    private const string Legendary = "<color=#FFFF00>传说</color>";

    private readonly MainSceneOnDemand _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Restart puts another scene in place, so neither this nor Main may be kept in a field.
    /// </summary>
    private MainSceneHost Game => _run.Game;

    private C_Main Main => Game.Main;

    private Button ButtonAt(string path) => Main.image_ZhaoMu_BG.Find(path)!.GetComponent<Button>()!;
    private Button BuyButton(int where) => ButtonAt($"images_ZhaoMu_HuoBan{where}/btn_Buy");
    private Button Slot(int where) => Main.images_ZhaoMu_HuoBan[where].GetComponent<Button>()!;
    private Button BuyAll => ButtonAt("btn_ZhaoMu_Buy_All");
    private Button Refresh => ButtonAt("btn_ZhaoMu_Refresh");
    private Button Chances => ButtonAt("btn_ZhaoMu_GaiLv");


    /// <summary>Puts these partners on offer, unsold, and opens the tavern from the menu.</summary>
    private void OpenWith(params int[] ids)
    {
        // Slots past the given ids keep the offers and sold marks they had. The fields are set
        // before the menu tap so that the panel opens showing them.
        for (var i = 0; i < ids.Length; i++) (Main.ZhaoMu_HuoBan_ID[i], Main.ZhaoMu_isBeSell[i]) = (ids[i], false);
        Game.TapMenu("Tavern");
    }

    [Fact]
    public void New_game_draws_six_unsold_offers_with_the_base_weights_and_saves_them()
    {
        // A separate host over the same save folder, so that the draws can be queued before the
        // scene starts and makes its offers.
        using var host = new HeadlessHost(_run.Save.Root);
        // The base weights sum to 18150: 1 is the first partner's, 18150 the last one's, 201 the second's.
        host.Random.Enqueue(1, 18150, 201, 200, 18141, 18140);
        MainSceneHost.StartWithConsent(host);
        var main = C_Main.Instance;
        // 200 still gives the first partner and 201 the second, so the first weighs 200; 18140 and
        // 18141 fall either side of where the last one's share of 10 begins.
        Assert.Equal(new[] { 0, 32, 1, 0, 32, 31 }, main.ZhaoMu_HuoBan_ID);
        Assert.All(main.ZhaoMu_isBeSell, Assert.False);
        // The default of -1 is no partner's id, so an unsaved slot cannot pass for partner 0.
        Assert.Equal(main.ZhaoMu_HuoBan_ID, Enumerable.Range(0, 6).Select(i => SaveSystem.GetInt("ZhaoMu_HuoBan_ID" + i, -1)));
    }

    [Fact]
    public void Opening_shows_gold_offers_and_refreshes_and_a_sold_slot_is_left_empty()
    {
        Main.Gold_Max = 90_000;
        Main.change_Gold(12_345);
        Main.howJiuGuanShuaXin = 4;
        // OpenWith gets three ids and resets slots 0 to 2, so this mark on slot 3 survives it.
        Main.ZhaoMu_isBeSell[3] = true;
        OpenWith(5, 17, 0);
        Assert.True(Main.image_ZhaoMu_BG.ActiveSelf);
        Assert.Equal(("1.23万", "4"), (Main.text_ZhaoMu_Gold.Text, Main.text_ZhaoMu_HowRefresh.Text));
        Assert.Equal((Excellent, "初级士兵", "280金币"), (Main.text_ZhaoMu_HuoBan_PinZhi[0].Text, Main.text_ZhaoMu_HuoBan_Name[0].Text, Main.text_ZhaoMu_HuoBan_Price[0].Text));
        Assert.Equal((Legendary, "剑圣", "1万金币"), (Main.text_ZhaoMu_HuoBan_PinZhi[1].Text, Main.text_ZhaoMu_HuoBan_Name[1].Text, Main.text_ZhaoMu_HuoBan_Price[1].Text));
        Assert.Same(Main.sprite_HuoBan[17], Main.images_ZhaoMu_HuoBan_ManSprite[1].Sprite);
        Assert.False(Main.images_ZhaoMu_HuoBan[3].ActiveSelf);
        Assert.True(Main.image_ZhaoMu_BG.Find("Sold3")!.ActiveInHierarchy);

        Game.Host.Tap(Main.image_ZhaoMu_BG.Find("btn_Close")!.GetComponent<Button>()!);
        Assert.False(Main.image_ZhaoMu_BG.ActiveSelf);
    }

    [Theory]
    [InlineData(280, true)]
    [InlineData(279, false)]
    public void Buying_takes_the_price_adds_the_partner_hides_the_slot_and_saves_or_is_refused_whole(int gold, bool bought)
    {
        Main.change_Gold(gold);
        OpenWith(5);
        // Counted after opening, so that saves made before the purchase stay out of the
        // difference.
        var saves = Game.Saves;
        Game.Host.Tap(BuyButton(0));
        Assert.Equal(bought ? 0 : gold, Main.Gold);
        Assert.Equal(bought, Main.tMan.U_HuoBan_ID.Contains(5));
        Assert.Equal(bought, Main.ZhaoMu_isBeSell[0]);
        Assert.Equal(!bought, Main.images_ZhaoMu_HuoBan[0].ActiveSelf);
        Assert.Equal(bought ? 1 : 0, Game.Saves - saves);
        Assert.Equal(bought ? "购买了伙伴：" + Excellent + "初级士兵!" : "金币不足", Assert.Single(Game.ShownNews()));
        Assert.Equal(bought ? "0" : "279", Main.text_ZhaoMu_Gold.Text);
        // The buy button lies inside the slot, whose own press shows the info popup; buying must
        // not leave that popup showing.
        Assert.False(Main.isShowing_ZhaoMu_Info);
    }

    [Fact]
    public void Buying_a_partner_already_owned_raises_its_level()
    {
        Main.change_Gold(2000);
        OpenWith(0);
        Game.Host.Tap(BuyButton(0));
        // Partner 0 is owned from the start, so the purchase adds no second entry and its level
        // becomes 2.
        Assert.Equal(new[] { 0 }, Main.tMan.U_HuoBan_ID);
        Assert.Equal(new[] { 2 }, Main.tMan.U_HuoBan_Lv);
    }

    [Fact]
    public void Buy_all_walks_the_slots_in_order_buying_what_the_gold_still_covers_and_saves_once()
    {
        int[] prices = { 300, 50, 40, 200, 10, 80 };
        for (var i = 0; i < 6; i++) Main.tMan.All_tHuoBan_Price[i + 1] = prices[i];
        Main.change_Gold(100);
        OpenWith(1, 2, 3, 4, 5, 6);
        var saves = Game.Saves;
        Game.Host.Tap(BuyAll);
        // From 100 gold: 300 is refused, 50 leaves 50, 40 leaves 10, 200 is refused, 10 leaves 0
        // and 80 is refused. A refusal does not end the walk, and the three refusals join into one
        // popup with a count.
        Assert.Equal(0, Main.Gold);
        Assert.Equal(new[] { 0, 2, 3, 5 }, Main.tMan.U_HuoBan_ID);
        Assert.Equal(new[] { false, true, true, false, true, false }, Main.ZhaoMu_isBeSell);
        Assert.Contains("金币不足 ×3", Game.ShownNews());
        Assert.Equal(1, Game.Saves - saves);

        Game.RunFor(5);
        Main.change_Gold(1000);
        Game.Host.Tap(BuyAll);
        Game.Host.Tap(BuyAll);
        Assert.All(Main.ZhaoMu_isBeSell, Assert.True);
        Assert.Equal(1000 - 300 - 200 - 80, Main.Gold);
        // One save for each of the three presses, though the last found nothing left to buy.
        Assert.Equal(3, Game.Saves - saves);
    }

    [Fact]
    public void Refresh_without_any_left_only_says_so()
    {
        OpenWith(5, 6, 7, 8, 9, 12);
        var saves = Game.Saves;
        Game.Host.Tap(Refresh);
        Assert.Equal("酒馆暂时没新客人，请等待自动刷新~", Assert.Single(Game.ShownNews()));
        Assert.Equal(new[] { 5, 6, 7, 8, 9, 12 }, Main.ZhaoMu_HuoBan_ID);
        Assert.Equal((0, 0), (Main.howJiuGuanShuaXin, Game.Saves - saves));
    }

    [Fact]
    public void Refresh_uses_one_draws_six_offers_with_the_working_weights_and_saves()
    {
        Main.howJiuGuanShuaXin = 2;
        Main.ZhaoMu_isBeSell[4] = true;
        var working = Main.tMan.All_tHuoBan_QuanZhong_afterJiaCheng;
        // Partners 17 and 20 alone keep a weight, 5 each, so draws 1 to 5 give 17 and 6 to 10 give
        // 20.
        for (var i = 0; i < working.Count; i++) working[i] = i is 17 or 20 ? 5 : 0;
        OpenWith(5, 6, 7, 8, 9, 12);
        var saves = Game.Saves;
        Game.Host.Random.Enqueue(1, 10, 5, 6, 1, 10);
        Game.Host.Tap(Refresh);
        Assert.Equal(new[] { 17, 20, 17, 20, 17, 20 }, Main.ZhaoMu_HuoBan_ID);
        Assert.All(Main.ZhaoMu_isBeSell, Assert.False);
        Assert.True(Main.images_ZhaoMu_HuoBan[4].ActiveSelf);
        Assert.Equal("彩泉仙女", Main.text_ZhaoMu_HuoBan_Name[1].Text);
        Assert.Equal((1, "1"), (Main.howJiuGuanShuaXin, Main.text_ZhaoMu_HowRefresh.Text));
        Assert.Equal("酒馆刷新了", Assert.Single(Game.ShownNews()));
        Assert.Equal(1, Game.Saves - saves);
    }

    /// <summary>
    /// 3595 + 5 reaches 3600, which sets the clock back to 0 and adds a refresh. A negative time or
    /// count is taken as 0 first, so -4 becomes 1, and a full count stays at int.MaxValue instead
    /// of overflowing.
    /// </summary>
    [Theory]
    [InlineData(3590, 0, 3595, 0)]
    [InlineData(3595, 0, 0, 1)]
    [InlineData(3595, -4, 0, 1)]
    [InlineData(3595, int.MaxValue, 0, int.MaxValue)]
    [InlineData(-1_000_000, 0, 5, 0)]
    public void Refresh_clock_adds_five_seconds_a_call_and_a_refresh_every_hour(int time, int count, int timeAfter, int countAfter)
    {
        OpenWith();
        Main.tZhaoMu_refreshTime = time;
        Main.howJiuGuanShuaXin = count;
        Game.RunFor(5);
        Assert.Equal((timeAfter, countAfter), (Main.tZhaoMu_refreshTime, Main.howJiuGuanShuaXin));
        Assert.Equal(timeAfter, Main.slider_ZhaoMu_Refresh.Value);
        Assert.Equal((0f, 3600f), (Main.slider_ZhaoMu_Refresh.MinValue, Main.slider_ZhaoMu_Refresh.MaxValue));
        // The fields were written directly, so the label is compared just where the clock changed
        // the count and had to show it anew.
        if (countAfter != count) Assert.Equal(countAfter.ToString(), Main.text_ZhaoMu_HowRefresh.Text);
    }

    [Fact]
    public void Holding_a_slot_shows_its_partner_at_level_one_and_a_second_press_does_not_change_it()
    {
        OpenWith(5, 17);
        Game.Host.Press(Slot(0));
        Assert.True(Main.image_ZhaoMu_Info.ActiveSelf);
        Assert.Equal(Excellent + "初级士兵", Main.text_ZhaoMu_Info_Name.Text);
        Assert.Equal("战斗时，每秒对敌人造成30点伤害。", Main.text_ZhaoMu_Info_Info.Text);

        Game.Host.Press(Slot(1));
        Assert.Equal(Excellent + "初级士兵", Main.text_ZhaoMu_Info_Name.Text);
        // The popup shows the first slot's partner, yet a release at the second slot closes it,
        // and a fresh press there then shows the second partner.
        Game.Host.Release(Slot(1));
        Assert.False(Main.image_ZhaoMu_Info.ActiveSelf);
        Assert.False(Main.isShowing_ZhaoMu_Info);

        Game.Host.Press(Slot(1));
        Assert.Equal(Legendary + "剑圣", Main.text_ZhaoMu_Info_Name.Text);
        Game.Host.Release(Slot(1));
    }

    [Theory]
    [InlineData("slot")]
    [InlineData("chances")]
    public void A_popup_shown_while_held_closes_when_the_window_loses_the_focus(string held)
    {
        OpenWith(5);
        var (button, popup) = held == "slot" ? (Slot(0), Main.image_ZhaoMu_Info) : (Chances, Main.image_ZhaoMu_GaiLv);
        Game.Host.Press(button);
        Assert.True(popup.ActiveSelf);

        Game.Host.Engine.NotifyFocusLost();
        Game.RunFor(1);

        Assert.False(popup.ActiveSelf);
        Assert.False(Main.isShowing_ZhaoMu_Info);
        // The next press is a new one and shows the popup again.
        Game.Host.Press(button);
        Assert.True(popup.ActiveSelf);
    }

    [Fact]
    public void Every_partners_effect_fits_the_info_popup()
    {
        OpenWith();
        var info = Main.text_ZhaoMu_Info_Info;
        // The ids come from the catalogue's count, so a partner added there is measured too, with
        // its level 1 text in the real label.
        Assert.All(Enumerable.Range(0, PartnerCatalog.Count), id =>
        {
            info.Text = Main.tMan.Get_XiaoGuo(id, 1);
            Assert.True(info.Layout().Height <= info.GameObject.Size.Y, $"partner {id}: {info.Layout().Height}");
        });
    }

    /// <summary>
    /// A level's second text is the first text of the level above, as levels 0 and 1 show. Level -3
    /// reads like level 0, and at int.MaxValue both texts agree. Shares are rounded to two decimals
    /// and a trailing zero is dropped, as in 0.8%.
    /// </summary>
    [Theory]
    [InlineData(0, "优秀：87.62%\n史诗：12.05%\n传说：0.33%", "优秀：87.55%\n史诗：12.09%\n传说：0.36%")]
    [InlineData(1, "优秀：87.55%\n史诗：12.09%\n传说：0.36%", "优秀：87.41%\n史诗：12.16%\n传说：0.42%")]
    [InlineData(4, "优秀：86.93%\n史诗：12.43%\n传说：0.65%", "优秀：86.59%\n史诗：12.61%\n传说：0.8%")]
    [InlineData(10, "优秀：84.08%\n史诗：13.97%\n传说：1.94%", "优秀：83.45%\n史诗：14.32%\n传说：2.23%")]
    [InlineData(-3, "优秀：87.62%\n史诗：12.05%\n传说：0.33%", "优秀：87.55%\n史诗：12.09%\n传说：0.36%")]
    [InlineData(int.MaxValue, "优秀：48.48%\n史诗：33.33%\n传说：18.18%", "优秀：48.48%\n史诗：33.33%\n传说：18.18%")]
    public void Chances_show_while_held_for_this_tavern_level_and_the_next(int level, string now, string next)
    {
        Main.tBuilding_Lv[1] = level;
        OpenWith();
        Game.Host.Press(Chances);
        Assert.True(Main.image_ZhaoMu_GaiLv.ActiveSelf);
        Assert.Equal((now, next), (Main.text_ZhaoMu_GaiLv[0].Text, Main.text_ZhaoMu_GaiLv[1].Text));
        Game.Host.Release(Chances);
        Assert.False(Main.image_ZhaoMu_GaiLv.ActiveSelf);
    }

    [Fact]
    public void Saved_slot_naming_no_partner_is_left_empty_and_sells_nothing()
    {
        // Must be written before Game is first used, as the scene reads the store when it starts.
        // Slots 2 and 3 name no partner, and slots 1, 4 and 5 are sold, which leaves slot 0 alone
        // for sale.
        _run.Save.WriteStore(("tGameSaveData", "1"), ("Gold", "3000"), ("ZhaoMu_HuoBan_ID0", "5"), ("ZhaoMu_HuoBan_ID2", "77"), ("ZhaoMu_HuoBan_ID3", "-1"),
            ("ZhaoMu_isBeSell1", "1"), ("ZhaoMu_isBeSell4", "1"), ("ZhaoMu_isBeSell5", "1"));
        OpenWith();
        Assert.Equal(new[] { true, false, false, false, false, false }, Main.images_ZhaoMu_HuoBan.Select(s => s.ActiveSelf));
        Assert.Equal(2, Game.Host.Log.At(LogLevel.Warning).Count(l => l.StartsWith("tavern slot")));
        Game.Host.Tap(BuyAll);
        Assert.Equal(new[] { 5 }, Main.tMan.U_HuoBan_ID);
        Assert.Equal(3000 - 280, Main.Gold);
        Assert.Empty(Game.Host.Log.At(LogLevel.Error));
    }

    [Fact]
    public void Bought_slots_stay_sold_after_a_restart()
    {
        Main.change_Gold(1000);
        OpenWith(5, 6);
        Game.Host.Tap(BuyButton(1));
        Game.Host.Engine.Quit();
        _run.Restart();
        // OpenWith fixed the first two offers and the other four were drawn by the game, so just
        // these two are compared.
        Assert.Equal(new[] { false, true }, Main.ZhaoMu_isBeSell[..2]);
        Assert.Equal(new[] { 5, 6 }, Main.ZhaoMu_HuoBan_ID[..2]);
        Assert.Contains(6, Main.tMan.U_HuoBan_ID);
    }
}
