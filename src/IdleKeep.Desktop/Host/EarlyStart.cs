using System.Threading;
using System.Threading.Tasks;
using IdleKeep.Desktop.Logging;
using IdleKeep.Desktop.Memory;
using IdleKeep.Desktop.Rendering;
using IdleKeep.Desktop.Text;
using IdleKeep.Platform;

namespace IdleKeep.Desktop.Host;

/// <summary>The game's share of the start, on a worker while the main thread opens the window and its graphics
/// device: the fonts, the engine, the start scene and the first frames, in which the save loads, the main scene
/// is built and started and the time away is paid. The window waits for it where it first needs the engine.
/// Then other workers rasterise the glyphs of the first picture, while the window takes the frames and lays out
/// the picture, so its first draw only copies them.</summary>
internal sealed class EarlyStart : IDisposable
{
    /// <summary>The frames run before the first picture, as the window's loop would run them: the start scene
    /// passes to the main scene, then the main scene starts.</summary>
    public const int FirstFrames = 2;

    // The start's layouts have read most of the font files by then; what the game reads later is let go as often.
    private static readonly TimeSpan PagesKept = TimeSpan.FromSeconds(3);

    // How long a signal waits for a start still under way before the process ends without it.
    private static readonly TimeSpan StartGrace = TimeSpan.FromSeconds(3);

    private readonly QuitSignals _signals;
    private readonly LateLog _log;
    private readonly Task<Made> _made;
    private readonly Task _frames;
    private Task _glyphsAhead = Task.CompletedTask;
    private PagesGivenBack? _pagesGivenBack;
    private Engine? _engine;

    public sealed record Made(Engine Engine, FontGlyphMeasurer Glyphs, GameFonts Fonts);

    public EarlyStart(Func<Made> make, QuitSignals signals, LateLog log)
    {
        _signals = signals;
        _log = log;
        _made = Task.Run(make);
        _frames = _made.ContinueWith(made => RunFirstFrames(made.Result), CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>The engine, once made, as the engine of the calling thread; throws what stopped its making.</summary>
    public Engine Engine
    {
        get
        {
            if (_engine != null) return _engine;
            AwaitOrQuit(_made);
            var engine = _made.GetAwaiter().GetResult().Engine;
            engine.MakeCurrent();
            return _engine = engine;
        }
    }

    public FontGlyphMeasurer Glyphs => _made.GetAwaiter().GetResult().Glyphs;

    /// <summary>Game seconds the first frames covered.</summary>
    public double FirstFramesSeconds { get; private set; }

    /// <summary>Waits for the first frames; an error in them is thrown here, as one in a frame of the loop is.</summary>
    public void WaitForFirstFrames()
    {
        _ = Engine;
        AwaitOrQuit(_frames);
        _frames.GetAwaiter().GetResult();
    }

    /// <summary>Waits for a share of the start, unless a signal asks the game to end first. Then the start has a moment
    /// to finish, and the window's loop quits with the quit save; a start still under way after it (a worker stuck in a
    /// read that never returns) has loaded nothing that a save could keep, so the process ends without one.</summary>
    private void AwaitOrQuit(Task task)
    {
        var done = ((IAsyncResult)task).AsyncWaitHandle;
        if (WaitHandle.WaitAny([done, _signals.Received]) == 0 || done.WaitOne(StartGrace)) return;
        _log.Warning($"{_signals.Reason} received while the start was still under way after {StartGrace.TotalSeconds:0} s; " +
            "the game ends without a quit save and the save on disk is kept as it was");
        _log.Dispose();
        Environment.Exit(0);
    }

    private void RunFirstFrames(Made made)
    {
        var engine = made.Engine;
        for (var i = 0; i < FirstFrames && !engine.HasQuit; i++)
        {
            var seconds = 1f / Math.Max(1, engine.TargetFrameRate);
            engine.Frame(seconds);
            FirstFramesSeconds += seconds;
        }
        if (engine.HasQuit) return;
        // Laid out here, before the window takes the engine: the labels are this thread's until then.
        engine.MakeCurrent();
        var runs = FirstScreenText.Runs(engine.Scenes, made.Glyphs);
        var fonts = made.Fonts;
        _glyphsAhead = Task.Run(() => Parallel.ForEach(runs, run => fonts.RasteriseAhead(run.Text, run.PixelSize)));
        _pagesGivenBack = new PagesGivenBack(fonts.ReleasePages, PagesKept);
    }

    /// <summary>Waits for the workers, whatever became of them, and lets the fonts go.</summary>
    public void Dispose()
    {
        try
        {
            _frames.Wait();
            // The faces read their mapped files: they close only once no worker rasterises from them.
            _glyphsAhead.Wait();
        }
        catch (AggregateException)
        {
            // Thrown to the window already (a glyph that failed here fails again where the draw asks for it), or
            // the engine was never made: nothing is left running either way.
        }
        _pagesGivenBack?.Dispose();
        if (_made.IsCompletedSuccessfully) _made.Result.Fonts.Dispose();
    }
}
