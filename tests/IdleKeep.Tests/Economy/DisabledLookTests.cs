/*
 * Puts one game rule at a time just inside or just outside its limit and checks that the button's
 * look, its Refused flag and the answer to a tap agree. Arrange sets the state, brings the button
 * into view and returns it; the test then runs a frame so the look can follow, reads the colours
 * and taps last, since a tap may change the state. The closing test crosses a limit while the
 * panel stays open.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;

namespace IdleKeep.Tests.Economy;

/// <summary>A button whose action the rule would refuse is drawn disabled, on each side of the rule's own
/// boundary, and a tap on it still gets the game's refusal.</summary>
public sealed class DisabledLookTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public DisabledLookTests()
    {
        _game.RunFor(5); // the welcome news drifts away first
        // Plenty of gold, so a button that costs gold is not dimmed for its price and only the
        // rule under test decides.
        M.Gold_Max = M.Gold = 1_000_000;
    }

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;

    private static Button At(GameObject parent, string path) => parent.Find(path)!.GetComponent<Button>()!;

    /// <summary>Sets the state on one side of the boundary, opens the panel and gives the button.</summary>
    private Button Arrange(string rule, bool refused)
    {
        switch (rule)
        {
            case "hunt tries":
                // The method takes a change, not a total, so the current count is subtracted to
                // end at exactly 0 or 1 tries.
                M.change_XunBaoCount((refused ? 0 : 1) - M.XunBao_Count);
                _game.TapMenu("XunBao");
                return At(M.image_XunBao_BG, "Window/btn_XunBao");
            // The lower bound may lead the upper by one level. From 3 and 3 an upgrade gives 4 and
            // 3, which is allowed; from 4 and 3 it would lead by two and is refused.
            case "lower bound ahead":
                (M.tBuilding_Lv[2], M.tBuilding_Lv[3]) = refused ? (4, 3) : (3, 3);
                _game.TapMenu("Building");
                return At(M.image_Building_BG, "Window/Building_2/btn_LvUp");
            case "heal at full health":
                // One point below the maximum is enough for healing to be accepted, so 599 and 600
                // are the two sides.
                M.Hp_Max = 600;
                M.Hp = refused ? 600 : 599;
                _game.TapMenu("Shop");
                return At(M.image_Shop_Goods[C_Main.Goods_Heal], "btn_Buy");
            case "no refresh left":
                M.howJiuGuanShuaXin = refused ? 0 : 1;
                _game.TapMenu("Tavern");
                return At(M.image_ZhaoMu_BG, "Window/btn_ZhaoMu_Refresh");
            case "save too soon":
                _game.RunFor(6); // the button shows ten seconds in
                // Set after the wait, so those six seconds cannot use it up before the look is
                // read.
                M.tToSaveCD = refused ? 1 : 0;
                return M.btn_ToSave;
            default: // the tavern's ad stands in for a refresh, once cooled down
                // No refreshes are left on either side here, so the ad's cooldown alone decides
                // between 0 and 1.
                M.howJiuGuanShuaXin = 0;
                M.if_have_tAD[C_Main.AdSlot_RefreshZhaoMu] = true;
                M.AD_Cd_time[C_Main.AdSlot_RefreshZhaoMu] = refused ? 1 : 0;
                _game.TapMenu("Tavern");
                return At(M.image_ZhaoMu_BG, "Window/btn_ZhaoMu_Refresh");
        }
    }

    /// <summary>
    /// Each rule comes as a pair: the accepted side carries null, the refused side the news its tap
    /// must show. The 1秒 in two of them is the countdown of 1 that Arrange sets.
    /// </summary>
    [Theory]
    [InlineData("hunt tries", false, null)]
    [InlineData("hunt tries", true, "寻宝次数不足")]
    [InlineData("lower bound ahead", false, null)]
    [InlineData("lower bound ahead", true, "不能再提升了，请先提升挖矿上限等级！")]
    [InlineData("heal at full health", false, null)]
    [InlineData("heal at full health", true, "你的生命已满，无需治疗")]
    [InlineData("no refresh left", false, null)]
    [InlineData("no refresh left", true, "酒馆暂时没新客人，请等待自动刷新~")]
    [InlineData("save too soon", false, null)]
    [InlineData("save too soon", true, "手动保存过于频繁，请隔1秒后再试")]
    [InlineData("refresh ad cooling down", false, null)]
    [InlineData("refresh ad cooling down", true, "酒馆打扫中，请稍等1秒后再来")]
    public void A_button_is_drawn_disabled_exactly_while_its_rule_would_refuse(string rule, bool refused, string? news)
    {
        var button = Arrange(rule, refused);
        _game.Host.RunFrames(1);
        var look = button.GameObject.GetComponent<DisabledLook>()!;
        Assert.Equal(refused, look.Disabled);
        // Refused marks the button without blocking it; the tap below must still reach the game to
        // bring up the news.
        Assert.Equal(refused, button.Refused);
        var face = button.GameObject.GetComponent<Image>()!;
        var caption = button.GameObject.Find("Caption")!.GetComponent<Label>()!;
        // Two button styles exist. A gold face dims together with its caption; on other faces only
        // the caption turns from gold to the hint colour. Testing for both golds recognises the
        // first style in either state.
        if (face.Color == Palette.Gold || face.Color == Palette.GoldDim)
            Assert.Equal((refused ? Palette.GoldDim : Palette.Gold, refused ? Palette.InkDim : Palette.ButtonInk), (face.Color, caption.Color));
        else Assert.Equal(refused ? Palette.Hint : Palette.Gold, caption.Color);

        _game.Host.Tap(button);
        // Matches fragments rather than whole messages, so 不足 catches a shortage of tries and of
        // gold alike.
        if (news != null) Assert.Contains(news, _game.ShownNews());
        else Assert.DoesNotContain(_game.ShownNews(), n => n.Contains("不足") || n.Contains("不能") || n.Contains("已满") || n.Contains("频繁"));
    }

    [Fact]
    public void A_hunt_won_while_the_panel_is_open_lights_the_button_again()
    {
        _game.TapMenu("XunBao");
        var hunt = At(M.image_XunBao_BG, "Window/btn_XunBao");
        // A new game has no hunt tries, so the button starts refused. The look is brought up to
        // date as frames run, hence one frame before each check.
        _game.Host.RunFrames(1);
        Assert.True(hunt.Refused);
        M.change_XunBaoCount(1);
        _game.Host.RunFrames(1);
        Assert.False(hunt.Refused);
    }
}
