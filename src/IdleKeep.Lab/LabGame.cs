using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;

namespace IdleKeep.Lab;

/// <summary>A brand-new game on the headless host, saves kept in memory, in a temporary data folder of its
/// own: started as a player who accepted the privacy policy earlier, its welcome panel closed by a tap.
/// It is played only by tapping its buttons.</summary>
public sealed class LabGame : IDisposable
{
    public const int FramesPerSecond = HeadlessHost.FramesPerSecond;

    private readonly long _startFrame;

    public HeadlessHost Host { get; }

    public C_Main Main { get; }

    public LabGame(int seed)
    {
        Host = new HeadlessHost(seed: seed, saveInMemory: true);
        GameScenes.Register(Host.Engine.Scenes);
        Host.LoadScene(SceneNames.Start);
        SaveSystem.SetBool(YSZC.AgreeKey, true);
        Host.RunFrames(2);
        Main = C_Main.Instance;
        if (!TryTap(ButtonAt(Main.image_Welcome, "btn_Welcome")))
            throw new InvalidOperationException("the welcome panel of a new game could not be closed");
        _startFrame = Host.Engine.FrameCount;
    }

    /// <summary>Frames played since the welcome panel closed.</summary>
    public long Frames => Host.Engine.FrameCount - _startFrame;

    public double GameSeconds => (double)Frames / FramesPerSecond;

    public bool HasQuit => Host.Engine.HasQuit;

    /// <summary>Taps the button as a finger would, when nothing covers it and it takes taps; false otherwise.
    /// The engine's pointer tap (what the game's keys use) hit-tests once where a press and a release would
    /// hit-test three times, and the policies tap thousands of times an hour.</summary>
    public bool TryTap(Button button) => Host.Engine.Pointer.Tap(button);

    /// <summary>The main screen's menu entry: "Shop", "Tavern", "Building", "Achievement", "Fight" or "XunBao".</summary>
    public bool TapMenu(string entry) => TryTap(ButtonAt(Main.image_BG, "MenuBar/btn_Menu_" + entry));

    /// <summary>Closes a full-screen panel by its round close button.</summary>
    public bool Close(GameObject panel) => TryTap(ButtonAt(panel, "Window/btn_Close"));

    public static Button ButtonAt(GameObject parent, string path) =>
        parent.Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"'{parent}' has no button at '{path}'");

    public void Dispose() => Host.Dispose();
}
