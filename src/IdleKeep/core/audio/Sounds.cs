using IdleKeep.Platform;
using IdleKeep.Platform.Audio;

namespace IdleKeep;

/// <summary>The game's one way to a sound. A cue that sounded less than <see cref="MinimumGapSeconds"/> ago
/// is dropped, so a loop that pays every 0.02 s, or a burst of cards picked up at once, is one sound and
/// not a roar.</summary>
public static class Sounds
{
    public const double MinimumGapSeconds = 0.15;

    public static void Play(SoundCue cue) => Engine.Current.RunState.Get(e => new SoundGate(e)).Play(cue);
}
