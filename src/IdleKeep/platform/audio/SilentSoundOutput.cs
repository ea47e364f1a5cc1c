namespace IdleKeep.Platform.Audio;

/// <summary>No sound at all: for a host without an audio device, and the engine's default.</summary>
public sealed class SilentSoundOutput : ISoundOutput
{
    private float _volume = 1;

    public void Play(SoundCue cue) { }

    public void Music(bool playing) { }

    public bool Muted { get; set; }

    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0, 1); }
}
