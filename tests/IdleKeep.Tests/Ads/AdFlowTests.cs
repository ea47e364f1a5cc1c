/*
 * Follows rewarded ads from loading to payout: the four bonuses are shop gold, mining speed,
 * treasure tries and a tavern refresh, at indexes 0 to 3 of the ready flags and cooldowns. Each
 * test starts a game past the ad setup, accepts an offer by tapping, closes the fake ad and runs
 * frames, since a close takes effect on a later frame. A payout also counts a watched ad, starts
 * that bonus's cooldown and requests a new ad. An offer returns when its cooldown is over and its
 * ad is loaded.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Ads;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Ads;

public sealed class AdFlowTests : IDisposable
{
    private AdGame? _started;

    public void Dispose() => _started?.Dispose();

    /// <summary>
    /// Keeps the game in the field so that Dispose can end it even when an assertion fails halfway;
    /// before is applied ahead of the ad setup, early enough to affect the first loads.
    /// </summary>
    private AdGame Start(Action<FakeRewardedAdService>? before = null) =>
        _started = new AdGame(before: before);

    [Fact]
    public void Ten_seconds_in_each_bonus_loads_its_own_unit_with_the_fixed_request()
    {
        var g = Start();
        Assert.Equal(new[] { AdSettings.GoldUnit, AdSettings.SpeedUpUnit, AdSettings.TreasureTriesUnit, AdSettings.TavernRefreshUnit },
            g.Ads.Loads.Select(r => r.UnitId));
        Assert.All(g.Ads.Loads, r => Assert.Equal(
            new AdRequest(r.UnitId, 1080, 1920, "金币", 3, "user123", "media_extra", false, true), r));
        // The array has seven places but four ads, so the last three stay false.
        Assert.Equal(new[] { true, true, true, true, false, false, false }, g.Main.if_have_tAD);
    }

    [Fact]
    public void Gold_ad_from_the_shop_pays_on_close_grows_by_100_and_cools_down_for_300_s()
    {
        var g = Start();
        var m = g.Main;
        // The payout follows this count: at 2 the ad pays 500, and at 3, after one more view, it
        // pays 600.
        m.Buy_HowTime[C_Main.Goods_AdGold] = 2;
        g.Tap(m.image_BG.Find("MenuBar/btn_Menu_Shop")!);
        Assert.Equal("观看简短视频广告，获得500金币！(每看一次这个广告，广告金币增加100)", m.text_Shop_Info[C_Main.Goods_AdGold].Text);
        g.Tap(m.image_Shop_Goods[C_Main.Goods_AdGold].Find("btn_Buy")!);
        Assert.NotNull(g.Ads.Showing);
        Assert.True(m.isWatchingAD);
        Assert.False(m.image_Shop_Goods[C_Main.Goods_AdGold].ActiveSelf);
        g.Game.RunFor(1);
        Assert.Equal(0, m.Gold); // nothing until the ad closes

        // Closing early still pays, because the reward hangs on the close and not on watching to
        // the end.
        g.Ads.Close(watchedToEnd: false);
        g.Game.Host.RunFrames(2);
        Assert.Equal((500, "500"), (m.Gold, m.text_Shop_Gold.Text));
        Assert.Contains("观看广告，获得了500金币！", g.Game.ShownNews());
        Assert.Equal((3, C_Main.AdCd_BuyGold, 1), (m.Buy_HowTime[C_Main.Goods_AdGold], m.AD_Cd_time[0], m.tC_Achievement.Total_WatchAD));
        // Four loads from the setup plus the replacement requested after this ad.
        Assert.Equal(5, g.Ads.Loads.Count);
        // The watching flag outlasts the close by a moment, so it is checked after a short wait.
        g.Game.RunFor(0.2);
        Assert.False(m.isWatchingAD);

        // A new ad is ready at once, but the entry waits for the cooldown.
        m.shop_ShowGoods();
        Assert.False(m.image_Shop_Goods[C_Main.Goods_AdGold].ActiveSelf);
        // Cuts the remaining cooldown to one second instead of playing through it; 1.1 s then
        // covers the tick that ends it.
        m.AD_Cd_time[0] = 1;
        g.Game.RunFor(1.1);
        // The shop decides which goods to show when this runs, so without the call the entry would
        // stay hidden.
        m.shop_ShowGoods();
        Assert.True(m.image_Shop_Goods[C_Main.Goods_AdGold].ActiveSelf);
        Assert.Equal("观看简短视频广告，获得600金币！(每看一次这个广告，广告金币增加100)", m.text_Shop_Info[C_Main.Goods_AdGold].Text);
    }

    [Fact]
    public void Main_screen_offers_wait_for_ten_minutes_of_play_even_with_ads_ready()
    {
        var g = Start();
        // Three seconds short of the limit: after 2 s one is still missing, and the further 1.5 s
        // end half a second past it.
        g.Main.tGamePlayedTime = C_Main.AdButtonsAfterPlaySeconds - 3;
        g.Game.RunFor(2);
        Assert.False(g.Main.btn_AD_1_UpWKSpeed.ActiveSelf);
        Assert.False(g.Main.btn_AD_2_AddXunBaoCount.ActiveSelf);
        g.Game.RunFor(1.5);
        Assert.True(g.Main.btn_AD_1_UpWKSpeed.ActiveSelf);
        Assert.True(g.Main.btn_AD_2_AddXunBaoCount.ActiveSelf);
    }

    [Fact]
    public void Treasure_ad_asks_first_gives_seven_tries_and_comes_back_only_after_its_cooldown_and_a_new_ad()
    {
        var g = Start(before: ads => ads.HoldLoads = false);
        var m = g.Main;
        g.PlayTenMinutes();
        g.Tap(m.image_BG.Find("MenuBar/btn_Menu_XunBao")!);
        g.Tap(m.btn_AD_2_AddXunBaoCount);
        Assert.True(m.image_ADAsk_AddXunBaoCount.ActiveSelf);
        g.TapNo(m.image_ADAsk_AddXunBaoCount);
        Assert.False(m.image_ADAsk_AddXunBaoCount.ActiveSelf);
        Assert.Null(g.Ads.Showing);

        g.Tap(m.btn_AD_2_AddXunBaoCount);
        g.TapYes(m.image_ADAsk_AddXunBaoCount);
        // Must be set before the close, since that is what requests the next ad; otherwise it
        // would load at once and the cooldown could not be told apart from the missing ad.
        g.Ads.HoldLoads = true; // the next ad is slow to come
        g.Ads.Close();
        g.Game.Host.RunFrames(2);
        Assert.Equal(7, m.XunBao_Count);
        Assert.Equal("7", m.text_XunBao_Count.Text);
        Assert.Contains("获得了 7 次寻宝次数！", g.Game.ShownNews());
        Assert.False(m.btn_AD_2_AddXunBaoCount.ActiveSelf);
        Assert.Equal(C_Main.AdCd_AddXunBaoCount, m.AD_Cd_time[2]);

        m.AD_Cd_time[2] = 1;
        // Three seconds outlast the one-second cooldown, which leaves the missing ad as the reason
        // the offer stays hidden.
        g.Game.RunFor(3);
        Assert.False(m.btn_AD_2_AddXunBaoCount.ActiveSelf); // cooled down, but no ad yet
        // Releases the held load; its report is taken in on a following frame, and the offer shows
        // at the next cooldown tick.
        g.Ads.ReportCachedOffThread();
        g.Game.RunFor(1.1);
        Assert.True(m.btn_AD_2_AddXunBaoCount.ActiveSelf);
    }

    [Fact]
    public void Speed_up_ad_runs_the_mining_speed_up_and_holds_its_offer_back_past_its_end()
    {
        var g = Start();
        var m = g.Main;
        g.PlayTenMinutes();
        g.Tap(m.btn_AD_1_UpWKSpeed);
        g.TapYes(m.image_ADAsk_WKSpeed);
        g.Ads.Close();
        g.Game.Host.RunFrames(2);
        Assert.Equal((1, C_Main.AdSpeedUpSeconds - 10, C_Main.AdCd_UpWKSpeed), (m.WK_Speed, m.tUpSpeedWK_Time_have, m.AD_Cd_time[1]));
        Assert.True(m.text_UpWKSpeeding.GameObject.ActiveSelf);
        Assert.False(m.btn_AD_1_UpWKSpeed.ActiveSelf);
        Assert.Contains("挖矿速度提升了50%！", g.Game.ShownNews());
        // The cooldown has over 400 s more to run than the speed-up, so the offer cannot come back
        // while the bonus is still active.
        Assert.True(m.AD_Cd_time[1] > m.tUpSpeedWK_Time_have + 400);
    }

    [Fact]
    public void Partner_31_skips_the_ad_yet_the_reward_counts_cools_down_and_a_new_ad_is_asked_for()
    {
        var g = Start();
        var m = g.Main;
        m.tMan.add_HuoBan(31);
        // Read after the partner has joined, so that anything gained by joining is not mistaken
        // for the after-ad gain.
        var hpMax = m.Hp_Max;
        g.PlayTenMinutes();
        g.Tap(m.image_BG.Find("MenuBar/btn_Menu_XunBao")!);
        g.Tap(m.btn_AD_2_AddXunBaoCount);
        // Fixes the random draw made on accepting, so the result does not hang on chance.
        g.Game.Host.Random.Enqueue(0);
        g.TapYes(m.image_ADAsk_AddXunBaoCount);
        Assert.Null(g.Ads.Showing);
        Assert.False(m.isWatchingAD);
        Assert.Equal((7, 1, C_Main.AdCd_AddXunBaoCount), (m.XunBao_Count, m.tC_Achievement.Total_WatchAD, m.AD_Cd_time[2]));
        // The fifth load is asked for although the ready ad was never shown.
        Assert.Equal(5, g.Ads.Loads.Count);
        Assert.Equal(AdSettings.TreasureTriesUnit, g.Ads.Loads[^1].UnitId);
        Assert.True(m.Hp_Max > hpMax); // the partner's own after-ad gain
    }

    [Theory]
    [InlineData(false, 0, "酒馆暂时没新客人，请等待自动刷新~")]
    [InlineData(true, 120, "酒馆打扫中，请稍等120秒后再来")]
    public void Tavern_without_refreshes_says_why_no_ad_is_offered(bool ready, int cooldown, string news)
    {
        var g = Start();
        var m = g.Main;
        m.howJiuGuanShuaXin = 0;
        // The cases block the ad in different ways: with none loaded the news points to the
        // automatic refresh, and with one loaded but cooling down it names the 120 seconds left.
        m.if_have_tAD[3] = ready;
        m.AD_Cd_time[3] = cooldown;
        g.Tap(m.image_BG.Find("MenuBar/btn_Menu_Tavern")!);
        g.Tap(m.image_ZhaoMu_BG.Find("Window/btn_ZhaoMu_Refresh")!);
        Assert.Contains(news, g.Game.ShownNews());
        Assert.False(m.image_ADAsk_RefreshZhaoMu.ActiveSelf);
    }

    [Fact]
    public void Tavern_without_refreshes_offers_the_ad_and_its_close_refreshes()
    {
        var g = Start();
        var m = g.Main;
        m.howJiuGuanShuaXin = 0;
        g.Tap(m.image_BG.Find("MenuBar/btn_Menu_Tavern")!);
        // Marks the first guest as taken, which gives the refresh something visible to undo.
        m.ZhaoMu_isBeSell[0] = true;
        g.Tap(m.image_ZhaoMu_BG.Find("Window/btn_ZhaoMu_Refresh")!);
        g.TapYes(m.image_ADAsk_RefreshZhaoMu);
        g.Ads.Close();
        g.Game.Host.RunFrames(2);
        Assert.False(m.ZhaoMu_isBeSell[0]);
        Assert.Contains("酒馆刷新了", g.Game.ShownNews());
        // The refresh count stays at 0: the ad refreshes the tavern itself and does not hand out a
        // refresh to spend.
        Assert.Equal((0, C_Main.AdCd_RefreshZhaoMu, 1), (m.howJiuGuanShuaXin, m.AD_Cd_time[3], m.tC_Achievement.Total_WatchAD));
    }
}
