/*
 * Checks tooltips by driving a headless game: each test puts the game in a known state, opens the
 * panel that holds a control, moves the pointer there and lets game time pass. It then reads the
 * single tooltip layer for whether its panel shows, what it says and where it lies. Open,
 * EnemySkill and InfoControl tap menus to reach their control, so they must run before the pointer
 * is rested on it. Waits of 0.6 seconds pass the half-second delay, while waits of a single frame
 * check changes that must not need it. Theory rows name a state or control in a string, and a
 * switch turns that name into setup.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Input;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;
using IdleKeep.Tests.Combat;

namespace IdleKeep.Tests.Scenes;

/// <summary>Hover help through the pointer's rest, as the window feeds it: a tip after half a second on a
/// control, beside the control and inside the canvas, gone when the pointer leaves; a click on a control that
/// explains shows its tip at once.</summary>
public sealed class TooltipTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts from a fresh
    /// game and may change gold, levels or partners freely.
    /// </summary>
    private readonly MainSceneHost _game = new();

    public TooltipTests() => _game.RunFor(5); // the welcome news drifts away first

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;
    /// <summary>
    /// Single throws unless exactly one layer exists, so a missing or second layer fails the tests
    /// that look it up.
    /// </summary>
    private TooltipLayer Layer => _game.Host.All<TooltipLayer>().Single();
    private bool TipShown => Layer.Panel.ActiveInHierarchy;
    /// <summary>
    /// Tags are stripped so that markup inside a line cannot break a comparison. This does not look
    /// at visibility; pair it with TipShown where that matters.
    /// </summary>
    private string TipText => RichText.StripTags(Layer.Text.Text);

    private static Button At(GameObject parent, string path) => parent.Find(path)!.GetComponent<Button>()!;

    [Fact]
    public void A_tip_shows_after_half_a_second_of_rest_and_hides_when_the_pointer_leaves()
    {
        _game.Host.Hover(_game.MenuButton("Shop"));
        _game.RunFor(0.4);
        // At 0.4 seconds the delay has not passed; the next 0.15 bring the rest to 0.55, just over
        // it.
        Assert.False(TipShown);
        _game.RunFor(0.15);
        Assert.True(TipShown);
        Assert.StartsWith("商店", TipText);

        // Onto another control: that one's rest starts over.
        _game.Host.Hover(_game.MenuButton("Tavern"));
        _game.Host.RunFrames(1);
        // The old tip must go within one frame of the move, and the new one must not show before
        // its own wait is over.
        Assert.False(TipShown);
        _game.RunFor(0.5);
        Assert.StartsWith("酒馆", TipText);

        _game.Host.LeavePointer();
        _game.Host.RunFrames(1);
        Assert.False(TipShown);

        // Onto the bare background: no control, no tip.
        _game.Host.HoverAt(M.image_BG.Find("CardArea")!.WorldRect.Centre);
        // A full second is twice the delay, so a tip would have appeared by now if the background
        // had one.
        _game.RunFor(1);
        Assert.False(TipShown);
    }

    [Fact]
    public void A_press_closes_the_tip_and_a_panel_opened_under_the_pointer_takes_its_place()
    {
        var shop = _game.MenuButton("Shop");
        _game.Host.Hover(shop);
        _game.RunFor(0.6);
        Assert.True(TipShown);
        _game.Host.Tap(shop);
        _game.RunFor(1);
        // The shop now lies over the menu row, and the pointer has not moved since the press.
        Assert.False(TipShown);
        // Hover is worked out again although the pointer stood still: the covered menu entry no
        // longer counts as hovered.
        Assert.Null(_game.Host.Engine.Pointer.Hovered);
    }

    /// <summary>
    /// Each name is a case in Open except "hunt", which falls to its default branch. A new name
    /// without its own case would silently test the hunt button again.
    /// </summary>
    public static TheoryData<string> Placed() => new() { "menu entry", "avatar", "settings", "shop buy", "tavern offer", "tavern buy", "enemy skill", "hunt" };

    private Button Open(string control)
    {
        switch (control)
        {
            case "menu entry": return _game.MenuButton("XunBao");
            case "avatar": return At(M.image_BG, "ResourcePanel/AvatarFrame"); // no room above: below
            case "settings": return At(M.image_BG, "btn_Settings");
            case "shop buy":
                _game.TapMenu("Shop");
                return At(M.image_Shop_Goods[C_Main.Goods_HpMax], "btn_Buy");
            case "tavern offer":
                _game.TapMenu("Tavern");
                return M.images_ZhaoMu_HuoBan[0].GetComponent<Button>()!;
            case "tavern buy":
                _game.TapMenu("Tavern");
                return At(M.images_ZhaoMu_HuoBan[3], "btn_Buy");
            case "enemy skill":
                return EnemySkill();
            default:
                _game.TapMenu("XunBao");
                return At(M.image_XunBao_BG, "Window/btn_XunBao");
        }
    }

    [Theory]
    [MemberData(nameof(Placed))]
    public void A_tip_lies_beside_its_control_and_inside_the_canvas(string control)
    {
        // Opening comes first because it may tap the menu, and a tap would disturb a rest already
        // begun.
        var button = Open(control);
        _game.Host.Hover(button);
        _game.RunFor(0.6);
        Assert.True(TipShown, control);
        var tip = Layer.Panel.WorldRect;
        var own = button.GameObject.WorldRect;
        var canvas = M.image_BG.Parent!.WorldRect;
        // An intersection of zero width or zero height passes, so the tip may touch its control
        // along an edge but not cover any of it.
        Assert.True(tip.Intersect(own) is { Width: 0 } or { Height: 0 }, $"{tip} covers {own}");
        // The vertical axis points up: Y is the lower edge and Top the upper one. Lying exactly on
        // the canvas border is allowed.
        Assert.True(tip.X >= canvas.X && tip.Right <= canvas.Right && tip.Y >= canvas.Y && tip.Top <= canvas.Top, $"{tip} leaves {canvas}");
    }

    [Fact]
    public void In_the_wide_layout_a_tip_is_drawn_over_the_panel_a_tap_raised()
    {
        // The shared game uses the default canvas, so this test needs a host of its own, with its
        // own wait for the welcome news.
        using var game = new MainSceneHost(canvas: SceneTour.Wide);
        game.RunFor(5);
        game.TapMenu("Building");
        // The menu is still within reach beside the open Building panel, so this second tap leaves
        // both panels open.
        game.TapMenu("Shop");
        var buy = At(game.Main.image_Shop_Goods[0], "btn_Buy");
        game.Host.Hover(buy);
        game.RunFor(0.6);
        var layer = game.Host.All<TooltipLayer>().Single();
        Assert.True(layer.Panel.ActiveInHierarchy);
        // The canvas draws its children in order: the tips come after both open panels.
        Assert.True(layer.GameObject.SiblingIndex > game.Main.image_Shop_BG.SiblingIndex);
        Assert.True(layer.GameObject.SiblingIndex > game.Main.image_Building_BG.SiblingIndex);
    }

    /// <summary>
    /// Each row pairs a state, set up by name in the test below, with fragments that must all occur
    /// in the tip. The shortage is price minus gold: 25 - 24 and 300 - 299 both leave 1.
    /// </summary>
    public static TheoryData<string, string[]> Texts() => new()
    {
        // A good the gold covers: what it gives and its price.
        { "shop, gold enough", ["购买生命上限", "生命上限+5", "价格：25金币"] },
        // Short of gold: what is missing.
        { "shop, 24 gold", ["价格：25金币", "金币不足，还差1金币"] },
        { "shop, full health", ["治疗60点生命", "价格：12金币", "你的生命已满，无需治疗"] },
        { "lower bound ahead", ["挖矿下限升级", "不能再提升了，请先提升挖矿上限等级！"] },
        { "bank, 299 gold", ["银行升级", "每10秒获得 2 金币上限", "价格：300金币", "金币不足，还差1金币"] },
        { "hunt, no tries", ["寻宝", "剩余寻宝次数：0", "寻宝次数不足"] },
        { "refresh, none left", ["刷新", "免费刷新次数：0", "酒馆暂时没新客人，请等待自动刷新~"] },
        { "fight entry", ["战斗", "挑战第3关的敌人"] },
        // Bought all the same, but adds nothing.
        { "shop, attack at its cap", ["攻击+1", "价格：25金币", "攻击已达上限"] },
        { "avatar, one partner", ["更换", "请先获得更多的伙伴~"] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_tip_says_what_the_control_does_its_price_and_what_is_missing(string state, string[] lines)
    {
        // This much gold covers the prices of 12, 25 and 300 in the rows, so the states about a
        // shortage lower it themselves.
        M.Gold_Max = 10_000;
        M.Gold = 10_000;
        Button button;
        // The cases change the game before opening the panel, so none has to ask an open panel to
        // refresh.
        switch (state)
        {
            case "shop, gold enough" or "shop, 24 gold":
                if (state == "shop, 24 gold") M.Gold = 24;
                _game.TapMenu("Shop");
                button = At(M.image_Shop_Goods[C_Main.Goods_HpMax], "btn_Buy");
                break;
            case "shop, full health":
                M.Hp = M.Hp_Max = 600;
                _game.TapMenu("Shop");
                button = At(M.image_Shop_Goods[C_Main.Goods_Heal], "btn_Buy");
                break;
            // Both states share the levels below, which put the lower mining bound at 1 against an
            // upper bound of 0. Only the first depends on that; the bank state reads another
            // building's button and needs just the gold of 299.
            case "lower bound ahead" or "bank, 299 gold":
                (M.tBuilding_Lv[2], M.tBuilding_Lv[3]) = (1, 0);
                if (state == "bank, 299 gold") M.Gold = 299;
                _game.TapMenu("Building");
                button = At(M.image_Building_BG, state == "bank, 299 gold" ? "Window/Building_0/btn_LvUp" : "Window/Building_2/btn_LvUp");
                break;
            case "hunt, no tries":
                // Nothing to set up, since a new game has no hunt tries.
                _game.TapMenu("XunBao");
                button = At(M.image_XunBao_BG, "Window/btn_XunBao");
                break;
            case "refresh, none left":
                M.howJiuGuanShuaXin = 0;
                _game.TapMenu("Tavern");
                button = At(M.image_ZhaoMu_BG, "Window/btn_ZhaoMu_Refresh");
                break;
            case "shop, attack at its cap":
                M.Atk = M.Atk_Max;
                _game.TapMenu("Shop");
                button = At(M.image_Shop_Goods[C_Main.Goods_Atk], "btn_Buy");
                break;
            case "avatar, one partner":
                // A new game has a single partner, which is the state this row needs.
                button = At(M.image_BG, "ResourcePanel/AvatarFrame");
                break;
            default:
                // The stage shown is one above the stored level, so 2 gives the third stage the
                // row expects.
                M.tEnemy_Lv = 2;
                button = _game.MenuButton("Fight");
                break;
        }
        _game.Host.Hover(button);
        _game.RunFor(0.6);
        var text = TipText;
        Assert.All(lines, line => Assert.Contains(line, text));
        // Only the affordable purchase must also be free of refusals; other rows expect such
        // lines.
        if (state != "shop, gold enough") return;
        Assert.DoesNotContain("金币不足", text);
        Assert.DoesNotContain("已达上限", text);
    }

    [Fact]
    public void A_tip_follows_a_price_that_changes_while_it_is_shown()
    {
        M.Gold_Max = 10_000;
        M.Gold = 10_000;
        _game.TapMenu("Shop");
        var buy = At(M.image_Shop_Goods[C_Main.Goods_Atk], "btn_Buy");
        _game.Host.Hover(buy);
        _game.RunFor(0.6);
        Assert.Contains("价格：25金币", TipText);
        // The price was 25 with no purchases counted and becomes 50 with one. Writing the count
        // directly does not redraw the goods, hence the call that follows.
        M.Buy_HowTime[C_Main.Goods_Atk] = 1;
        M.shop_ShowGoods();
        // The pointer has not moved, so the open tip itself has to pick up the new price within a
        // frame.
        _game.Host.RunFrames(1);
        Assert.Contains("价格：50金币", TipText);
    }

    // The last skill chip of a boss stage's enemy.
    private Button EnemySkill()
    {
        M.tEnemy_Lv = 20;
        (M.tEnemy_Skill[0], M.tEnemy_Skill[1], M.tEnemy_Skill[2]) = (100, 3, 6);
        (M.tEnemy_Skill_Lv[0], M.tEnemy_Skill_Lv[1], M.tEnemy_Skill_Lv[2]) = (3, 7, 8);
        _game.TapMenu("Fight");
        // Inactive chips are skipped, and the button sits on the parent of the skill's text.
        return M.text_EnemySkill.Select(t => t.GameObject.Parent!).Last(c => c.ActiveInHierarchy).GetComponent<Button>()!;
    }

    /// <summary>Opens what holds the control and gives it with the popup a long press on it fills.</summary>
    private (Button Control, Func<string> LongPressText) InfoControl(string which)
    {
        // The text comes back as a function because the popup is filled only once the control is
        // pressed; reading it here would be too early.
        switch (which)
        {
            case "tavern offer":
                _game.TapMenu("Tavern");
                return (M.images_ZhaoMu_HuoBan[1].GetComponent<Button>()!, () => M.text_ZhaoMu_Info_Name.Text + "\n" + M.text_ZhaoMu_Info_Info.Text);
            case "chances":
                M.tBuilding_Lv[1] = 5;
                _game.TapMenu("Tavern");
                // The tip is expected to hold both chance lists as one run of text, with this
                // heading between them, so the popup's two labels are joined the same way.
                return (At(M.image_ZhaoMu_BG, "Window/GoldBar/btn_ZhaoMu_GaiLv"), () => M.text_ZhaoMu_GaiLv[0].Text + "\n酒馆升一级后\n" + M.text_ZhaoMu_GaiLv[1].Text);
            default:
                return (EnemySkill(), () => M.text_EnemySkillInfo.Text);
        }
    }

    [Theory]
    [InlineData("tavern offer")]
    [InlineData("chances")]
    [InlineData("enemy skill")]
    public void An_info_control_tells_on_a_rest_and_at_once_on_a_click_what_its_long_press_shows(string which)
    {
        var (control, longPress) = InfoControl(which);
        _game.Host.Press(control);
        // Read while the control is still held, before the release can change the popup.
        var held = RichText.StripTags(longPress());
        _game.Host.Release(control);
        // Any text contains the empty string, so without this check an unfilled popup would make
        // the later comparisons pass.
        Assert.NotEmpty(held);

        _game.Host.Hover(control);
        Assert.Equal(HoverKind.Informs, _game.Host.Engine.Pointer.HoverKind);
        _game.RunFor(0.6);
        Assert.Contains(held, TipText);

        // A click shows it at once, and it stays while the pointer rests there.
        _game.Host.LeavePointer();
        _game.Host.RunFrames(1);
        Assert.False(TipShown);
        _game.Host.Hover(control);
        _game.Host.Tap(control);
        _game.Host.RunFrames(1);
        // Only one frame has passed since the pointer came back, far less than the delay, so the
        // click must have shown the tip.
        Assert.Contains(held, TipText);
        _game.RunFor(2);
        Assert.True(TipShown);
        _game.Host.LeavePointer();
        _game.Host.RunFrames(1);
        Assert.False(TipShown);
    }

    [Fact]
    public void A_partner_card_tells_what_a_tap_on_it_shows()
    {
        // Added before the panel opens, this partner joins the one a new game has and so takes the
        // card at index 1.
        M.tMan.add_HuoBan(5);
        _game.TapMenu("HuoBan");
        var card = M.btn_All_HuoBan_pf[1];
        _game.Host.Tap(card);
        var shown = RichText.StripTags(M.text_HuoBan_Info.Text);
        _game.Host.Hover(card);
        _game.RunFor(0.6);
        Assert.Contains(shown, TipText);
    }

    [Fact]
    public void The_cursor_kind_tells_controls_that_act_from_those_that_explain_or_would_be_refused()
    {
        var pointer = _game.Host.Engine.Pointer;
        _game.Host.Hover(_game.MenuButton("Shop"));
        Assert.Equal(HoverKind.Acts, pointer.HoverKind);
        _game.TapMenu("XunBao");
        _game.Host.Hover(At(M.image_XunBao_BG, "Window/btn_XunBao"));
        _game.Host.RunFrames(1);
        Assert.Equal(HoverKind.Refused, pointer.HoverKind); // no tries in a new game
        _game.Host.LeavePointer();
        // The kind drops to None as soon as the pointer leaves, with no frame run in between.
        Assert.Equal(HoverKind.None, pointer.HoverKind);
    }

    [Fact]
    public void After_a_click_the_hand_stays_and_the_tip_waits_for_the_pointer_to_move()
    {
        M.Gold_Max = M.Gold = 10_000;
        _game.TapMenu("Shop");
        var buy = At(M.image_Shop_Goods[C_Main.Goods_Atk], "btn_Buy");
        _game.Host.Hover(buy);
        _game.RunFor(0.6);
        _game.Host.Tap(buy);
        _game.RunFor(1);
        Assert.Equal(HoverKind.Acts, _game.Host.Engine.Pointer.HoverKind);
        // A second is twice the delay, yet resting on after the click brings no tip back.
        Assert.False(TipShown);
        // Hovering the same button again stands for a pointer movement and starts a new rest.
        _game.Host.Hover(buy);
        _game.RunFor(0.6);
        Assert.Contains("价格：50金币", TipText); // the next purchase's price
    }
}
