using IdleKeep.Platform;
using IdleKeep.Platform.Ads;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Ads;

/// <summary>The in-game stand-in service: its overlay covers the screen, counts down, then pays.</summary>
public sealed class StandInAdTests : IDisposable
{
    private readonly AdGame _g = new(standIn: true);

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// The cast relies on standIn: true above; with another service it would throw
    /// InvalidCastException.
    /// </summary>
    private StandInAdPlayer Player => ((StandInAdService)_g.Main.adService).Player;

    [Fact]
    public void A_watched_ad_covers_the_screen_counts_down_and_then_pays()
    {
        var m = _g.Main;
        _g.Game.RunFor(StandInAdPlayer.LoadSeconds + 0.1);
        _g.PlayTenMinutes();
        _g.Tap(m.image_BG.Find("MenuBar/btn_Menu_XunBao")!);
        _g.Tap(m.btn_AD_2_AddXunBaoCount);
        _g.TapYes(m.image_ADAsk_AddXunBaoCount);
        _g.Game.Host.RunFrames(1);

        Assert.True(Player.Overlay.ActiveInHierarchy);
        Assert.Contains(_g.Game.Host.All<Label>(), l => l.Text == "广告");
        Assert.Equal("5 秒后获得奖励", Player.Countdown.Text);
        var hunt = m.image_XunBao_BG.Find("Window/btn_XunBao")!.GetComponent<Button>()!;
        // Host.Tap throws when the target is covered, so the exception proves that the overlay
        // blocks the button beneath it.
        Assert.Throws<InvalidOperationException>(() => _g.Game.Host.Tap(hunt));
        _g.Game.RunFor(3);
        Assert.Equal("2 秒后获得奖励", Player.Countdown.Text);
        Assert.Equal(0, m.XunBao_Count);

        // The total now passes 5 seconds: the ad closes and pays 7 tries, and the same hunt button
        // works again and spends one.
        _g.Game.RunFor(2.1);
        Assert.False(Player.Overlay.ActiveInHierarchy);
        Assert.Equal(7, m.XunBao_Count);
        _g.Game.Host.Tap(hunt);
        Assert.Equal(6, m.XunBao_Count);
    }

    [Fact]
    public void A_second_ad_asked_while_one_plays_is_refused_and_the_first_plays_on_and_pays()
    {
        var m = _g.Main;
        _g.Game.RunFor(StandInAdPlayer.LoadSeconds + 0.1);
        _g.PlayTenMinutes();
        _g.Tap(m.image_BG.Find("MenuBar/btn_Menu_XunBao")!);
        _g.Tap(m.btn_AD_2_AddXunBaoCount);
        _g.TapYes(m.image_ADAsk_AddXunBaoCount);
        _g.Game.RunFor(1);

        // The speed-up's dialog lies under the ad; the game asks for its ad as a stray call would.
        m.click_Ask_AD_WKSpeed_Yes();
        _g.Game.Host.RunFrames(2);

        Assert.True(m.isWatchingAD);
        Assert.True(Player.ToastBox.ActiveInHierarchy);
        Assert.Equal("广告正在播放，请稍后再试", Player.ToastText.Text);
        Assert.Contains(_g.Game.Host.Log.At(LogLevel.Log), l => l.Contains("another ad is on screen; refused"));
        // A refusal must not use up the offer: the speed-up is still available and its ad is still
        // loaded.
        Assert.Equal((true, true), (m.if_have_tAD[1], m.tAD_UpSpeedWK!.rewardVideoAdLoadSuccess));
        // A pause makes the game quit when no ad is being watched, as the next test shows; here it
        // must not.
        _g.Game.Host.Engine.NotifyPause(true);
        Assert.False(_g.Game.Host.Engine.QuitRequested);

        // One second has already played, so a full ad length is enough to finish the first ad.
        _g.Game.RunFor(StandInAdPlayer.AdSeconds);
        Assert.False(Player.Overlay.ActiveInHierarchy);
        Assert.Equal(7, m.XunBao_Count);
        Assert.Equal(0, m.tUpSpeedWK_Time_have);
    }

    [Fact]
    public void An_ad_asked_in_the_moment_after_another_paid_is_refused_so_the_pause_rule_stays_right()
    {
        var m = _g.Main;
        _g.Game.RunFor(StandInAdPlayer.LoadSeconds + 0.1);
        _g.PlayTenMinutes();
        _g.Tap(m.btn_AD_1_UpWKSpeed);
        _g.TapYes(m.image_ADAsk_WKSpeed);
        while (m.tUpSpeedWK_Time_have == 0) _g.Game.Host.RunFrames(1);

        // Still within the reward's grace: the tries offer is tapped at once.
        _g.Tap(m.image_BG.Find("MenuBar/btn_Menu_XunBao")!);
        _g.Tap(m.btn_AD_2_AddXunBaoCount);
        _g.TapYes(m.image_ADAsk_AddXunBaoCount);

        // The ad is over, yet the request is turned down because isWatchingAD outlasts it by a
        // short grace. The offer survives.
        Assert.False(Player.IsPlaying);
        Assert.Equal("广告正在播放，请稍后再试", Player.ToastText.Text);
        Assert.True(m.if_have_tAD[2]);
        // Had a second ad started, the flag would still be set here and the pause below would not
        // quit.
        _g.Game.RunFor(0.2);
        Assert.False(m.isWatchingAD);
        _g.Game.Host.Engine.NotifyPause(true);
        Assert.True(_g.Game.Host.Engine.QuitRequested);
    }

    [Fact]
    public void News_that_come_while_an_ad_plays_are_drawn_under_it()
    {
        var m = _g.Main;
        _g.Game.RunFor(StandInAdPlayer.LoadSeconds + 0.1);
        _g.PlayTenMinutes();
        _g.Tap(m.btn_AD_1_UpWKSpeed);
        _g.TapYes(m.image_ADAsk_WKSpeed);
        _g.Game.Host.RunFrames(1);
        Assert.True(Player.Overlay.ActiveInHierarchy);

        m.show_News("金币+10");
        m.show_News_getHuoBan("购买了伙伴：小勇者!", 0);
        _g.Game.Host.RunFrames(1);

        // The list is in drawing order, so a lower index means drawn earlier and therefore
        // underneath.
        var drawn = _g.Game.Host.All<Image>().Select(i => i.GameObject).ToList();
        var popups = _g.Game.Host.All<SelfUI_News>().Select(v => v.GameObject)
            .Concat(_g.Game.Host.All<SelfUI_News_getHuoBan>().Select(v => v.GameObject)).ToList();
        Assert.Equal(2, popups.Count);
        Assert.All(popups, popup => Assert.True(drawn.IndexOf(popup) < drawn.IndexOf(Player.Overlay)));
    }

    [Fact]
    public void Asking_before_the_ad_is_ready_shows_a_passing_toast()
    {
        _g.Main.tAD_BuyGold!.ShowRewardAd();
        Assert.True(Player.ToastBox.ActiveInHierarchy);
        Assert.Equal("请先加载广告或等广告加载完成", Player.ToastText.Text);
        _g.Game.RunFor(StandInAdPlayer.ToastSeconds + 0.1);
        Assert.False(Player.ToastBox.ActiveInHierarchy);
    }
}
