using System.Diagnostics;
using System.Threading;

namespace IdleKeep.Desktop.Window;

/// <summary>Holds the loop to the game's frame rate by sleeping; the framework's fixed step would instead spin
/// through the last milliseconds of every frame. Every step advances the game by exactly one frame time.</summary>
#pragma warning disable RS0030 // the host's own frame clock: pacing the loop is real time by nature
internal sealed class FramePacer
{
    // Further behind than this (a stalled window, a debugger), the game picks up from now instead of racing.
    private const int MaxCatchUpSteps = 5;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _due;

    /// <summary>Sleeps until the next step is due and tells how many steps are due: one, or more after a slow frame.</summary>
    public int WaitForSteps(int framesPerSecond)
    {
        var step = Stopwatch.Frequency / Math.Max(1, framesPerSecond);
        var now = _clock.ElapsedTicks;
        if (now < _due)
        {
            Thread.Sleep(TimeSpan.FromSeconds((double)(_due - now) / Stopwatch.Frequency));
            now = _clock.ElapsedTicks;
        }
        var steps = 1 + Math.Max(0, now - _due) / step;
        if (steps > MaxCatchUpSteps)
        {
            _due = now + step;
            return 1;
        }
        _due += steps * step;
        return (int)steps;
    }
}
#pragma warning restore RS0030
