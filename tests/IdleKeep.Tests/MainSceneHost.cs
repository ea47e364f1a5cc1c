using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;
using IdleKeep.Testing;

namespace IdleKeep.Tests;

/// <summary>The real main scene on the headless host, reached through the start scene with consent
/// already given, started, and with a new game's welcome panel closed.</summary>
public sealed class MainSceneHost : IDisposable
{
    public HeadlessHost Host { get; }

    /// <param name="timeServer">How the start reaches a time server; none by default, so the game runs on the
    /// (fake) device clock and never touches the network.</param>
    /// <param name="standInAds">The stand-in ad service the desktop plays, in place of the test one.</param>
    /// <param name="canvas">The canvas a window would ask for: the tall one by default, or a landscape one.</param>
    public MainSceneHost(string? dataDirectory = null, DateTime? startUtc = null, ITimeServerLink? timeServer = null, bool standInAds = false,
        IGlyphMeasurer? glyphs = null, CanvasShape? canvas = null)
    {
        Host = new HeadlessHost(dataDirectory, startUtc, timeServer: timeServer, standInAds: standInAds, glyphs: glyphs, canvas: canvas);
        StartWithConsent(Host);
    }

    /// <summary>Loads the start scene as a player who accepted the policy earlier would, lets it pass
    /// through to the main scene and runs the main scene's first frame; with a time server, unless told not to
    /// wait, frames on until the start has taken its reply.</summary>
    public static void ReachMainScene(HeadlessHost host, bool awaitTheTime = true)
    {
        GameScenes.Register(host.Engine.Scenes);
        host.LoadScene(SceneNames.Start);
        SaveSystem.SetBool(YSZC.AgreeKey, true);
        host.RunFrames(2);
        if (awaitTheTime) StartTime.Await(host);
    }

    /// <summary><see cref="ReachMainScene"/>, then a new game's welcome panel closed, as every test of the main screen
    /// needs; a returning player's start shows none.</summary>
    public static void StartWithConsent(HeadlessHost host)
    {
        ReachMainScene(host);
        if (C_Main.Instance.image_Welcome.ActiveSelf) host.Tap(WelcomeButton(C_Main.Instance));
    }

    public static Button WelcomeButton(C_Main main) => main.image_Welcome.Find("btn_Welcome")!.GetComponent<Button>()!;

    public C_Main Main => C_Main.Instance;

    /// <summary>The main screen's menu entry: "Shop", "Tavern", "Building", "HuoBan", "Achievement", "Fight" or "XunBao".</summary>
    public Button MenuButton(string entry) => Main.image_BG.Find("MenuBar/btn_Menu_" + entry)!.GetComponent<Button>()!;

    public void TapMenu(string entry) => Host.Tap(MenuButton(entry));

    public void RunFor(double seconds) => Host.RunFor(seconds);

    /// <summary>How often this run has written the save so far (each write logs "save local").</summary>
    public int Saves => Host.Log.At(LogLevel.Log).Count(l => l == "save local");

    /// <summary>The news popups on screen now, oldest first.</summary>
    public List<string> ShownNews() =>
        Host.All<SelfUI_News>().Select(v => v.text_News.Text)
            .Concat(Host.All<SelfUI_News_getHuoBan>().Select(v => v.text_News.Text)).ToList();

    public List<Label> FloatingTexts() =>
        Host.All<Label>().Where(l => l.GameObject.Name == Main.pf_text_fly_Get.Name).ToList();

    public void Dispose() => Host.Dispose();
}
