using System;
using Microsoft.Xna.Framework;

namespace IdleKeep.Bench.Draw;

/// <summary>A window of the game's default size whose first frame runs the whole benchmark (or the screenshots),
/// then closes.</summary>
internal sealed class BenchWindow : Game
{
    private readonly string? _screenshots;
    private bool _ran;

    public BenchWindow(string? screenshots)
    {
        _screenshots = screenshots;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = IdleKeep.Desktop.HostOptions.DefaultWindowWidth,
            PreferredBackBufferHeight = IdleKeep.Desktop.HostOptions.DefaultWindowHeight,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    public bool Failed { get; private set; }

    protected override void Draw(GameTime gameTime)
    {
        if (_ran) return;
        _ran = true;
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
