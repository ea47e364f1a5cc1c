using IdleKeep.Platform.Audio;

namespace IdleKeep.Platform.Headless;

/// <summary>Keeps every cue the game plays and the music's state, for tests to read.</summary>
public sealed class RecordingSoundOutput : ISoundOutput
{
    private readonly List<SoundCue> _played = new();
    private float _volume = 1;

    public IReadOnlyList<SoundCue> Played => _played;

    public bool MusicPlaying { get; private set; }

    public void Play(SoundCue cue) => _played.Add(cue);

    public void Music(bool playing) => MusicPlaying = playing;

    public bool Muted { get; set; }

    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0, 1); }

    public void Clear() => _played.Clear();
}
