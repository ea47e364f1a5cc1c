using IdleKeep.Platform.Ads;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Ads;

/// <summary>The in-game stand-in service: its overlay covers the screen, counts down, then pays.</summary>
public sealed class StandInAdTests : IDisposable
{
    private readonly AdGame _g = new(standIn: true);

    public void Dispose() => _g.Dispose();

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
        Assert.Throws<InvalidOperationException>(() => _g.Game.Host.Tap(hunt));
        _g.Game.RunFor(3);
        Assert.Equal("2 秒后获得奖励", Player.Countdown.Text);
        Assert.Equal(0, m.XunBao_Count);

        _g.Game.RunFor(2.1);
        Assert.False(Player.Overlay.ActiveInHierarchy);
        Assert.Equal(7, m.XunBao_Count);
        _g.Game.Host.Tap(hunt);
        Assert.Equal(6, m.XunBao_Count);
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
