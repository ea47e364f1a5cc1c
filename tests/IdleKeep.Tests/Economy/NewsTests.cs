/*
 * Checks the popups and floating texts that C_Main puts on the screen: their size, life, place,
 * drawing order and opacity. The constructor first runs five seconds, so that the welcome popup
 * cannot be taken for the one under test. A test then shows a text, often fetches the newest popup
 * as the first child of the canvas's last child, and steps the clock to just before and just after
 * its expected end.
 */
using System.Numerics;

namespace IdleKeep.Tests.Economy;

public sealed class NewsTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public NewsTests() => _game.RunFor(5); // let the welcome popup go

    public void Dispose() => _game.Dispose();

    // Each popup lies in a slot of its own on the news layer.
    private IdleKeep.Platform.GameObject LastPopup() => _game.Main.tCanvas.Children[^1].Children[0];

    /// <summary>
    /// The width is 12 plus 46 per character, up to 700, and each full 15 characters add 53 to the
    /// height of 72: 30 give 72 + 2 × 53 = 178. The rise lasts 1 s plus 0.07 s per character, so 5
    /// take 1.35 s.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 72, 1.00f)]
    [InlineData(5, 242, 72, 1.35f)]
    [InlineData(10, 472, 72, 1.70f)]
    [InlineData(14, 656, 72, 1.98f)]
    [InlineData(15, 700, 125, 2.05f)]
    [InlineData(29, 700, 125, 3.03f)]
    [InlineData(30, 700, 178, 3.10f)]
    [InlineData(45, 700, 231, 4.15f)]
    public void Popup_size_and_life_follow_the_text_length(int n, float width, float height, float rise)
    {
        _game.Main.show_News(new string('金', n));
        var popup = LastPopup();
        Assert.Equal(new Vector2(width, height), popup.Size);
        Assert.Equal(new Vector2(0.7f, 0.7f), popup.LocalScale);
        Assert.Equal(new Vector2(0, 50), popup.LocalPosition);
        // The rise follows a first 0.1 s, and the two checks lie 0.05 s either side of the end.
        _game.RunFor(0.1 + rise - 0.05);
        Assert.False(popup.IsDestroyed);
        Assert.Equal(Vector2.One, popup.LocalScale);
        _game.RunFor(0.1);
        Assert.True(popup.IsDestroyed);
    }

    [Theory]
    [InlineData("Tavern")]
    [InlineData("Fight")]
    public void Popups_are_drawn_over_an_open_panel(string entry)
    {
        _game.TapMenu(entry);
        _game.Main.show_News("金币不足");
        var drawn = _game.Host.All<IdleKeep.Platform.UI.Image>().Select(i => i.GameObject).ToList();
        var panel = entry == "Tavern" ? _game.Main.image_ZhaoMu_BG : _game.Main.image_Fight_BG;
        Assert.True(drawn.IndexOf(panel) < drawn.IndexOf(LastPopup()));
    }

    [Fact]
    public void Tags_count_in_the_measure()
    {
        var text = "购买了伙伴：<color=#FFFF00>传说</color>小勇者!";
        _game.Main.show_News(text);
        // The 23 characters of the tags are counted with the 12 visible ones. 35 holds two full
        // 15s, hence a height of 178, where 12 alone would give 72.
        Assert.Equal(35, text.Length);
        Assert.Equal(new Vector2(700, 178), LastPopup().Size);
    }

    [Fact]
    public void Popups_of_one_frame_line_up_and_each_goes_on_its_own_schedule()
    {
        _game.Main.show_News("第一条");
        _game.Main.show_News("第二条消息");
        _game.RunFor(0.5);
        var popups = _game.Main.tCanvas.Children.TakeLast(2).ToList();
        Assert.Equal(new[] { "第一条", "第二条消息" }, _game.ShownNews());
        Assert.Equal(popups[0].LocalPosition.X, popups[1].LocalPosition.X);
        // Lives 0.1 + 1.21 s and 0.1 + 1.35 s.
        _game.RunFor(0.88);
        // 1.38 s have passed, between the two ends at 1.31 and 1.45 s.
        Assert.Equal(new[] { "第二条消息" }, _game.ShownNews());
    }

    [Fact]
    public void Overlapping_popups_of_both_kinds_are_opaque_so_the_newest_hides_what_lies_below()
    {
        _game.Main.show_News("第一条");
        _game.Main.show_News_getHuoBan("第二条", 0);
        _game.Main.show_News("第三条");
        _game.RunFor(0.2);
        var faces = _game.Main.tCanvas.Children.TakeLast(3).Select(p => p.Children[0].GetComponent<IdleKeep.Platform.UI.Image>()!.Color);
        Assert.All(faces, face => Assert.Equal(255, face.A));
    }

    [Fact]
    public void Partner_popup_rises_from_the_same_place_for_three_seconds()
    {
        _game.Main.show_News_getHuoBan("获得了<color=#FFFF00>传说</color>小勇者", 0);
        var popup = LastPopup();
        Assert.Equal(new Vector2(0, -160), popup.LocalPosition);
        Assert.Same(_game.Main.sprite_HuoBan[0], popup.GetComponent<SelfUI_News_getHuoBan>()!.image_tMan.Sprite);
        _game.RunFor(2.95);
        Assert.False(popup.IsDestroyed);
        Assert.InRange(popup.LocalPosition.Y, -101, -99);
        _game.RunFor(0.1);
        Assert.True(popup.IsDestroyed);
    }

    [Theory]
    [InlineData(0, "image_BG")]
    [InlineData(1, "image_Fight_BG")]
    [InlineData(2, "image_BG")]
    public void Floating_text_rises_eighty_units_in_half_a_second(int inWhere, string parent)
    {
        _game.Main.show_text_fly_Get("金币+5", new Vector2(64, -456), inWhere);
        var label = Assert.Single(_game.Host.Engine.Scenes.Roots().SelectMany(r => r.SelfAndDescendants()),
            o => o.Name == _game.Main.pf_text_fly_Get.Name);
        Assert.Equal(parent, label.Parent!.Name);
        // The label starts 80 above the height asked for, at -456 + 80, and rising 80 more brings
        // it to -296.
        Assert.Equal(new Vector2(64, -376), label.LocalPosition);
        _game.RunFor(0.45);
        // A steady climb would be at -304 by now, so this range also requires one that slows
        // towards its end.
        Assert.InRange(label.LocalPosition.Y, -300, -296);
        _game.RunFor(0.1);
        Assert.True(label.IsDestroyed);
    }
}
