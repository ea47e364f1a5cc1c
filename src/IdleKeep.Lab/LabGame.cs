using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;

namespace IdleKeep.Lab;

/// <summary>A brand-new game on the headless host, saves kept in memory, in a temporary data folder of its
/// own: started as a player who accepted the privacy policy earlier, the new game's welcome panel closed by a tap.
/// It is played only by tapping its buttons. It can be closed and opened again later on the game's clock: the
/// close saves and writes the store to the folder, the next start loads it and pays the time away.</summary>
public sealed class LabGame : IDisposable
{
    public const int FramesPerSecond = HeadlessHost.FramesPerSecond;

    private static readonly DateTime StartUtc = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);

    private readonly int _seed;
    private readonly bool _ads;
    private readonly BalanceTable _balance;
    private readonly string _dataDirectory;
    private HeadlessHost? _host;
    private C_Main? _main;

    // Frames of this session that came before the run's clock started (the first start's own), and the
    // frames the earlier sessions and the time away took.
    private long _startFrame, _framesBefore;
    private DateTime _closedAtUtc;

    public HeadlessHost Host => _host ?? throw new InvalidOperationException("the game is closed");

    public C_Main Main => _main ?? throw new InvalidOperationException("the game is closed");

    public bool IsOpen => _host != null;

    /// <summary>Games started so far, the first included.</summary>
    public int Starts { get; private set; }

    /// <summary>What the lab counts while it plays: fights and gold spent.</summary>
    public PlayTally Tally { get; } = new();

    public LabGame(int seed, bool ads = false, BalanceTable? balance = null)
    {
        (_seed, _ads, _balance) = (seed, ads, balance ?? BalanceTable.Standard);
        _dataDirectory = Directory.CreateTempSubdirectory("idlekeep-lab-game-").FullName;
        Open(StartUtc);
        _startFrame = Host.Engine.FrameCount;
    }

    /// <summary>Game time since the run began, in frames: play and time away alike.</summary>
    public long Frames => _framesBefore + (_host == null ? 0 : _host.Engine.FrameCount - _startFrame);

    public double GameSeconds => (double)Frames / FramesPerSecond;

    public bool HasQuit => _host?.Engine.HasQuit == true;

    /// <summary>Quits the game as closing its window would (the quit callbacks save), writes the store into
    /// the data folder, and ends the host.</summary>
    public void Close()
    {
        var host = Host;
        host.Engine.Quit();
        SaveSystem.WriteNow();
        _framesBefore = Frames;
        _closedAtUtc = new DateTime(host.Clock.UtcNowTicks, DateTimeKind.Utc);
        host.Dispose();
        (_host, _main) = (null, null);
    }

    /// <summary>Lets game time pass with the game closed, not to be opened again.</summary>
    public void SkipClosed(long frames)
    {
        if (IsOpen) throw new InvalidOperationException("the game is open");
        _framesBefore += frames;
    }

    /// <summary>Starts the game again <paramref name="framesAway"/> after it closed: the start loads the save and
    /// pays the time away as the game does. What its welcome-back panel said, when it showed.</summary>
    public WelcomeBack? Reopen(long framesAway)
    {
        if (IsOpen) throw new InvalidOperationException("the game is open");
        _framesBefore += framesAway;
        Open(_closedAtUtc.AddTicks(framesAway * TimeSpan.TicksPerSecond / FramesPerSecond));
        _startFrame = 0;
        return WelcomeBack.Read(this);
    }

    private void Open(DateTime utc)
    {
        // Every start draws other dice, as a new session of a real player would.
        _host = new HeadlessHost(_dataDirectory, utc, seed: unchecked(_seed + 7919 * Starts), saveInMemory: true, standInAds: _ads);
        Starts++;
        BalanceTable.HandTo(_host.Engine, _balance);
        GameScenes.Register(_host.Engine.Scenes);
        _host.LoadScene(SceneNames.Start);
        SaveSystem.SetBool(YSZC.AgreeKey, true);
        _host.RunFrames(2);
        _main = C_Main.Instance;
        // Only a new game greets; a returning player finds the welcome-back panel, which the caller reads.
        if (Starts == 1 && !TryTap(ButtonAt(_main.image_Welcome, "btn_Welcome")))
            throw new InvalidOperationException("the welcome panel of the game could not be closed");
    }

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

    public void Dispose()
    {
        _host?.Dispose();
        try { Directory.Delete(_dataDirectory, true); }
        catch (IOException) { }
    }
}
