/*
 * Walks through the settings panel to the start-over question, answers it and checks what is left
 * in the save directory. Cancelling must leave both the running game and the file as they were.
 * Confirming keeps the old game in a dated file, puts a new save in place and makes the engine
 * quit with a restart requested. The second test then plays the part of that restart, with a fresh
 * host that begins at the start scene.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;

namespace IdleKeep.Tests.Settings;

/// <summary>重新开始 in the settings panel asks first; then the game so far is kept beside the save, and the next start
/// begins a new game without asking for the privacy terms again.</summary>
public sealed class StartOverTests : IDisposable
{
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    private static void Tap(MainSceneHost game, GameObject node) => game.Host.Tap(node.GetComponent<Button>()!);

    /// <summary>
    /// Leaves the question open for the caller to answer. ActiveInHierarchy also requires the
    /// parents to be active, so the question must really be on screen.
    /// </summary>
    private static void OpenStartOver(MainSceneHost game)
    {
        Tap(game, game.Main.image_BG.Find("btn_Settings")!);
        Tap(game, game.Main.image_Settings_BG.Find("Window/btn_Settings_StartOver")!);
        Assert.True(game.Main.image_StartOverAsk.ActiveInHierarchy);
    }

    [Fact]
    public void Cancelling_the_question_changes_nothing()
    {
        using var game = new MainSceneHost(_save.Root);
        game.Main.Gold = 4321;
        // Brings the file up to the gold just set, so the bytes read next are those that must
        // still be there after cancelling.
        game.Main.SaveGame();
        var before = File.ReadAllBytes(_save.SaveFile);

        OpenStartOver(game);
        Tap(game, game.Main.image_StartOverAsk.Find("Window/btn_No")!);
        // A second of running gives a delayed quit or reset the time to show itself.
        game.RunFor(1);

        Assert.False(game.Main.image_StartOverAsk.ActiveSelf);
        Assert.False(game.Host.Engine.QuitRequested);
        Assert.Equal(4321, game.Main.Gold);
        Assert.Empty(Directory.GetFiles(_save.Root, "Profile.bin.before-reset-*"));
        Assert.Equal(before, File.ReadAllBytes(_save.SaveFile));
    }

    [Fact]
    public void Starting_over_keeps_the_game_so_far_and_the_next_start_is_a_new_game_with_consent_given()
    {
        using (var game = new MainSceneHost(_save.Root))
        {
            game.Main.Gold = 4321;
            // Gold and level are set in memory only, so finding both in the kept file shows that
            // the game was saved before it was set aside.
            game.Main.tEnemy_Lv = 7;
            OpenStartOver(game);
            Tap(game, game.Main.image_StartOverAsk.Find("Window/btn_Yes")!);
            // The quit is carried out by a frame, not by the tap itself.
            game.Host.RunFrames(1);

            Assert.True(game.Host.Engine.HasQuit);
            Assert.True(game.Host.Engine.RestartAfterQuit);
            // The quit after it saved nothing: the file is the new game's.
            Assert.Single(game.Host.Log.At(LogLevel.Log).SkipWhile(l => !l.Contains("started over", StringComparison.Ordinal)));
        }

        var kept = Assert.Single(Directory.GetFiles(_save.Root, "Profile.bin.before-reset-*"));
        Assert.Matches(@"Profile\.bin\.before-reset-\d{4}-\d{2}-\d{2}-\d{6}$", kept);
        Assert.Contains("Gold = 4321", SaveFileDump.Lines(kept));
        Assert.Contains("tEnemy_Lv = 7", SaveFileDump.Lines(kept));

        // Begins at the start scene instead of using MainSceneHost, because the question about the
        // privacy terms would come before the main scene.
        using var host = new HeadlessHost(_save.Root);
        // Scenes are loaded by name, so they must be registered first.
        GameScenes.Register(host.Engine.Scenes);
        host.LoadScene(SceneNames.Start);
        // No button is tapped here: arriving in the main scene after two frames means that the
        // consent was carried over into the new save.
        host.RunFrames(2);
        Assert.Equal(SceneNames.Main, host.Engine.Scenes.Active!.Name);
        var main = C_Main.Instance;
        Assert.True(main.image_Welcome.ActiveSelf);
        // Both values were above zero in the old game, so zeros show that nothing of it was
        // loaded.
        Assert.Equal((0, 0), (main.Gold, main.tEnemy_Lv));
    }
}
