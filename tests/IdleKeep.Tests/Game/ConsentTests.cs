/*
 * Drives the real scenes without a display to check that the game neither runs nor saves until the
 * privacy policy is accepted. A test brings up the start scene or the main scene, taps the tick
 * box and then a button, and reads the outcome from the active scene, C_Main, SaveSystem, the log
 * or the save file. Hosts started within one test share the directory in _save, so a later host
 * begins with whatever an earlier one left there.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;

namespace IdleKeep.Tests.Game;

public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the save of
    /// another.
    /// </summary>
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    private HeadlessHost StartScene()
    {
        var host = new HeadlessHost(_save.Root);
        GameScenes.Register(host.Engine.Scenes);
        host.LoadScene(SceneNames.Start);
        // Two frames are enough for a start with saved consent to move on to the main scene, which
        // the accepting test relies on.
        host.RunFrames(2);
        return host;
    }

    private static Button ButtonNamed(HeadlessHost host, string name) =>
        host.All<Button>().Single(b => b.GameObject.Name == name);

    private static Toggle Tick(HeadlessHost host) => host.All<Toggle>().Single();

    /// <summary>
    /// All leaves out hidden objects: the button exists while the box is empty, and the first test
    /// reaches it through its panel.
    /// </summary>
    private static bool EnterShown(HeadlessHost host) => host.All<Button>().Any(b => b.GameObject.Name == "btn_YinSiZhengCe_JinRu");

    [Fact]
    public void First_start_shows_only_the_policy_and_neither_runs_the_game_nor_saves()
    {
        using var host = StartScene();
        host.RunFor(5);
        Assert.Equal(SceneNames.Start, host.Engine.Scenes.Active!.Name);
        Assert.Empty(host.All<C_Main>());
        Assert.False(EnterShown(host));
        // The hidden button has to be fetched through its panel, since ButtonNamed would not find
        // it; Tap must then refuse it.
        Assert.Throws<InvalidOperationException>(() => host.Tap(host.Engine.Scenes.FindFirstActive<YSZC>()!.image_YinSiZhengCe.Find("btn_YinSiZhengCe_JinRu")!.GetComponent<Button>()!));
        // Quitting can write a save too, so the file is looked for only after it.
        host.Engine.Quit();
        Assert.False(File.Exists(_save.SaveFile));
    }

    [Theory]
    [InlineData(SceneNames.Start)]
    [InlineData(SceneNames.Main)]
    public void Enter_button_shows_exactly_while_the_box_is_ticked(string scene)
    {
        using var host = scene == SceneNames.Start ? StartScene() : MainSceneWithoutConsent();
        host.Tap(Tick(host));
        Assert.True(EnterShown(host));
        host.Tap(Tick(host));
        Assert.False(EnterShown(host));
    }

    [Fact]
    public void Accepting_starts_the_game_and_the_quit_time_save_keeps_the_consent_for_the_next_start()
    {
        using (var host = StartScene())
        {
            host.Tap(Tick(host));
            host.Tap(ButtonNamed(host, "btn_YinSiZhengCe_JinRu"));
            Assert.True(SaveSystem.GetBool(YSZC.AgreeKey));
            Assert.Equal(SceneNames.Main, host.Engine.Scenes.Active!.Name);
            host.RunFrames(1);
            Assert.True(C_Main.Instance.IsGameStarted);
            Assert.True(C_Main.Instance.image_Welcome.ActiveSelf);
        }
        // Removes the consent the first host stored, so the second host has to ask again and only
        // its own quit can save the answer.
        File.Delete(_save.SaveFile);
        using (var host = StartScene())
        {
            host.Tap(Tick(host));
            host.Tap(ButtonNamed(host, "btn_YinSiZhengCe_JinRu"));
            // Gone before the main scene's first frame, so before its first save.
            host.Engine.Quit();
        }
        // No tap is made here: the start scene must find the stored consent and go on by itself.
        using var again = StartScene();
        Assert.Equal(SceneNames.Main, again.Engine.Scenes.Active!.Name);
        Assert.True(C_Main.Instance.IsGameStarted);
        Assert.False(C_Main.Instance.image_YinSiZhengCe.ActiveSelf);
    }

    [Fact]
    public void Refusing_quits_and_leaves_no_file()
    {
        using var host = StartScene();
        host.Tap(ButtonNamed(host, "btn_YSZC_NoAgree"));
        Assert.True(host.Engine.HasQuit);
        Assert.False(File.Exists(_save.SaveFile));
        Assert.Contains("privacy policy refused; quitting", host.Log.At(LogLevel.Log));
    }

    /// <summary>The main scene reached without the start scene and without consent: its own panel guards the game.</summary>
    private HeadlessHost MainSceneWithoutConsent()
    {
        var host = _save.Start();
        GameScenes.Register(host.Engine.Scenes);
        host.LoadScene(SceneNames.Main);
        host.RunFrames(1);
        return host;
    }

    [Fact]
    public void Main_scene_without_consent_waits_on_its_own_panel_then_starts_once_accepted()
    {
        using var host = MainSceneWithoutConsent();
        // Long enough that a running game clock would have counted and a save would have been
        // logged.
        host.RunFor(12);
        var main = C_Main.Instance;
        Assert.True(main.image_YinSiZhengCe.ActiveSelf);
        Assert.False(main.IsGameStarted);
        Assert.Equal(0, main.tGamePlayedTime);
        Assert.False(SaveSystem.HasKey("tGameSaveData"));
        Assert.DoesNotContain("save local", host.Log.At(LogLevel.Log));
        // Nothing beneath the panel can be reached.
        Assert.Throws<InvalidOperationException>(() => host.Tap(MainSceneHost.WelcomeButton(main)));

        host.Tap(main.toggle_YSZC);
        host.Tap(main.btn_YinSiZhengCe_JinRu);
        Assert.True(SaveSystem.GetBool(YSZC.AgreeKey));
        Assert.False(main.image_YinSiZhengCe.ActiveSelf);
        Assert.True(main.IsGameStarted);
        Assert.True(SaveSystem.HasKey("tGameSaveData"));
    }

    [Fact]
    public void Main_scene_refusal_quits_without_saving()
    {
        using var host = MainSceneWithoutConsent();
        host.Tap(ButtonNamed(host, "btn_YSZC_NoAgree"));
        Assert.True(host.Engine.HasQuit);
        Assert.False(File.Exists(_save.SaveFile));
    }

    [Fact]
    public void Policy_opened_again_from_the_welcome_panel_closes_without_starting_a_second_game()
    {
        using var host = new HeadlessHost(_save.Root);
        MainSceneHost.ReachMainScene(host);
        var main = C_Main.Instance;
        host.Tap(main.image_Welcome.Find("btn_Show_YinSiZhengCe")!.GetComponent<Button>()!);
        Assert.True(main.image_YinSiZhengCe.ActiveSelf);
        // The box is still ticked, so the enter button shows at once; tapping the box first would
        // hide it.
        Assert.True(main.toggle_YSZC.IsOn);
        host.Tap(main.btn_YinSiZhengCe_JinRu);
        Assert.False(main.image_YinSiZhengCe.ActiveSelf);
        var before = main.tGamePlayedTime;
        host.RunFor(10.2);
        // One game clock adds 9 or 10 in 10.2 s, depending on where its ticks fall. A second game
        // started by closing the panel would bring that to about 20.
        Assert.InRange(main.tGamePlayedTime - before, 9, 10);
    }
}
