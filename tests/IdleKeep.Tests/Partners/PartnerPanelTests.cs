/*
 * Drives the partner panel through taps, as a player would, and checks what it shows. Each test
 * first shapes the roster through tMan, then calls Open, since the cards are made from the roster
 * when the panel opens. A card's position in btn_All_HuoBan_pf is the partner's slot in the
 * roster, not its id. Tapping a card fills the detail box and highlights the card; closing the
 * panel destroys the cards and clears the selection.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Partners;

public sealed class PartnerPanelTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    private Button MenuButton => _game.MenuButton("HuoBan");

    /// <summary>
    /// Rosters must be set up before this call, because a card keeps the level it was made with. It
    /// can be called again after the panel has been closed.
    /// </summary>
    private void Open()
    {
        _game.RunFor(5); // the welcome news drifts away first
        _game.Host.Tap(MenuButton);
        _game.Host.RunFrames(1);
    }

    /// <summary>
    /// The height is a margin of 35 plus 450 for each started row of three: 3 partners need one
    /// row, 35 + 450 = 485, and 4 need two, 35 + 900 = 935. The width stays the same.
    /// </summary>
    [Theory]
    [InlineData(1, 485)]
    [InlineData(2, 485)]
    [InlineData(3, 485)]
    [InlineData(4, 935)]
    [InlineData(6, 935)]
    [InlineData(7, 1385)]
    public void Content_grows_by_rows_of_three(int owned, float height)
    {
        // Starts at 1 because partner 0 is already owned in a new game; with one owned partner the
        // loop adds nothing.
        for (var id = 1; id < owned; id++) _game.Main.tMan.add_HuoBan(id);
        Open();
        Assert.Equal(owned, _game.Main.btn_All_HuoBan_pf.Count);
        Assert.Equal(height, _game.Main.content_HuoBan.Size.Y);
        Assert.Equal(956, _game.Main.content_HuoBan.Size.X);
    }

    [Fact]
    public void Empty_roster_leaves_only_the_margin()
    {
        // Ids and levels are parallel lists joined by slot, so both are emptied together.
        _game.Main.tMan.U_HuoBan_ID.Clear();
        _game.Main.tMan.U_HuoBan_Lv.Clear();
        Open();
        Assert.Equal(35, _game.Main.content_HuoBan.Size.Y);
    }

    [Fact]
    public void Partner_button_shows_name_and_level_and_a_tap_shows_the_current_effect()
    {
        // Partner 0 is already owned at level 1, so gaining it again raises it to level 2 instead
        // of adding a second card.
        _game.Main.tMan.add_HuoBan(0);
        Open();
        var button = Assert.Single(_game.Main.btn_All_HuoBan_pf);
        var view = button.GameObject.GetComponent<SelfUI_HuoBan>()!;
        Assert.Equal("<color=#FFFF00>传说</color>小勇者", view.text_Name.Text);
        Assert.Equal("等级 2", view.text_Lv.Text);
        Assert.Same(_game.Main.sprite_HuoBan[0], view.image_HuoBan.Sprite);

        // This gain brings level 3 while the panel is open. The card keeps the level 2 it was
        // built with, but the tap reads the roster again: 3·3+7 = 16 hit points. The record adds
        // up both gains, 10 + 13 = 23.
        _game.Main.tMan.add_HuoBan(0);
        _game.Host.Tap(button);
        Assert.Equal("等级 2", view.text_Lv.Text);
        Assert.Equal("升级时，提升16生命上限、5攻击上限和30金币上限。非战斗时每5秒回15点生命。", _game.Main.text_HuoBan_Info.Text);
        Assert.Equal("已提升了 23 生命上限、7 攻击上限和 45 金币上限。", _game.Main.text_HuoBan_SkillValue.Text);
    }

    private static Image Frame(Button card) => card.GameObject.GetComponent<Image>()!;

    /// <summary>
    /// The gold outline is what marks a chosen card, so the tests find the selection by its colour.
    /// </summary>
    private List<Button> Highlighted() =>
        _game.Main.btn_All_HuoBan_pf.Where(card => Frame(card).OutlineColor == Palette.Gold).ToList();

    [Fact]
    public void A_tap_highlights_that_partner_alone_and_heads_the_box_with_its_quality_name_and_level()
    {
        // The slots become partner 0, then 10 at level 1, then 16, whose second gain raises it to
        // level 2; cards[1] and cards[2] below are the last two.
        _game.Main.tMan.add_HuoBan(10);
        _game.Main.tMan.add_HuoBan(16);
        _game.Main.tMan.add_HuoBan(16);
        Open();
        var title = _game.Main.text_HuoBan_Title;
        Assert.Empty(Highlighted());
        Assert.False(title.GameObject.ActiveInHierarchy);

        var cards = _game.Main.btn_All_HuoBan_pf;
        _game.Host.Tap(cards[1]);
        Assert.Same(cards[1], Assert.Single(Highlighted()));
        Assert.True(title.GameObject.ActiveInHierarchy);
        Assert.Equal("<color=#FF0000>史诗</color>鲜血法师　等级 1", title.Text);
        Assert.StartsWith("战斗时，每次攻击有50%概率吸取敌人8点生命", _game.Main.text_HuoBan_Info.Text);

        _game.Host.Tap(cards[2]);
        Assert.Same(cards[2], Assert.Single(Highlighted()));
        // The one left goes back to the look of a card never chosen.
        static (Color, Color, float) Look(Image i) => (i.Color, i.OutlineColor, i.OutlineWidth);
        // cards[0] has not been tapped, so it serves as the model for the unselected look,
        // including the outline's width.
        Assert.Equal(Look(Frame(cards[0])), Look(Frame(cards[1])));
        Assert.Equal("<color=#FF0000>史诗</color>炼金法师　等级 2", title.Text);

        // The selection must not outlive the panel: after closing and opening again no card is
        // marked, the heading is hidden and the prompt is back.
        _game.Host.Tap(_game.Main.image_HuoBan_BG.Find("btn_Close")!.GetComponent<Button>()!);
        Open();
        Assert.Empty(Highlighted());
        Assert.False(title.GameObject.ActiveInHierarchy);
        Assert.Equal("点击一个伙伴来查看详情", _game.Main.text_HuoBan_Info.Text);
    }

    [Fact]
    public void Opening_over_an_open_panel_leaves_one_button_per_partner()
    {
        for (var id = 1; id < 3; id++) _game.Main.tMan.add_HuoBan(id);
        Open();
        // Keeps a card from the first opening, to prove that the second one destroys it instead of
        // adding new cards beside it.
        var first = _game.Main.btn_All_HuoBan_pf[0];
        // The menu lies under the open panel; only the game itself can open it a second time.
        _game.Main.click_Show_HuoBan();
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Equal(3, _game.Main.content_HuoBan.Children.Count);
        // The order counts too: the content's children and the button list must name the same
        // objects in the same sequence.
        Assert.Equal(_game.Main.content_HuoBan.Children, _game.Main.btn_All_HuoBan_pf.Select(b => b.GameObject));

        _game.Host.Tap(_game.Main.image_HuoBan_BG.Find("btn_Close")!.GetComponent<Button>()!);
        Assert.Empty(_game.Main.content_HuoBan.Children);
    }

    [Fact]
    public void Closing_clears_the_buttons_and_restores_the_prompt()
    {
        Open();
        var card = _game.Main.btn_All_HuoBan_pf[0];
        // The tap replaces the prompt with an effect text; without it the check for the prompt
        // after closing would prove nothing.
        _game.Host.Tap(card);
        _game.Host.Tap(_game.Main.image_HuoBan_BG.Find("btn_Close")!.GetComponent<Button>()!);
        Assert.False(_game.Main.image_HuoBan_BG.ActiveSelf);
        Assert.True(card.GameObject.IsDestroyed);
        Assert.Empty(_game.Main.btn_All_HuoBan_pf);
        Assert.Equal("点击一个伙伴来查看详情", _game.Main.text_HuoBan_Info.Text);
        Assert.NotEqual("", _game.Main.text_HuoBan_SkillValue.Text);
    }
}
