/*
 * Drops a cue that comes too soon after the same cue last played; each cue has its own time, so
 * different cues do not block each other.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Audio;

namespace IdleKeep;

/// <summary>One engine's record of when each cue last went to its sound output.</summary>
internal sealed class SoundGate
{
    private const long TicksPerSecond = 10_000_000;
    private static readonly long GapTicks = (long)(Sounds.MinimumGapSeconds * TicksPerSecond);

    private readonly Engine _engine;
    private readonly long?[] _lastPlayed = new long?[Enum.GetValues<SoundCue>().Length];

    public SoundGate(Engine engine) => _engine = engine;

    public void Play(SoundCue cue)
    {
        var now = _engine.Clock.MonotonicTicks;
        if (_lastPlayed[(int)cue] is { } last && now - last < GapTicks) return;
        // Only a cue that passes moves the time, so steady rapid requests still sound once per
        // gap.
        _lastPlayed[(int)cue] = now;
        _engine.Sound.Play(cue);
    }
}
