/*
 * Exercises rewarded ads when loading, showing or closing goes wrong or comes at an awkward
 * moment, and checks that rewards, pausing and offers stay consistent. Tests begin with Start,
 * which can prepare the fake ad service before the scene sets up its ads, and most then call
 * AcceptTreasureAd to get an ad on screen. They steer the service through g.Ads and run frames or
 * seconds before reading the results from C_Main.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Ads;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Ads;

public sealed class AdSafetyTests : IDisposable
{
    /// <summary>
    /// Made by Start rather than in a constructor, because some tests must configure the ad service
    /// before the ads load.
    /// </summary>
    private AdGame? _started;

    public void Dispose() => _started?.Dispose();

    /// <summary>
    /// Only the latest game is remembered for Dispose, so a test should call this once.
    /// </summary>
    private AdGame Start(Action<FakeRewardedAdService>? before = null) => _started = new AdGame(before: before);

    /// <summary>Starts the treasure-tries ad through its offer and dialog.</summary>
    private static void AcceptTreasureAd(AdGame g)
    {
        // The order matters: the offer shows only after enough play time, and its panel must be
        // open before the offer can be tapped.
        g.PlayTenMinutes();
        g.Tap(g.Main.image_BG.Find("MenuBar/btn_Menu_XunBao")!);
        g.Tap(g.Main.btn_AD_2_AddXunBaoCount);
        g.TapYes(g.Main.image_ADAsk_AddXunBaoCount);
    }

    [Fact]
    public void A_failed_load_leaves_its_offer_hidden_and_is_logged()
    {
        var g = Start(ads => ads.FailNextLoad = true); // the gold ad loads first
        // FailNextLoad spoils a single load, so only the first slot is left without an ad.
        Assert.Equal(new[] { false, true, true, true }, g.Main.if_have_tAD.Take(4));
        g.Tap(g.Main.image_BG.Find("MenuBar/btn_Menu_Shop")!);
        Assert.False(g.Main.image_Shop_Goods[C_Main.Goods_AdGold].ActiveSelf);
        Assert.Contains(g.Game.Host.Log.At(LogLevel.Warning), l => l.Contains("load failed"));
    }

    [Fact]
    public void A_failed_show_pays_nothing_lets_pausing_quit_again_and_asks_for_another_ad()
    {
        var g = Start();
        var m = g.Main;
        g.Ads.FailNextShow = true;
        AcceptTreasureAd(g);
        g.Game.Host.RunFrames(2);
        // The cooldown must stay 0 as well; otherwise the offer could not be back at the next
        // tick, as checked below.
        Assert.Equal((0, 0, 0), (m.XunBao_Count, m.tC_Achievement.Total_WatchAD, m.AD_Cd_time[2]));
        Assert.False(m.isWatchingAD);
        Assert.Contains("广告播放失败，请稍后再试", g.Ads.Toasts);
        // The last load asked for is the treasure unit again, so the failed ad gets a replacement.
        Assert.Equal(AdSettings.TreasureTriesUnit, g.Ads.Loads[^1].UnitId);
        g.Game.RunFor(1.1);
        Assert.True(m.btn_AD_2_AddXunBaoCount.ActiveSelf);
        g.Game.Host.Engine.NotifyPause(true);
        Assert.True(g.Game.Host.Engine.QuitRequested);
    }

    [Fact]
    public void Showing_before_a_video_is_ready_only_toasts()
    {
        // Held loads leave the ad wrapper in place with no video ready, which is the state
        // ShowRewardAd must refuse.
        var g = Start(ads => ads.HoldLoads = true);
        g.Main.tAD_BuyGold!.ShowRewardAd();
        Assert.Equal(new[] { "请先加载广告或等广告加载完成" }, g.Ads.Toasts);
        Assert.Null(g.Ads.Showing);
        Assert.False(g.Main.isWatchingAD);
    }

    [Fact]
    public void A_close_reported_twice_pays_once()
    {
        var g = Start();
        AcceptTreasureAd(g);
        // Kept in a local so both reports reach the same listener, whatever Showing holds after
        // the first.
        var listener = g.Ads.Showing!;
        listener.OnAdClose();
        listener.OnAdClose();
        g.Game.Host.RunFrames(3);
        // One ad is worth 7 tries and one watched ad; paying both reports would double the two
        // numbers.
        Assert.Equal((7, 1), (g.Main.XunBao_Count, g.Main.tC_Achievement.Total_WatchAD));
    }

    [Fact]
    public void A_close_after_the_game_quit_pays_nothing()
    {
        var g = Start();
        AcceptTreasureAd(g);
        g.Game.Host.Engine.Quit();
        g.Ads.Close();
        // Frames still run after the quit, giving a reward queued by the close its chance to be
        // paid wrongly.
        g.Game.Host.RunFrames(3);
        Assert.Equal(0, g.Main.XunBao_Count);
    }

    [Fact]
    public void Pausing_while_an_ad_shows_keeps_the_game_running_and_after_it_quits()
    {
        var g = Start();
        var engine = g.Game.Host.Engine;
        AcceptTreasureAd(g);
        engine.NotifyPause(true);
        engine.NotifyPause(false);
        Assert.False(engine.QuitRequested);
        g.Ads.Close();
        // The two waits bracket the grace: a pause 0.05 seconds after the close does not quit, one
        // at about 0.15 seconds does.
        g.Game.RunFor(0.05);
        engine.NotifyPause(true);
        Assert.False(engine.QuitRequested); // the reward's short grace
        g.Game.RunFor(0.1);
        engine.NotifyPause(true);
        Assert.True(engine.QuitRequested);
    }

    [Fact]
    public void Reports_from_other_threads_change_the_game_only_on_the_next_frame()
    {
        var g = Start(ads => ads.HoldLoads = true);
        var m = g.Main;
        Assert.Equal(4, g.Ads.HeldLoads.Count);
        g.Ads.ReportCachedOffThread();
        // Read before any frame has run, so a report applied directly from the other thread would
        // show here.
        Assert.All(m.if_have_tAD, Assert.False);
        g.Game.Host.RunFrames(1);
        Assert.Equal(new[] { true, true, true, true }, m.if_have_tAD.Take(4));

        AcceptTreasureAd(g);
        g.Ads.CloseOffThread();
        Assert.Equal(0, m.XunBao_Count);
        g.Game.Host.RunFrames(1);
        Assert.Equal(7, m.XunBao_Count);
    }

    /// <summary>
    /// The names select the branches of the switch below; "shop gold" is the one that reaches
    /// default.
    /// </summary>
    public static TheoryData<string> OtherBonuses => new() { "speed-up", "tavern refresh", "shop gold" };

    [Theory]
    [MemberData(nameof(OtherBonuses))]
    public void A_bonus_a_partner_would_pay_without_its_ad_is_refused_while_another_ad_plays(string bonus)
    {
        var g = Start();
        var m = g.Main;
        m.tMan.add_HuoBan(31);
        g.Game.Host.Random.Enqueue(50); // the partner lets this one play
        AcceptTreasureAd(g);
        // Proves the first roll let the ad play; without an ad on screen the refusal below would
        // not be tested.
        Assert.NotNull(g.Ads.Showing);

        g.Game.Host.Random.Enqueue(0); // and would skip the next
        switch (bonus)
        {
            case "speed-up":
                // Calls the handler directly, so this case does not depend on the speed-up offer
                // being in view.
                m.click_Ask_AD_WKSpeed();
                g.TapYes(m.image_ADAsk_WKSpeed);
                break;
            case "tavern refresh":
                m.click_Ask_AD_RefreshZhaoMu();
                g.TapYes(m.image_ADAsk_RefreshZhaoMu);
                break;
            default:
                // The treasure panel opened by AcceptTreasureAd is closed first, so that the menu
                // row can be used.
                g.Tap(m.image_XunBao_BG.Find("Window/btn_Close")!);
                g.Tap(m.image_BG.Find("MenuBar/btn_Menu_Shop")!);
                g.Tap(m.image_Shop_Goods[C_Main.Goods_AdGold].Find("btn_Buy")!);
                break;
        }
        g.Game.RunFor(1);

        // Still no watched ad, because the treasure ad is open; the refused bonus must not count
        // as one either.
        Assert.Equal((0, 0, 0), (m.tC_Achievement.Total_WatchAD, m.tUpSpeedWK_Time_have, m.Buy_HowTime[C_Main.Goods_AdGold]));
        Assert.True(m.isWatchingAD);
        Assert.Equal(AD_Wrapper.BusyToast, g.Ads.Toasts[^1]);
        Assert.Contains(g.Game.Host.Log.At(LogLevel.Log), l => l.Contains("bonus asked while another ad is on screen; refused"));

        g.Ads.Close();
        g.Game.RunFor(1);
        // The single watched ad is the treasure one, so the refusal did not disturb the ad already
        // playing.
        Assert.Equal((1, false), (m.tC_Achievement.Total_WatchAD, m.isWatchingAD));
    }

    [Fact]
    public void The_speed_up_offer_is_veiled_while_the_fight_panel_is_open()
    {
        var g = Start();
        var m = g.Main;
        g.PlayTenMinutes();
        Assert.True(m.btn_AD_1_UpWKSpeed.ActiveInHierarchy);

        g.Tap(m.image_BG.Find("MenuBar/btn_Menu_Fight")!);
        g.Game.Host.RunFrames(1);
        g.Tap(m.btn_AD_1_UpWKSpeed);
        // The tap itself goes through without an error, yet the dialog must stay shut while the
        // veil is up.
        Assert.False(m.image_ADAsk_WKSpeed.ActiveSelf);
        Assert.True(m.btn_AD_1_UpWKSpeed.Find("FightVeil")!.ActiveInHierarchy);

        g.Tap(m.image_Fight_BG.Find("btn_Close")!);
        g.Game.Host.RunFrames(1);
        Assert.False(m.btn_AD_1_UpWKSpeed.Find("FightVeil")!.ActiveSelf);
        g.Tap(m.btn_AD_1_UpWKSpeed);
        Assert.True(m.image_ADAsk_WKSpeed.ActiveSelf);
    }
}
