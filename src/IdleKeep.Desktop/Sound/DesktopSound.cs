using IdleKeep.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace IdleKeep.Desktop.Sound;

/// <summary>The game's sounds through the audio device: one loaded effect per cue (WAV), the music (Ogg Vorbis)
/// as a looping instance of its own.</summary>
internal sealed class DesktopSound : ISoundOutput, IDisposable
{
    /// <summary>Ogg Vorbis: a twelfth of the WAV's size for a loop this long.</summary>
    public const string MusicFile = "Music.ogg";

    private readonly Dictionary<SoundCue, SoundEffect> _effects;
    private readonly SoundEffect _musicEffect;
    private readonly SoundEffectInstance _music;
    private bool _muted;
    private float _volume = 1;

    private DesktopSound(Dictionary<SoundCue, SoundEffect> effects, SoundEffect musicEffect)
    {
        _effects = effects;
        _musicEffect = musicEffect;
        _music = musicEffect.CreateInstance();
        _music.IsLooped = true;
        FollowVolume();
    }

    /// <summary>Loads every cue's file and the music from <paramref name="folder"/>; the first sound made opens
    /// the device, so a machine without one throws here.</summary>
    public static DesktopSound Load(string folder)
    {
        var effects = new Dictionary<SoundCue, SoundEffect>();
        try
        {
            foreach (var cue in Enum.GetValues<SoundCue>()) effects[cue] = FromFile(folder, cue.ToString());
            return new DesktopSound(effects, VorbisSound.Load(Path.Combine(folder, MusicFile)));
        }
        catch
        {
            foreach (var effect in effects.Values) effect.Dispose();
            throw;
        }
    }

    private static SoundEffect FromFile(string folder, string name)
    {
        using var stream = File.OpenRead(Path.Combine(folder, name + ".wav"));
        return SoundEffect.FromStream(stream);
    }

    public void Play(SoundCue cue)
    {
        // More voices than the device mixes at once: this one is left out, as the effect's own call answers.
        if (!_muted) _effects[cue].Play(_volume, 0, 0);
    }

    public void Music(bool playing)
    {
        if (playing && _music.State != SoundState.Playing) _music.Play();
        else if (!playing) _music.Stop();
    }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            FollowVolume();
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            FollowVolume();
        }
    }

    // Muted, the loop plays on at no volume, so it comes back where it would be.
    private void FollowVolume() => _music.Volume = _muted ? 0 : _volume;

    public void Dispose()
    {
        _music.Dispose();
        _musicEffect.Dispose();
        foreach (var effect in _effects.Values) effect.Dispose();
    }
}
