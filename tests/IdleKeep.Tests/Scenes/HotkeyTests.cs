/*
 * Tests the keyboard of the game by pressing keys on a headless host and looking at which panels
 * are open, what was saved and what the engine was asked to do. HotkeyTests starts from a main
 * scene with no listed panel open and covers the keys in ordinary play. HotkeyGateTests builds its
 * own hosts, because it needs the states in which a scene, a dialog or an ad holds keys back.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Ads;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Input;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;
using IdleKeep.Tests.Ads;
using IdleKeep.Tests.Combat;

namespace IdleKeep.Tests.Scenes;

/// <summary>Each key taps the button it stands for, so what covers or hides that button stops the key too.</summary>
public sealed class HotkeyTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every case, so panels, cooldowns and save counts do not
    /// carry over from one to the next.
    /// </summary>
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    private C_Main Main => _game.Main;

    private void Press(Key key) => _game.Host.PressKey(key);

    // Every panel the keys may open, by the name of its backdrop (the fight's panel is its own).
    private static readonly string[] Panels =
    [
        "image_Shop_BG", "image_ZhaoMu_BG", "image_Building_BG", "image_HuoBan_BG", "image_Achievement_BG", "image_Fight_BG",
        "image_XunBao_BG", "image_Help", "image_QuitAsk", "image_ADAsk_WKSpeed", "image_Welcome", "image_YinSiZhengCe",
    ];

    /// <summary>
    /// Looks at the siblings of image_BG and returns names in sibling order, so tests that expect
    /// two panels depend on that order. A panel missing from the list above goes unnoticed, and an
    /// empty result means only that none of the listed ones is open.
    /// </summary>
    private List<string> OpenPanels() =>
        Main.image_BG.Parent!.Children.Where(c => c.ActiveSelf && Panels.Contains(c.Name)).Select(c => c.Name).ToList();

    [Theory]
    [InlineData(Key.Digit1, "image_Shop_BG")]
    [InlineData(Key.Digit2, "image_ZhaoMu_BG")]
    [InlineData(Key.Digit3, "image_Building_BG")]
    [InlineData(Key.Digit4, "image_HuoBan_BG")]
    [InlineData(Key.Digit5, "image_Achievement_BG")]
    [InlineData(Key.Digit6, "image_Fight_BG")]
    [InlineData(Key.Digit7, "image_XunBao_BG")]
    public void A_digit_opens_its_menu_entry_no_other_digit_reaches_through_it_and_Escape_closes_it(Key digit, string panel)
    {
        Press(digit);
        Assert.Equal([panel], OpenPanels());

        // The digits come from the key table, whose Single call demands exactly one row of menu
        // entries. The pressed digit is among them, so a second press must not close its panel
        // either.
        foreach (var other in KeyTable.Rows.Single(row => row.Presses == KeyPress.MenuEntry).Keys)
            Press(other);
        Assert.Equal([panel], OpenPanels());

        Press(Key.Escape);
        Assert.Empty(OpenPanels());
    }

    [Fact]
    public void Digits_do_nothing_while_a_fight_runs_and_Escape_leaves_it_as_the_close_mark_does()
    {
        Press(Key.Digit6);
        _game.StartFight();
        _game.RunFor(1);
        var enemyHp = Main.Hp_E;

        // Covers all ten digits, also those without a menu entry. The enemy's health is compared
        // before and after, so a press must not act on the fight beneath it either.
        for (var digit = Key.Digit0; digit <= Key.Digit9; digit++) Press(digit);
        Assert.Equal(["image_Fight_BG"], OpenPanels());
        Assert.True(Main.isFighting);
        Assert.Equal(enemyHp, Main.Hp_E);

        Press(Key.Escape);
        Assert.Empty(OpenPanels());
        Assert.False(Main.isFighting);
    }

    [Fact]
    public void Escape_on_the_main_screen_asks_whether_to_quit_and_a_second_Escape_or_cancel_closes_the_question()
    {
        Press(Key.Escape);
        Assert.Equal(["image_QuitAsk"], OpenPanels());
        Assert.Contains("确定要退出游戏吗？", Texts(Main.image_QuitAsk));
        Assert.Equal(["退出", "取消"], QuitAskButtons().Select(b => b.GameObject.Find("Caption")!.GetComponent<Label>()!.Text));

        Press(Key.Escape);
        Assert.Empty(OpenPanels());
        // Opens the question a third time over, now to close it with the cancel button at index 1.
        // Neither way out may leave a request to quit behind.
        Press(Key.Escape);
        _game.Host.Tap(QuitAskButtons()[1]);
        Assert.Empty(OpenPanels());
        Assert.False(_game.Host.Engine.QuitRequested);
    }

    [Fact]
    public void Quitting_from_the_question_saves_and_ends_the_game()
    {
        Press(Key.Escape);
        // Counted after the question is open, so the one extra save must come from tapping the
        // quit button.
        var saves = _game.Saves;
        _game.Host.Tap(QuitAskButtons()[0]);
        Assert.True(_game.Host.Engine.HasQuit);
        Assert.Equal(saves + 1, _game.Saves);
    }

    /// <summary>
    /// The order matters to the callers: index 0 quits and index 1 cancels.
    /// </summary>
    private List<Button> QuitAskButtons() =>
        [.. new[] { "btn_Yes", "btn_No" }.Select(n => Main.image_QuitAsk.Find("Window/" + n)!.GetComponent<Button>()!)];

    [Fact]
    public void S_saves_only_once_the_save_button_shows_keeps_its_cooldown_and_does_nothing_under_a_panel()
    {
        Press(Key.S);
        // One save has been made before the key is pressed, so a count still at 1 means that S did
        // nothing.
        Assert.Equal(1, _game.Saves);

        _game.RunFor(10.5);
        Press(Key.S);
        Assert.Equal(2, _game.Saves);
        Assert.Contains("游戏已保存！（每隔一段时间也会自动保存）", _game.ShownNews());
        // Five seconds after the save the message names 15 more, so the wait is 20 seconds in all.
        _game.RunFor(5);
        Press(Key.S);
        Assert.Contains("手动保存过于频繁，请隔15秒后再试", _game.ShownNews());
        Assert.Equal(2, _game.Saves);

        // 5 + 16 = 21 seconds are past the cooldown, which leaves the open shop as the reason S is
        // refused. The count is read again because the game also saves by itself during the wait.
        _game.RunFor(16);
        var saves = _game.Saves;
        Press(Key.Digit1);
        Press(Key.S);
        Assert.Equal(saves, _game.Saves);
    }

    [Fact]
    public void The_key_list_shows_every_key_of_the_table_with_its_line()
    {
        Press(Key.F1);
        var help = Texts(Main.image_Help);
        // The row of menu digits is left out; the F1 test looks for its text literally, as "1 – 7"
        // and the list of entries.
        foreach (var row in KeyTable.Rows.Where(row => row.Presses != KeyPress.MenuEntry))
        {
            Assert.Contains(row.Chip, help);
            Assert.Contains(row.Help, help);
        }
    }

    [Fact]
    public void F1_shows_and_hides_the_help_over_an_open_panel_and_Escape_closes_the_help_first()
    {
        Press(Key.F1);
        Assert.Equal(["image_Help"], OpenPanels());
        var help = Texts(Main.image_Help);
        foreach (var text in new[] { "快捷键", "Esc", "1 – 7", "S", "F1", "F11", "1 商店  2 酒馆  3 建筑  4 伙伴\n5 成就  6 战斗  7 寻宝", "切换全屏" })
            Assert.Contains(text, help);
        Press(Key.F1);
        Assert.Empty(OpenPanels());

        Press(Key.Digit2);
        Press(Key.F1);
        // The help stands after the tavern among the siblings, and Escape must take only the help
        // away and leave the tavern open.
        Assert.Equal(["image_ZhaoMu_BG", "image_Help"], OpenPanels());
        Press(Key.Escape);
        Assert.Equal(["image_ZhaoMu_BG"], OpenPanels());
    }

    /// <summary>
    /// Objects without a label yield null, which OfType drops.
    /// </summary>
    private static List<string> Texts(GameObject panel) =>
        panel.SelfAndDescendants().Select(o => o.GetComponent<Label>()?.Text).OfType<string>().ToList();

    [Fact]
    public void F11_flips_the_full_screen_request()
    {
        Press(Key.F11);
        Assert.True(_game.Host.Engine.FullScreen);
        Press(Key.F11);
        Assert.False(_game.Host.Engine.FullScreen);
    }
}

/// <summary>The keys meet the panels that must be answered first: consent, welcome, the ad dialogs and the ad itself.</summary>
public sealed class HotkeyGateTests
{
    [Fact]
    public void The_start_scene_hears_only_F11()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Engine.Scenes);
        host.LoadScene(SceneNames.Start);
        host.RunFrames(1);
        host.PressKey(Key.Escape);
        // F11 comes after Escape to show that keys do arrive in this scene, so the missing quit
        // request is not due to a deaf keyboard.
        host.PressKey(Key.F11);
        Assert.False(host.Engine.QuitRequested);
        Assert.True(host.Engine.FullScreen);
    }

    [Fact]
    public void Under_the_consent_panel_no_key_reaches_the_welcome_or_the_menu_and_Escape_then_closes_the_welcome()
    {
        using var host = new HeadlessHost();
        // This path leaves the welcome open, and the consent panel is then opened from a button on
        // it, so two layers lie over the menu.
        MainSceneHost.ReachMainScene(host);
        var main = C_Main.Instance;
        host.Tap(main.image_Welcome.Find("Window/btn_Show_YinSiZhengCe")!.GetComponent<Button>()!);

        foreach (var key in new[] { Key.Escape, Key.Digit1, Key.S }) host.PressKey(key);
        Assert.True(main.image_YinSiZhengCe.ActiveSelf);
        Assert.True(main.image_Welcome.ActiveSelf);
        Assert.False(main.image_Shop_BG.ActiveSelf);

        host.Tap(main.btn_YinSiZhengCe_JinRu);
        // With the consent gone the welcome still blocks the menu. The Escape that follows may
        // close only the welcome; the same press must not go on to ask about quitting.
        host.PressKey(Key.Digit1);
        Assert.False(main.image_Shop_BG.ActiveSelf);
        host.PressKey(Key.Escape);
        Assert.False(main.image_Welcome.ActiveSelf);
        Assert.False(main.image_QuitAsk.ActiveSelf);
    }

    [Fact]
    public void Escape_answers_an_ad_dialog_with_cancel()
    {
        using var g = new AdGame();
        g.PlayTenMinutes();
        g.Tap(g.Main.btn_AD_1_UpWKSpeed);
        // Cancelling means that the dialog goes, no ad starts and the press does not fall through
        // to the quit question.
        g.Game.Host.PressKey(Key.Escape);
        Assert.False(g.Main.image_ADAsk_WKSpeed.ActiveSelf);
        Assert.False(g.Main.isWatchingAD);
        Assert.False(g.Main.image_QuitAsk.ActiveSelf);
    }

    [Fact]
    public void While_the_stand_in_ad_plays_no_key_closes_opens_or_saves_anything()
    {
        using var g = new AdGame(standIn: true);
        var m = g.Main;
        // Runs past the load time, so the ad is ready when the dialog is answered with yes.
        g.Game.RunFor(StandInAdPlayer.LoadSeconds + 10);
        g.PlayTenMinutes();
        g.Tap(m.image_BG.Find("MenuBar/btn_Menu_XunBao")!);
        g.Tap(m.btn_AD_2_AddXunBaoCount);
        g.TapYes(m.image_ADAsk_AddXunBaoCount);
        g.Game.Host.RunFrames(1);
        // Read once the ad is playing, so that saves made on the way there do not count.
        var saves = g.Game.Saves;

        // Escape is pressed first and again last, so it is also tried after the other keys.
        foreach (var key in new[] { Key.Escape, Key.Digit1, Key.S, Key.Escape }) g.Game.Host.PressKey(key);
        // The overlay must still be up after the presses; otherwise the checks below would say
        // nothing about a playing ad.
        Assert.True(((StandInAdService)m.adService).Player.Overlay.ActiveInHierarchy);
        Assert.True(m.image_XunBao_BG.ActiveSelf);
        Assert.False(m.image_Shop_BG.ActiveSelf);
        Assert.False(m.image_QuitAsk.ActiveSelf);
        Assert.Equal(saves, g.Game.Saves);
    }
}
