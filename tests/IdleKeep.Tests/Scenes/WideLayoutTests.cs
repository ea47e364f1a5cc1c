using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Input;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;
using IdleKeep.Tests.Combat;

namespace IdleKeep.Tests.Scenes;

/// <summary>The main scene in a landscape window: the main screen in its column stays live beside the open panel,
/// and turning the window tall again puts every object back where the portrait layout built it.</summary>
public sealed class WideLayoutTests : IDisposable
{
    private readonly MainSceneHost _game = new(canvas: SceneTour.Wide);

    public void Dispose() => _game.Dispose();

    private C_Main Main => _game.Main;
    private Button Named(string path) => Main.image_BG.Find(path)!.GetComponent<Button>()!;
    private Vector2 ColumnCentre => new(540, 0);

    /// <summary>The object whose button a press at the middle of the panel column would reach.</summary>
    private GameObject? PanelOnTop() =>
        _game.Host.Engine.Pointer.HitTest(ColumnCentre) is { } hit ? Main.image_BG.Parent!.Children.First(c => Contains(c, hit)) : null;

    private static bool Contains(GameObject ancestor, GameObject o)
    {
        for (var at = o; at != null; at = at.Parent)
            if (at == ancestor) return true;
        return false;
    }

    [Fact]
    public void The_shop_opens_beside_the_main_screen_which_stays_live()
    {
        _game.RunFor(5);
        _game.TapMenu("Shop");
        _game.RunFor(0.1);

        var shop = Main.image_Shop_BG.Find("Window")!.WorldRect;
        var mainScreen = Main.image_BG.WorldRect;
        Assert.True(shop.X >= mainScreen.Right, $"the shop {shop} overlaps the main screen {mainScreen}");
        Assert.True(shop.Right <= SceneTour.Wide.Rect.Right && shop.Top <= SceneTour.Wide.Rect.Top, $"the shop {shop} leaves the canvas");

        // Holding to earn beside the open shop: the gold on the main screen goes up, and the shop's line with it.
        var gold = Main.text_Gold.Text;
        var hold = Named("btn_AnZhuZhuanQian");
        _game.Host.Press(hold);
        _game.RunFor(3);
        _game.Host.Release(hold);
        Assert.NotEqual(gold, Main.text_Gold.Text);
        Assert.True(Main.image_Shop_BG.ActiveSelf);
        Assert.Equal(C_Main.tKX_Num(Main.Gold), Main.text_Shop_Gold.Text);

        // A main-screen button opens its panel over the shop; closing it shows the shop again.
        _game.Host.Tap(Named("btn_Settings"));
        _game.Host.RunFrames(1);
        Assert.Same(Main.image_Settings_BG, PanelOnTop());
        _game.Host.PressKey(Key.Escape);
        Assert.False(Main.image_Settings_BG.ActiveSelf);
        Assert.Same(Main.image_Shop_BG, PanelOnTop());
    }

    [Fact]
    public void A_panel_opened_from_the_menu_comes_over_the_panels_built_after_it()
    {
        _game.RunFor(5);
        _game.Host.Tap(Named("btn_Stats"));
        _game.Host.RunFrames(1);
        _game.TapMenu("HuoBan"); // built long before the stats panel
        _game.Host.RunFrames(1);

        Assert.Same(Main.image_HuoBan_BG, PanelOnTop());
        _game.Host.PressKey(Key.Escape);
        Assert.Same(Main.image_Stats_BG, PanelOnTop());

        // From one panel to another: the shop's way to the tavern, both built before the stats panel.
        _game.Host.PressKey(Key.Digit1);
        _game.Host.RunFrames(1);
        _game.Host.Tap(Main.image_Shop_BG.Find("Window/btn_To_ZhaoMu")!.GetComponent<Button>()!);
        _game.Host.RunFrames(1);
        Assert.Same(Main.image_ZhaoMu_BG, PanelOnTop());
    }

    [Fact]
    public void At_a_start_after_time_away_the_greeting_lies_over_the_summary_as_built()
    {
        using var save = new SaveDirectory();
        using (var first = new MainSceneHost(save.Root, canvas: SceneTour.Wide))
        {
            first.RunFor(2);
            first.Host.Engine.Quit();
        }
        // The host taps 开始游戏 on the greeting, which fails if anything covers it.
        using var game = new MainSceneHost(save.Root, new DateTime(2026, 6, 1, 6, 0, 0, DateTimeKind.Utc), canvas: SceneTour.Wide);

        Assert.True(game.Main.image_WelcomeBack.ActiveSelf);
        Assert.False(game.Main.image_Welcome.ActiveSelf);
    }

    [Fact]
    public void A_panel_taller_than_its_column_scrolls_and_still_closes_by_key()
    {
        _game.RunFor(5);
        _game.Host.Tap(Named("btn_Stats"));
        _game.Host.RunFrames(1);
        var window = Main.image_Stats_BG.Find("Window")!;
        Assert.True(window.Size.Y > SceneTour.Wide.Height);
        Assert.Equal(SceneTour.Wide.Height / 2, window.WorldRect.Top, 1);

        _game.Host.Engine.Pointer.Wheel(-10, ColumnCentre);
        _game.Host.RunFrames(1);
        Assert.Equal(-SceneTour.Wide.Height / 2, window.WorldRect.Y, 1);

        // The close mark is scrolled out of sight; Escape brings it back and presses it.
        _game.Host.PressKey(Key.Escape);
        Assert.False(Main.image_Stats_BG.ActiveSelf);
        _game.Host.RunFrames(1);
        _game.Host.Tap(Named("btn_Stats"));
        _game.Host.RunFrames(1);
        Assert.Equal(SceneTour.Wide.Height / 2, window.WorldRect.Top, 1);
    }

    [Fact]
    public void Cards_land_inside_the_shorter_field()
    {
        _game.RunFor(20);
        var field = Main.image_BG.Find("CardArea")!.WorldRect;
        // Those that have landed; a card in flight starts over the field's top right.
        var cards = Main.image_BG.Children.Where(c => c.GetComponent<SelfUI_Card_Gold>() != null && c.GetComponent<Button>()!.Interactable).ToList();

        Assert.NotEmpty(cards);
        Assert.All(cards, card => Assert.True(field.Intersect(card.WorldRect) == card.WorldRect, $"a card at {card.WorldRect} outside {field}"));
    }

    [Fact]
    public void The_fight_keeps_its_veil_over_the_menu_while_the_rest_of_the_main_screen_takes_taps()
    {
        _game.RunFor(5);
        _game.TapMenu("Fight");
        _game.StartFight();
        _game.RunFor(0.5);

        var pointer = _game.Host.Engine.Pointer;
        Assert.All(SceneTour.MenuEntries, entry => Assert.False(pointer.Reaches(_game.MenuButton(entry)), entry));
        Assert.True(pointer.Reaches(Named("btn_AnZhuZhuanQian")));
        Assert.True(pointer.Reaches(Named("btn_Stats")));
    }

    [Fact]
    public void Dialogs_and_the_stand_in_ad_still_cover_the_whole_screen()
    {
        using var game = new MainSceneHost(standInAds: true, canvas: SceneTour.Wide);
        var canvas = SceneTour.Wide.Rect;
        var ads = SceneTour.Everything(game.Host).First(o => o.Name == "StandInAds");

        Assert.Equal(canvas, ads.Find("AdOverlay")!.WorldRect);
        Assert.True(canvas.Intersect(ads.Find("Toast")!.WorldRect) == ads.Find("Toast")!.WorldRect);
        Assert.Equal(canvas, game.Main.image_QuitAsk.WorldRect);
        Assert.Equal(canvas, game.Main.image_ADAsk_WKSpeed.WorldRect);
        Assert.Equal(Vector2.Zero, game.Main.image_QuitAsk.Find("Window")!.WorldPosition);
    }

    [Fact]
    public void Turning_the_window_tall_puts_back_every_object_the_portrait_layout_built()
    {
        using var game = new MainSceneHost();
        game.RunFor(20); // cards lying in the field
        game.TapMenu("Shop");
        game.Host.RunFrames(1);
        var built = Places(game);

        game.Host.ResizeWindow(1366, 768);
        game.RunFor(1);
        Assert.Equal(new Vector2(1080, SceneTour.Wide.Height), game.Main.image_BG.Size);
        game.TapMenu("Tavern");
        game.Host.RunFrames(1);
        game.Host.ResizeWindow(1920, 1080);
        game.Host.PressKey(Key.Escape);
        game.Host.ResizeWindow(540, 960);

        var back = Places(game);
        Assert.Equal(built.Keys.Order(), back.Keys.Order());
        Assert.All(built, place => Assert.True(Near(place.Value, back[place.Key]), $"{place.Key}: {place.Value} became {back[place.Key]}"));
    }

    // Every object the scene built, by its path and sibling index: where it is, its size, whether it shows, and for the
    // panels on the canvas their ground's colour (buttons dim as the gold changes). Cards and floating texts come and go.
    private static Dictionary<string, (Vector2 Position, Vector2 Size, bool Shown, Color? Colour)> Places(MainSceneHost game) =>
        SceneTour.Everything(game.Host).Where(o => !o.ToString().Contains("btn_Card_Gold") && !o.ToString().Contains("text_fly_Get"))
            .GroupBy(o => $"{o}#{o.SiblingIndex}").ToDictionary(g => g.Key, g =>
            {
                var o = g.First();
                return (o.LocalPosition, o.Size, o.ActiveSelf, o.Parent?.Name == "Canvas" ? o.GetComponent<Image>()?.Color : null);
            });

    private static bool Near((Vector2 Position, Vector2 Size, bool Shown, Color? Colour) a, (Vector2 Position, Vector2 Size, bool Shown, Color? Colour) b) =>
        Vector2.Distance(a.Position, b.Position) < 0.01f && a.Size == b.Size && a.Shown == b.Shown && a.Colour == b.Colour;
}
