using System;
using System.Diagnostics;

namespace IdleKeep.Bench.Draw;

/// <summary>Process CPU of a screen played as the window draws it, kept apart for the frames it drew and the frames it
/// left alone, over every sample played.</summary>
internal sealed class WindowTally
{
    private TimeSpan _drawnCpu, _leftCpu;
    private int _drawn, _left;

    public double ShareDrawn => _drawn / (double)(_drawn + _left);
    public double PerFrameDrawn => _drawnCpu.TotalSeconds / Math.Max(1, _drawn);
    public double PerFrameLeft => _leftCpu.TotalSeconds / Math.Max(1, _left);

    /// <summary>Plays <paramref name="frames"/> frames, the game's own step left out; CPU seconds per frame played.
    /// <paramref name="draw"/> says whether it drew the frame.</summary>
    public double Play(Process process, Action step, Func<bool> draw, int frames)
    {
        var total = TimeSpan.Zero;
        for (var i = 0; i < frames; i++)
        {
            step();
            process.Refresh();
            var before = process.TotalProcessorTime;
            var drawn = draw();
            process.Refresh();
            var cpu = process.TotalProcessorTime - before;
            total += cpu;
            if (drawn) (_drawnCpu, _drawn) = (_drawnCpu + cpu, _drawn + 1);
            else (_leftCpu, _left) = (_leftCpu + cpu, _left + 1);
        }
        return total.TotalSeconds / frames;
    }
}
