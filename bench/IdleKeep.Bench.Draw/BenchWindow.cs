using System;
using Microsoft.Xna.Framework;

namespace IdleKeep.Bench.Draw;

/// <summary>A window of the game's default size and back buffer whose tenth frame runs the whole benchmark (or the
/// screenshots, or the redraw check), then closes.</summary>
internal sealed class BenchWindow : Game
{
    // The window takes its size over the first frames; before that the drawing reaches only part of it.
    private const int FramesBeforeRunning = 10;

    private readonly Func<Screens, bool> _run;
    private int _frames;

    public BenchWindow(Func<Screens, bool> run, int width = IdleKeep.Desktop.Host.HostOptions.DefaultWindowWidth,
        int height = IdleKeep.Desktop.Host.HostOptions.DefaultWindowHeight)
    {
        _run = run;
        var graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IdleKeep.Desktop.Window.BackBufferSettings.Apply(graphics);
        IsFixedTimeStep = false;
    }

    public bool Failed { get; private set; }

    protected override void Draw(GameTime gameTime)
    {
        if (++_frames != FramesBeforeRunning) return;
        try
        {
            using var screens = new Screens(GraphicsDevice);
            Failed = !_run(screens);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e);
            Failed = true;
        }
        Exit();
    }
}
