using System;
using Microsoft.Xna.Framework;

namespace IdleKeep.Bench.Draw;

/// <summary>A window of the game's default size whose tenth frame runs the whole benchmark (or the screenshots),
/// then closes.</summary>
internal sealed class BenchWindow : Game
{
    // The window takes its size over the first frames; before that the drawing reaches only part of it.
    private const int FramesBeforeRunning = 10;

    private readonly string? _screenshots;
    private int _frames;

    public BenchWindow(string? screenshots, int width = IdleKeep.Desktop.HostOptions.DefaultWindowWidth,
        int height = IdleKeep.Desktop.HostOptions.DefaultWindowHeight)
    {
        _screenshots = screenshots;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    public bool Failed { get; private set; }

    protected override void Draw(GameTime gameTime)
    {
        if (++_frames != FramesBeforeRunning) return;
        try
        {
            using var screens = new Screens(GraphicsDevice);
            if (_screenshots != null) screens.WriteScreenshots(_screenshots);
            else FrameCpu.Report(screens);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e);
            Failed = true;
        }
        Exit();
    }
}
