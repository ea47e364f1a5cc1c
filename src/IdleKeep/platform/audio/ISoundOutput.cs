namespace IdleKeep.Platform.Audio;

/// <summary>Where the game's sounds go; the host hands it in on <see cref="Engine.Sound"/>.</summary>
public interface ISoundOutput
{
    /// <summary>Plays one short effect over whatever already sounds.</summary>
    void Play(SoundCue cue);

    /// <summary>Starts (true) or stops (false) the background loop.</summary>
    void Music(bool playing);

    /// <summary>Silences effects and music while true; the music carries on unheard, so unmuting picks it up.</summary>
    bool Muted { get; set; }

    /// <summary>The loudness of everything, 0 to 1; values outside are held at the nearest end.</summary>
    float Volume { get; set; }
}
