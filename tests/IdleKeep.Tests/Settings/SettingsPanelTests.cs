/*
 * Works the settings panel as a player would and follows each choice to where it takes effect. The
 * constructor starts a game on its own folder and taps the gear, so each test begins with the
 * panel open and the default settings. The tests then tap toggles and volume buttons or press
 * keys, and compare Main.Settings and the panel's controls with the outcome: the bars' texts, the
 * engine's full-screen state, the sound's volume, the SettingsChanged event or the stored
 * Settings.json.
 */
using IdleKeep.Platform.Input;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Settings;

/// <summary>The settings panel, by taps from the gear on the main screen, and what each choice does.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    private readonly SaveDirectory _save = new();
    private readonly MainSceneHost _game;

    public SettingsPanelTests()
    {
        _game = new MainSceneHost(_save.Root);
        _game.Host.Tap(Main.image_BG.Find("btn_Settings")!.GetComponent<Button>()!);
    }

    /// <summary>
    /// The game goes before the folder it runs on. One test has already disposed the game by then,
    /// so a second Dispose of it must be harmless.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _save.Dispose();
    }

    private C_Main Main => _game.Main;

    /// <summary>
    /// Looks in the volume row first and then directly in the window; a name found in neither place
    /// throws, which fails the test.
    /// </summary>
    private Button PanelButton(string name) => Main.image_Settings_BG.Find("Window/Volume/" + name)?.GetComponent<Button>()
        ?? Main.image_Settings_BG.Find("Window/" + name)!.GetComponent<Button>()!;

    [Fact]
    public void The_gear_opens_the_panel_with_the_choices_in_force()
    {
        Assert.True(Main.image_Settings_BG.ActiveSelf);
        Assert.True(Main.toggle_Settings_Sound.IsOn);
        Assert.False(Main.toggle_Settings_FullScreen.IsOn);
        Assert.False(Main.toggle_Settings_FullNumbers.IsOn);
        Assert.Equal("80%", Main.text_Settings_Volume.Text);

        // The key press takes effect in the frame that follows, so the panel is looked at only
        // after one has run.
        _game.Host.PressKey(Key.Escape);
        _game.Host.RunFrames(1);
        Assert.False(Main.image_Settings_BG.ActiveSelf);
    }

    /// <summary>
    /// 万 is ten thousand and 亿 a hundred million: 123456 / 10,000 = 12.3456 gives 12.35万, and
    /// 2,047,483,647 / 100,000,000 gives 20.47亿. 9999 is just below the first unit and stays plain,
    /// while the full format still puts a comma in it.
    /// </summary>
    [Theory]
    [InlineData(123456, 9_000_000, "12.35万/900万", "123,456/9,000,000")]
    [InlineData(9999, 9999, "9999/9999", "9,999/9,999")]
    [InlineData(0, 2_047_483_647, "0/20.47亿", "0/2,047,483,647")]
    public void The_number_format_changes_the_gold_bar(int gold, int cap, string compact, string full)
    {
        Main.Gold_Max = cap;
        Main.Gold = gold;
        Main.show_Gold();
        Assert.Equal(compact, Main.text_Gold.Text);

        // No show_Gold follows the tap: the change of format has to redraw the bar by itself, in
        // both directions.
        _game.Host.Tap(Main.toggle_Settings_FullNumbers);
        Assert.Equal(full, Main.text_Gold.Text);
        Assert.Equal(NumberFormat.Full, Main.Settings.NumberFormat);

        _game.Host.Tap(Main.toggle_Settings_FullNumbers);
        Assert.Equal(compact, Main.text_Gold.Text);
    }

    [Fact]
    public void Full_numbers_stay_out_of_everything_but_the_bars()
    {
        _game.Host.Tap(Main.toggle_Settings_FullNumbers);
        // Adds to the starting maximum of 60, which gives the 20,060 in the bar. The same number
        // through tKX_Num stays short even with full numbers on: 20,060 / 10,000 = 2.006, shown as
        // 2.01万.
        Main.change_Atk_Max(20_000);
        Assert.Equal("10/20,060", Main.text_Atk.Text);
        Assert.Equal("2.01万", C_Main.tKX_Num(20_060));
    }

    [Fact]
    public void Full_screen_follows_the_tick_and_F11_is_remembered()
    {
        _game.Host.Tap(Main.toggle_Settings_FullScreen);
        Assert.True(_game.Host.Engine.FullScreen);
        Assert.True(SettingsJson.Read(File.ReadAllBytes(Path.Join(_save.Root, "Settings.json"))).FullScreen);

        // Pressed while full screen is on, so it switches back to the window. The engine, the
        // settings, the tick in the open panel and the stored file must then all agree.
        _game.Host.PressKey(Key.F11);
        _game.Host.RunFrames(1);
        Assert.False(_game.Host.Engine.FullScreen);
        Assert.False(Main.Settings.FullScreen);
        Assert.False(Main.toggle_Settings_FullScreen.IsOn);
        Assert.False(SettingsJson.Read(File.ReadAllBytes(Path.Join(_save.Root, "Settings.json"))).FullScreen);
    }

    [Fact]
    public void Sound_and_volume_are_stored_and_each_change_is_raised()
    {
        // Collects the settings passed with each event, so both the number of changes and their
        // contents can be checked.
        var raised = new List<GameSettings>();
        Main.SettingsChanged += raised.Add;

        _game.Host.Tap(Main.toggle_Settings_Sound);
        _game.Host.Tap(PanelButton("btn_Settings_VolumeDown"));
        // Two events: the sound going off, then the volume step, which must carry the sound choice
        // along unchanged.
        Assert.Equal([false, false], raised.Select(s => s.SoundOn));
        Assert.Equal(0.7f, raised[^1].Volume, 3);
        Assert.Equal("70%", Main.text_Settings_Volume.Text);

        // From 70% three taps reach 100% and nine have no effect, which makes 2 + 3 = 5 events in
        // all.
        for (var i = 0; i < 12; i++) _game.Host.Tap(PanelButton("btn_Settings_VolumeUp"));
        Assert.Equal(1f, Main.Settings.Volume);
        Assert.Equal("100%", Main.text_Settings_Volume.Text);
        // Taps at the end of the scale change nothing, so nothing is raised for them.
        Assert.Equal(5, raised.Count);

        // Ten taps lead from 100% to 0% and two are spare. The comparison is exact, so ten steps
        // of a tenth may leave no small remainder.
        for (var i = 0; i < 12; i++) _game.Host.Tap(PanelButton("btn_Settings_VolumeDown"));
        Assert.Equal(0f, Main.Settings.Volume);
        Assert.Equal("0%", Main.text_Settings_Volume.Text);
        var stored = SettingsJson.Read(File.ReadAllBytes(Path.Join(_save.Root, "Settings.json")));
        Assert.Equal(new GameSettings { SoundOn = false, Volume = 0 }, stored);
    }

    [Fact]
    public void The_sound_follows_the_settings_from_the_start_and_on_every_change()
    {
        var sound = _game.Host.Sound;
        // Checked before any tap, so these values come from the start of the game and not from a
        // change.
        Assert.Equal((false, 0.8f), (sound.Muted, sound.Volume));
        _game.Host.Tap(Main.toggle_Settings_Sound);
        _game.Host.Tap(PanelButton("btn_Settings_VolumeDown"));
        Assert.True(sound.Muted);
        Assert.Equal(0.7f, sound.Volume, 3);

        // A later start reads the stored choice before any sound plays.
        _game.Dispose();
        using var again = new MainSceneHost(_save.Root);
        Assert.True(again.Host.Sound.Muted);
        Assert.Equal(0.7f, again.Host.Sound.Volume, 3);
    }
}
