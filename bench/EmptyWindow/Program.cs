using System;
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The least a MonoGame window does before its first frame: it clears the screen, says on standard output when
// its first frame was presented (on the monotonic clock, as the game says it) and runs until it is killed.
using var game = new EmptyWindow();
game.Run();

internal sealed class EmptyWindow : Game
{
    private bool _reported;

    public EmptyWindow()
    {
        // The game's window size and pacing, so both open the same window.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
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
