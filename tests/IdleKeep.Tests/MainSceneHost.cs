using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;

namespace IdleKeep.Tests;

/// <summary>The real main scene on the headless host, started and one frame in.</summary>
public sealed class MainSceneHost : IDisposable
{
    public HeadlessHost Host { get; }

    /// <param name="timeServer">How the start reaches a time server; none by default, so the game runs on the
    /// (fake) device clock and never touches the network.</param>
    public MainSceneHost(string? dataDirectory = null, DateTime? startUtc = null, ITimeServerLink? timeServer = null)
    {
        Host = new HeadlessHost(dataDirectory, startUtc);
        var clock = new GameObject(nameof(TimeManager));
        clock.AddComponent<TimeManager>().ServerLink = timeServer;
        clock.DontDestroyOnLoad();
        GameScenes.Register(Host.Engine.Scenes);
        Host.LoadScene(GameScenes.Main);
        Host.RunFrames(1);
    }

    public C_Main Main => C_Main.Instance;

    public void RunFor(double seconds) => Host.RunFor(seconds);

    /// <summary>The news popups on screen now, oldest first.</summary>
    public List<string> ShownNews() =>
        Host.All<SelfUI_News>().Select(v => v.text_News.Text)
            .Concat(Host.All<SelfUI_News_getHuoBan>().Select(v => v.text_News.Text)).ToList();

    public List<Label> FloatingTexts() =>
        Host.All<Label>().Where(l => l.GameObject.Name == Main.pf_text_fly_Get.Name).ToList();

    public void Dispose() => Host.Dispose();
}
