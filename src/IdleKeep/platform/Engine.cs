using System.Threading;
using IdleKeep.Platform.Ads;
using IdleKeep.Platform.Audio;
using IdleKeep.Platform.Input;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.Tweening;

namespace IdleKeep.Platform;

/// <summary>What a host hands the game: services, scenes, the frame loop and the state of one run. The game
/// reaches it through <see cref="Current"/>, as class-wide engine calls would be reached.</summary>
public sealed class Engine
{
    // Per flow of control, not per process: engines on different threads or tasks never see each other's state.
    private static readonly AsyncLocal<Engine?> _current = new();

    /// <summary>The engine of this flow of control: the one made or driven last on this thread, or in the
    /// code that started this task.</summary>
    public static Engine Current => _current.Value ?? throw new InvalidOperationException("no engine is running");

    public IClock Clock { get; }
    public IRandomSource Random { get; }
    public ILog Log { get; }
    public string DataDirectory { get; }
    public IGlyphMeasurer Glyphs { get; }
    public SceneManager Scenes { get; }
    public TweenDriver Tweens { get; }

    /// <summary>The layouts every label of this engine shares.</summary>
    internal TextLayoutCache TextLayouts { get; } = new();
    public PointerInput Pointer { get; }
    public KeyInput Keys { get; }

    /// <summary>How the start reaches a time server; none means the device clock, without asking.</summary>
    public ITimeServerLink? TimeServer { get; init; }

    /// <summary>Makes the ad service for a scene, given the canvas on which a service that plays its ads
    /// inside the game draws them.</summary>
    public Func<GameObject, IRewardedAdService> MakeAdService { get; init; } =
        _ => throw new InvalidOperationException("the host handed in no ad service");

    /// <summary>Where the game's sound effects and music go; silence unless the host hands in a device.</summary>
    public ISoundOutput Sound { get; init; } = new SilentSoundOutput();

    /// <summary>The save store stays in memory: the game's saves (and the files beside the save) write nothing,
    /// so a simulation measures the game and not the disk. The file is still read at the start, and <c>SaveSystem.WriteNow</c> writes it.</summary>
    public bool SaveInMemory { get; init; }

    /// <summary>Work that other threads hand to the main thread.</summary>
    public MainThreadWork MainThread { get; } = new();

    /// <summary>What the class-wide accessors keep for this run: the save store, the live timer, singletons.</summary>
    public RunState RunState { get; }

    /// <summary>Frames per second the game asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The canvas the host shows, chosen by its window's shape; tall until the host says otherwise.</summary>
    public CanvasShape Canvas { get; private set; } = CanvasShape.Portrait;

    /// <summary>Heard when the host's window changes the canvas, at once, so the next pointer event and frame
    /// meet the scene laid out again.</summary>
    public event Action<CanvasShape>? CanvasChanged;

    /// <summary>The host's window asks for <paramref name="canvas"/>: a change is announced to the scene.</summary>
    public void SetCanvas(CanvasShape canvas)
    {
        if (canvas == Canvas) return;
        MakeCurrent();
        Canvas = canvas;
        CanvasChanged?.Invoke(canvas);
    }

    /// <summary>Whether the game asks to fill the screen; the host applies it.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Where the host's window sits once it has settled after a move or a resize, for the game to keep with
    /// the settings; none while the host has no window or it fills the screen.</summary>
    public WindowPlace? WindowPlace { get; set; }

    /// <summary>Opens a folder in the desktop's file manager; none where the host has none.</summary>
    public IFolderOpener? FolderOpener { get; set; }

    /// <summary>Heard on the main thread when the player drops a file on the window, with its full path.</summary>
    public event Action<string>? FileDropped;

    public long FrameCount { get; private set; }

    /// <summary>Seconds the current frame advances the game (unscaled).</summary>
    public float DeltaTime { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Set by the game before it quits to begin anew: the host starts the game again once this run has ended.</summary>
    public bool RestartAfterQuit { get; set; }

    /// <summary>True once the quit callbacks have run; the host then ends the process.</summary>
    public bool HasQuit { get; private set; }

    private bool _inFrame;

    public Engine(IClock clock, IRandomSource random, ILog log, string dataDirectory, IGlyphMeasurer glyphs)
    {
        Clock = clock;
        Random = random;
        Log = log;
        DataDirectory = dataDirectory;
        Glyphs = glyphs;
        Tweens = new TweenDriver(log);
        Scenes = new SceneManager(this);
        Pointer = new PointerInput(this);
        Keys = new KeyInput(this);
        RunState = new RunState(this);
        MakeCurrent();
    }

    /// <summary>Makes this the engine of the calling flow of control. Making an engine and driving it (a frame,
    /// a pause, a quit, a pointer event) do it, so the class-wide accessors reach the engine driven last.</summary>
    public void MakeCurrent() => _current.Value = this;

    /// <summary>One frame: pending starts, updates, tweens, late updates, then a requested quit.</summary>
    public void Frame(float deltaSeconds)
    {
        MakeCurrent();
        if (HasQuit) return;
        _inFrame = true;
        // A frame that throws is over all the same, so a quit asked for afterwards still runs the quit callbacks.
        try
        {
            Step(deltaSeconds);
        }
        finally
        {
            _inFrame = false;
        }
        if (QuitRequested) RunQuit();
    }

    private void Step(float deltaSeconds)
    {
        FrameCount++;
        DeltaTime = deltaSeconds;
        // Only components with frame calls, from lists the tree keeps; what a call makes joins the next frame.
        var lists = Scenes.FrameLists();
        if (lists.StartsPending)
        {
            foreach (var c in lists.Starts)
            {
                if (c.Started || !Scenes.StillVisits(c, lists.BuiltAt)) continue;
                c.Started = true;
                c.Start();
            }
            // With nothing changed during the walk every one of them was started.
            if (Scenes.Unchanged(lists.BuiltAt)) lists.StartsPending = false;
        }
        foreach (var c in lists.Updates)
            if (c.Started && Scenes.StillVisits(c, lists.BuiltAt)) c.Update();
        Tweens.Step(deltaSeconds);
        lists = Scenes.FrameLists();
        foreach (var c in lists.LateUpdates)
            if (c.Started && Scenes.StillVisits(c, lists.BuiltAt)) c.LateUpdate();
    }

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void NotifyPause(bool paused)
    {
        MakeCurrent();
        foreach (var c in Scenes.ActiveComponents()) c.OnApplicationPause(paused);
        if (QuitRequested && !_inFrame) RunQuit();
    }

    /// <summary>The host hands on a file dropped on its window.</summary>
    public void DropFile(string path)
    {
        MakeCurrent();
        FileDropped?.Invoke(path);
    }

    /// <summary>The window lost the input focus. Any press ends here: its release would happen in another
    /// window and never reach the game.</summary>
    public void NotifyFocusLost() => Pointer.Cancel();

    /// <summary>Asks to end the application; the quit callbacks run at the end of the current frame.</summary>
    public void Quit()
    {
        MakeCurrent();
        QuitRequested = true;
        if (!_inFrame) RunQuit();
    }

    private void RunQuit()
    {
        if (HasQuit) return;
        HasQuit = true;
        // The scene's objects first: those kept across loads serve them (the save store among them) and go last.
        var components = Scenes.ActiveComponents();
        foreach (var c in components.Where(c => !c.GameObject.KeepsAcrossLoads)) c.OnApplicationQuit();
        foreach (var c in components.Where(c => c.GameObject.KeepsAcrossLoads)) c.OnApplicationQuit();
    }

    /// <summary>Destroys every object; a later engine starts from nothing.</summary>
    public void Shutdown()
    {
        var caller = _current.Value;
        // The objects' last calls reach this engine's state, whichever engine the caller drives.
        MakeCurrent();
        Tweens.Clear();
        Scenes.UnloadAll();
        _current.Value = caller == this ? null : caller;
    }
}
