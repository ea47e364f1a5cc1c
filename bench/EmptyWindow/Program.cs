using System;
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The least a MonoGame window does before its first frame: it clears the screen, says on standard output when
// its first frame was presented (on the monotonic clock, as the game says it) and runs until it is killed.
// `--window WxH` opens it at the size the game is asked for (540x960, the game's portrait window, if not given).
var (width, height) = (540, 960);
if (args is ["--window", var size] && size.Split('x') is [var w, var h] && int.TryParse(w, out var wide) && int.TryParse(h, out var high))
    (width, height) = (wide, high);
else if (args.Length > 0)
{
    Console.Error.WriteLine("usage: EmptyWindow [--window WIDTHxHEIGHT]");
    return 2;
}
using var game = new EmptyWindow(width, height);
game.Run();
return 0;

internal sealed class EmptyWindow : Game
{
    private bool _reported;

    public EmptyWindow(int width, int height)
    {
        // The game's window size and pacing, so both open the same window.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        Window.Title = "EmptyWindow";
        IsFixedTimeStep = true;
    }

    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(Color.CornflowerBlue);

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_reported) return;
        _reported = true;
        Console.WriteLine($"first frame presented at {MonotonicNanoseconds()} ns");
    }

    private static long MonotonicNanoseconds() => (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));
}
