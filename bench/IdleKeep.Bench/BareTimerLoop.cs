using System;
using System.Collections.Generic;

namespace IdleKeep.Bench;

/// <summary>The floor a frame-polled timer can reach: a list of due times and actions polled every 1/60 s
/// frame, each entry re-armed one period later when it fires.</summary>
internal sealed class BareTimerLoop
{
    private const long TicksPerFrame = 10_000_000 / 60;
    private const long Period = 10_000_000;

    private readonly List<(long Due, Action Act)> _entries = new();
    private long _now;

    public long Fired { get; private set; }

    public BareTimerLoop(int entries)
    {
        // Phases spread over one period, as the game's loops start at different moments.
        for (var i = 0; i < entries; i++) _entries.Add((Period * i / Math.Max(1, entries), () => Fired++));
    }

    public void RunFrames(int frames)
    {
        for (var f = 0; f < frames; f++)
        {
            _now += TicksPerFrame;
            for (var i = 0; i < _entries.Count; i++)
            {
                var (due, act) = _entries[i];
                if (_now <= due) continue;
                act();
                _entries[i] = (due + Period, act);
            }
        }
    }
}
