using System.Numerics;
using IdleKeep.Platform.Ads;
using IdleKeep.Platform.Input;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Platform.Headless;

/// <summary>Runs the game's scenes without a window: a fake clock, frames at 60 per second,
/// scripted dice, a captured log, the test ad service and a pointer that presses real buttons through
/// hit-testing, and key presses. Driving it makes its engine the current one, so a test may drive two hosts in turn.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    public Engine Engine { get; }
    public FakeClock Clock { get; }
    public ScriptedRandom Random { get; }
    public CapturingLog Log { get; }

    /// <summary>The ad service every scene gets, unless the host was asked for the stand-in.</summary>
    public FakeRewardedAdService Ads { get; } = new();

    /// <summary>Every cue the game played, and whether its music runs.</summary>
    public RecordingSoundOutput Sound { get; } = new();

    public string DataDirectory { get; }
    private readonly bool _ownsDataDirectory;

    /// <param name="dataDirectory">The persistent data folder; a fresh temporary one when none is given.</param>
    /// <param name="timeServer">The time server the start asks; none by default, so nothing leaves the machine.</param>
    /// <param name="standInAds">Scenes get the stand-in service that plays ads on their canvas, as on the desktop,
    /// in place of <see cref="Ads"/>.</param>
    /// <param name="saveInMemory">The save store stays in memory (see <see cref="Engine.SaveInMemory"/>).</param>
    /// <param name="canvas">The canvas a window would ask for; the tall one by default.</param>
    public HeadlessHost(string? dataDirectory = null, DateTime? startUtc = null, int seed = 12345, ITimeServerLink? timeServer = null,
        bool standInAds = false, IGlyphMeasurer? glyphs = null, bool saveInMemory = false, CanvasShape? canvas = null)
    {
        _ownsDataDirectory = dataDirectory == null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("idlekeep-test-").FullName;
        Clock = new FakeClock(startUtc ?? new DateTime(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc));
        Random = new ScriptedRandom(seed);
        Log = new CapturingLog();
        Engine = new Engine(Clock, Random, Log, DataDirectory, glyphs ?? new EstimatedGlyphMeasurer())
        {
            TimeServer = timeServer,
            SaveInMemory = saveInMemory,
            Sound = Sound,
            MakeAdService = standInAds ? onto => new StandInAdService(onto) : _ => Ads,
        };
        Engine.SetCanvas(canvas ?? CanvasShape.Portrait);
    }

    /// <summary>The window takes a new size: the scene gets the canvas a window of that size asks for.</summary>
    public void ResizeWindow(int width, int height) => Engine.SetCanvas(CanvasShape.ForWindow(width, height));

    public void LoadScene(string name)
    {
        // The scene's objects are made in the current engine.
        Engine.MakeCurrent();
        Engine.Scenes.LoadScene(name);
    }

    /// <summary>Steps <paramref name="frames"/> frames, the clock moving one sixtieth of a second before each.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !Engine.HasQuit; i++)
        {
            Clock.Advance(FrameSeconds);
            Engine.Frame(FrameSeconds);
        }
    }

    public void RunFor(double seconds) => RunFrames((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Presses and releases the pointer at the centre of <paramref name="button"/>, through hit-testing.
    /// Fails when something else lies on top of it or it is hidden.</summary>
    public void Tap(Button button)
    {
        var at = AimAt(button.GameObject);
        Engine.Pointer.Down(at);
        Engine.Pointer.Up(at);
    }

    public void Tap(Toggle toggle)
    {
        var at = AimAt(toggle.GameObject);
        Engine.Pointer.Down(at);
        Engine.Pointer.Up(at);
    }

    public void PressKey(Key key) => Engine.Keys.Down(key);

    /// <summary>Moves the pointer, no button held, to the centre of <paramref name="button"/> (through hit-testing,
    /// as a tap aims) and leaves it resting there.</summary>
    public void Hover(Button button) => Engine.Pointer.Hover(AimAt(button.GameObject));

    /// <summary>Moves the pointer, no button held, to a point of the canvas.</summary>
    public void HoverAt(Vector2 at) => Engine.Pointer.Hover(at);

    /// <summary>The pointer leaves the canvas.</summary>
    public void LeavePointer() => Engine.Pointer.Leave();

    public void Press(Button button) => Engine.Pointer.Down(AimAt(button.GameObject));

    public void Release(Button button) => Engine.Pointer.Up(AimAt(button.GameObject));

    private Vector2 AimAt(GameObject target)
    {
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"'{target}' is hidden and cannot be pressed");
        var at = target.WorldRect.Centre;
        var hit = Engine.Pointer.HitTest(at);
        for (var o = hit; o != null; o = o.Parent)
            if (o == target) return at;
        throw new InvalidOperationException($"'{target}' is covered by '{hit?.ToString() ?? "nothing"}' at its centre");
    }

    /// <summary>Every object of the loaded scenes that carries a T, in drawing order.</summary>
    public IEnumerable<T> All<T>() where T : Component =>
        Engine.Scenes.Roots().SelectMany(r => r.SelfAndDescendants()).Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.Components.OfType<T>());

    public void Dispose()
    {
        Engine.Shutdown();
        if (_ownsDataDirectory)
        {
            try { Directory.Delete(DataDirectory, true); }
            catch (IOException) { }
        }
    }
}
