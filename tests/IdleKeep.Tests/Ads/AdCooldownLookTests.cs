/*
 * Drives the main scene through an AdGame and compares an ad offer with its cooldown twin, which
 * StandIn finds under the same parent and Time reads. A cooldown comes either from an ad watched
 * to its end or from a value written straight into AD_Cd_time. Simulated time or a few frames then
 * pass, and the offer and its twin must have changed places.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Ads;

/// <summary>An ad offer that cools down keeps its place: a disabled stand-in shows the time until it
/// returns, a tap on it says how long, and the offer itself comes back in the same place.</summary>
public sealed class AdCooldownLookTests : IDisposable
{
    private readonly AdGame _g = new();

    public void Dispose() => _g.Dispose();

    private C_Main M => _g.Main;

    private GameObject StandIn(GameObject offer) => offer.Parent!.Find(offer.Name + "_Cd")!;

    private static string Time(GameObject standIn) => standIn.Find("text_Cd")?.GetComponent<Label>()?.Text
        ?? standIn.Find("btn_AD_Cd/text_Cd")!.GetComponent<Label>()!.Text;

    [Fact]
    public void The_treasure_offer_counts_down_in_its_place_and_comes_back_there()
    {
        _g.PlayTenMinutes();
        var offer = M.btn_AD_2_AddXunBaoCount;
        _g.Tap(M.image_BG.Find("MenuBar/btn_Menu_XunBao")!);
        _g.Tap(offer);
        _g.TapYes(M.image_ADAsk_AddXunBaoCount);
        _g.Ads.Close(watchedToEnd: true);
        _g.Game.Host.RunFrames(2);
        Assert.False(offer.ActiveSelf);

        var standIn = StandIn(offer);
        Assert.True(standIn.ActiveInHierarchy);
        Assert.Equal(offer.WorldRect, standIn.WorldRect);
        Assert.Equal("1:00:00", Time(standIn));
        Assert.True(standIn.GetComponent<Button>()!.Refused);
        _g.Game.RunFor(125);
        // An hour less 125 seconds is 3475, which reads 57:55 here and appears as plain seconds in
        // the news below.
        Assert.Equal("57:55", Time(standIn));
        _g.Game.Host.Tap(standIn.GetComponent<Button>()!);
        Assert.Contains("广告冷却中，请隔3475秒后再试", _g.Game.ShownNews());

        // Shortens the wait: two one-second ticks use up the 2 within the 2.1 seconds run next.
        M.AD_Cd_time[C_Main.AdSlot_AddXBcount] = 2;
        _g.Game.RunFor(2.1);
        Assert.True(offer.ActiveSelf); // a new ad was loaded after the reward
        Assert.False(standIn.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(299, true)]
    public void The_shop_keeps_the_gold_ad_row_while_it_cools_down(int cooldown, bool standInShown)
    {
        M.AD_Cd_time[C_Main.AdSlot_BuyGold] = cooldown;
        _g.Tap(M.image_BG.Find("MenuBar/btn_Menu_Shop")!);
        _g.Game.Host.RunFrames(1);
        var offer = M.image_Shop_Goods[C_Main.Goods_AdGold];
        var standIn = StandIn(offer);
        Assert.Equal(!standInShown, offer.ActiveSelf);
        Assert.Equal(standInShown, standIn.ActiveSelf);
        // Compared with the cooldown as set, so no countdown tick may fall between setting it and
        // reading it.
        if (standInShown) Assert.Equal(IdleKeep.Scenes.AdCooldownLook.Clock(cooldown), Time(standIn));
    }

    /// <summary>
    /// Hours appear only when needed and do not wrap at a day: 86,800 is 24 hours and 400 seconds,
    /// hence 24:06:40.
    /// </summary>
    [Theory]
    [InlineData(59, "0:59")]
    [InlineData(300, "5:00")]
    [InlineData(3599, "59:59")]
    [InlineData(86_800, "24:06:40")]
    public void The_countdown_reads_as_a_clock(int seconds, string shown) =>
        Assert.Equal(shown, IdleKeep.Scenes.AdCooldownLook.Clock(seconds));

    [Fact]
    public void Without_ads_a_cooldown_left_in_the_save_shows_nothing()
    {
        // Built without AdGame, whose constructor already runs past the ad set-up that this test
        // must look at from before.
        using var game = new MainSceneHost();
        game.Main.AD_Cd_time[C_Main.AdSlot_UpSpeedWK] = 100;
        game.Main.tGamePlayedTime = C_Main.AdButtonsAfterPlaySeconds;
        game.RunFor(2); // the ads are made only ten seconds in
        Assert.False(StandIn(game.Main.btn_AD_1_UpWKSpeed).ActiveSelf);
        game.RunFor(C_Main.AdWrappersDelay);
        Assert.True(StandIn(game.Main.btn_AD_1_UpWKSpeed).ActiveSelf);
    }
}
