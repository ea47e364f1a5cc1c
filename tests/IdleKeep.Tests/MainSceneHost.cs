using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;

namespace IdleKeep.Tests;

/// <summary>The real main scene on the headless host, started and one frame in.</summary>
public sealed class MainSceneHost : IDisposable
{
    public HeadlessHost Host { get; }

    public MainSceneHost(string? dataDirectory = null)
    {
        Host = new HeadlessHost(dataDirectory);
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
