using IdleKeep.Desktop.Input;
using IdleKeep.Desktop.Rendering;
using IdleKeep.Desktop.Text;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform;
using Microsoft.Xna.Framework;

namespace IdleKeep.Desktop.Host;

/// <summary>The window: feeds the pointer, the keys and the lifecycle into the engine, steps it at its frame rate and
/// draws its scenes. Every way out (the game's own quit, the window closing, a signal, the screenshot)
/// goes through <see cref="Engine.Quit"/> on this thread.</summary>
internal sealed class DesktopGame : Game
{
    private readonly EarlyStart _start;
    private readonly HostOptions _options;
    private readonly string _assetsDirectory;
    private readonly QuitSignals _signals;
    private readonly GraphicsDeviceManager _graphics;
    private readonly PointerFeed _pointer = new();
    private readonly HoverCursor _cursor = new();
    private readonly KeyboardFeed _keys = new();
    private readonly FramePacer _pacer = new();
    private readonly RedrawPolicy _redraw = new();
    private readonly WindowPlacement.Chosen _place;
    private readonly WindowToFront _front;
    private readonly WindowPlaceWatch _placeWatch = new();
    private readonly Queue<string> _dropped = new();
    private readonly Action _openSound;
    private bool _soundOpened;
    private bool _placeChecked;

    // By then the window manager has framed and placed the window.
    private const double PlaceCheckSeconds = 0.5;
    private MinimizeWatch? _minimize;
    private MinimizedDrawing? _drawing;
    private IMouseEvents? _mouse;
    private SceneRenderer? _renderer;
    private CanvasViewport _view;
    private bool _resizing;
    private Point _windowSize;
    private double _gameSeconds;
    private bool _screenshotDue;
    private Engine _engine = null!;
    private FontGlyphMeasurer _glyphs = null!;
    private bool _firstFramesTaken, _firstPictureDue;
    private bool _startGarbageReturned;

    /// <param name="start">The game's share of the start, running while the window opens; the window takes its
    /// engine when the graphics device is up and its first frames before the first picture.</param>
    /// <param name="place">Where the window opens.</param>
    /// <param name="front">Asked by a second start to bring the window forward.</param>
    /// <param name="openSound">Called once the first picture is shown (or a second in, for a window that starts
    /// minimized and draws nothing): the sound device need not open before, and the start has the processor.</param>
    public DesktopGame(EarlyStart start, HostOptions options, WindowPlacement.Chosen place, WindowToFront front, string assetsDirectory,
        QuitSignals signals, Action openSound)
    {
        _start = start;
        _place = place;
        _front = front;
        _options = options;
        _assetsDirectory = assetsDirectory;
        _signals = signals;
        _openSound = openSound;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = place.Place.Width,
            PreferredBackBufferHeight = place.Place.Height,
            SynchronizeWithVerticalRetrace = false,
            // Full screen covers the desktop in a borderless window, without changing the display's mode.
            HardwareModeSwitch = false,
        };
        BackBufferSettings.Apply(_graphics);
        Window.Title = "IdleKeep";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.KeyDown += (_, e) => _keys.KeyDown(e.Key);
        Window.KeyUp += (_, e) => _keys.KeyUp(e.Key);
        // Files come during the framework's event pass; the game hears them in the next update, its engine ready.
        Window.FileDrop += (_, e) =>
        {
            foreach (var file in e.Files) _dropped.Enqueue(file);
        };
        IsMouseVisible = true;
        // The pacer keeps the frame rate; an idle game keeps it while another window has the focus.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    /// <summary>True once the requested screenshot has been written.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>True once a frame has been shown in the window.</summary>
    public bool FramePresented { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        // Before the window shows, so it appears there; otherwise the framework centres it on the display.
        if (_place.Positioned) Window.Position = new Point(_place.Place.X, _place.Place.Y);
    }

    protected override void LoadContent()
    {
        // The drawing surface takes the window's size only at a present: before one, the first picture would fill the
        // surface of the window as the framework first opened it, and show in part. The game's start is still under
        // way on its worker, so this costs the first picture nothing.
        GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        GraphicsDevice.Present();
        _engine = _start.Engine;
        _glyphs = _start.Glyphs;
        _renderer = new SceneRenderer(GraphicsDevice, _glyphs, _assetsDirectory, _engine.Log, FramebufferBlit.Load());
        _minimize = new MinimizeWatch(_engine.Log);
        _drawing = new MinimizedDrawing(_engine.Log);
        _mouse = SdlMouseEvents.Start();
        if (_mouse == null)
        {
            _engine.Log.Warning("SDL event watch not available; reading the mouse once a frame, so very short clicks may be missed");
            _mouse = new PolledMouseEvents();
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (!_firstFramesTaken)
        {
            // The first frames ran while the window opened: this update is theirs.
            _start.WaitForFirstFrames();
            _firstFramesTaken = true;
            _gameSeconds += _start.FirstFramesSeconds;
            return;
        }
        // The framework updates once more before its first draw: the first picture shows what the first frames made
        // (the save as it was left), and the frames after it, with the time away paid, wait for it.
        if (!FramePresented && !_firstPictureDue)
        {
            _firstPictureDue = true;
            return;
        }
        if (!_soundOpened && (FramePresented || _gameSeconds >= 1))
        {
            _soundOpened = true;
            _openSound();
        }
        if (_signals.Reason is { } reason && !_engine.QuitRequested)
        {
            _engine.Log.Log($"{reason} received; quitting");
            _engine.Quit();
        }
        FollowMinimize();
        FollowPlace();
        while (_dropped.TryDequeue(out var file) && !_engine.HasQuit)
        {
            _engine.Log.Log($"file dropped on the window: {file}");
            _engine.DropFile(file);
        }
        if (_engine.HasQuit)
        {
            Exit();
            return;
        }
        var rate = Math.Max(1, _engine.TargetFrameRate);
        var steps = _pacer.WaitForSteps(rate);
        var view = Viewport();
        _glyphs.PixelsPerUnit = view.Scale;
        if (_mouse != null) _pointer.Feed(_engine.Pointer, view, _mouse.Take());
        _keys.Feed(_engine.Keys, IsActive);
        FollowFullScreen();
        for (var i = 0; i < steps && !_engine.HasQuit; i++)
        {
            _engine.Frame(1f / rate);
            _gameSeconds += 1.0 / rate;
        }
        _cursor.Follow(_engine.Pointer);
        if (_options.ScreenshotPath != null && !ScreenshotWritten && _gameSeconds >= _options.ScreenshotAfterSeconds) _screenshotDue = true;
        ReturnStartGarbage();
        if (_engine.HasQuit) Exit();
        // Nobody sees a minimized window; the game keeps running but is not drawn.
        else if (_drawing is { Drawing: false }) SuppressDraw();
    }

    // A frame that repeats what the window shows is neither drawn nor presented.
    protected override bool BeginDraw()
    {
        if (_renderer == null || _engine.HasQuit) return base.BeginDraw();
        _view = Viewport();
        _glyphs.PixelsPerUnit = _view.Scale;
        var changed = _renderer.Prepare(_engine.Scenes, _view);
        return _redraw.MustDraw(changed, _view.WindowWidth, _view.WindowHeight, _engine.Clock.RealtimeSinceStartup, _screenshotDue)
            && base.BeginDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_renderer == null || _engine.HasQuit) return;
        _renderer.Submit();
        if (!_screenshotDue || _options.ScreenshotPath is not { } path) return;
        _screenshotDue = false;
        Screenshot.Save(GraphicsDevice, path);
        ScreenshotWritten = true;
        _engine.Log.Log($"screenshot of {_view.WindowWidth}x{_view.WindowHeight} after {_gameSeconds:0.##} s of game time written to {path}; quitting");
        _engine.Quit();
        if (_engine.HasQuit) Exit();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (FramePresented) return;
        FramePresented = true;
        if (_options.ReportFirstFrame) FirstFrameReport.Print();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Until the first frames are taken the engine is the worker's.
        if (_firstFramesTaken && !_engine.QuitRequested)
        {
            _engine.Log.Log("window closed; quitting");
            _engine.Quit();
        }
        base.OnExiting(sender, args);
    }

    // A press held while the focus goes elsewhere is released in another window; the game never hears it.
    protected override void OnDeactivated(object sender, EventArgs args)
    {
        if (_firstFramesTaken && !_engine.HasQuit)
        {
            _engine.Log.Log("window lost the focus; ending any press held");
            _engine.NotifyFocusLost();
        }
        base.OnDeactivated(sender, args);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _renderer = null;
        (_mouse as IDisposable)?.Dispose();
        _mouse = null;
    }

    // The start leaves garbage in the old generations (the save read, the time away paid) that a quiet game would
    // not collect for long; collected once, its memory given back, the game holds 3 to 9 MB less.
    private void ReturnStartGarbage()
    {
        if (_startGarbageReturned || _gameSeconds < 3) return;
        _startGarbageReturned = true;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void FollowMinimize()
    {
        if (_minimize == null || _drawing == null || _engine.HasQuit) return;
        var minimized = _minimize.IsMinimized(Window.Handle);
        _drawing.Follow(minimized);
        _front.Follow(Window.Handle, minimized, _engine.Log);
    }

    // The game keeps the place with its settings once the window holds still.
    private void FollowPlace()
    {
        if (_minimize == null || _engine.HasQuit) return;
        var bounds = Window.ClientBounds;
        // Many window managers put the frame, not the inside, where a new window asks to be, and the inside lands a
        // title bar lower; a window already shown is moved by its inside. So it is asked once more, once shown, and the
        // inside is where it was left, which keeps the remembered place from creeping down at every start.
        if (!_placeChecked && _place.Positioned && _gameSeconds >= PlaceCheckSeconds)
        {
            _placeChecked = true;
            var (dx, dy) = (bounds.X - _place.Place.X, bounds.Y - _place.Place.Y);
            if ((dx, dy) != (0, 0) && !_graphics.IsFullScreen)
            {
                Window.Position = new Point(_place.Place.X, _place.Place.Y);
                _engine.Log.Log($"the window manager put the window {dx},{dy} pixels off where it was asked; moved back");
                return;
            }
        }
        var place = new WindowPlace(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        if (_placeWatch.Follow(place, _graphics.IsFullScreen, _minimize.IsMinimized(Window.Handle), _engine.Clock.RealtimeSinceStartup) is { } settled)
            _engine.WindowPlace = settled;
    }

    // The back buffer follows the window, so the canvas is drawn at the window's own resolution.
    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    // The window's size comes back when the full screen ends; the canvas follows the shape of either.
    private void FollowFullScreen()
    {
        if (_engine.FullScreen == _graphics.IsFullScreen || _engine.HasQuit) return;
        _resizing = true;
        if (_engine.FullScreen)
        {
            _windowSize = new Point(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
            var screen = GraphicsDevice.Adapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = screen.Width;
            _graphics.PreferredBackBufferHeight = screen.Height;
        }
        else
        {
            _graphics.PreferredBackBufferWidth = _windowSize.X;
            _graphics.PreferredBackBufferHeight = _windowSize.Y;
        }
        _graphics.IsFullScreen = _engine.FullScreen;
        _graphics.ApplyChanges();
        _resizing = false;
        var parameters = GraphicsDevice.PresentationParameters;
        _engine.Log.Log($"{(_engine.FullScreen ? "full screen" : "windowed")} at {parameters.BackBufferWidth}x{parameters.BackBufferHeight}");
    }

    // A window turned wider than tall (or back) gets the other canvas, and the scene is laid out again before the
    // pointer is read or the frame drawn.
    private CanvasViewport Viewport()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        var view = CanvasViewport.ForWindow(parameters.BackBufferWidth, parameters.BackBufferHeight);
        if (view.Canvas.IsWide != _engine.Canvas.IsWide)
            _engine.Log.Log($"window {view.WindowWidth}x{view.WindowHeight}: the {(view.Canvas.IsWide ? "wide" : "portrait")} layout");
        _engine.SetCanvas(view.Canvas);
        return view;
    }
}
