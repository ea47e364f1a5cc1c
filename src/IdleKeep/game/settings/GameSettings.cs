using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>How the resource bars write their numbers.</summary>
public enum NumberFormat
{
    /// <summary>The short texts every amount uses: 9999, 12.35万, 1.5亿.</summary>
    Compact,

    /// <summary>Every digit, in groups of three: 123,456.</summary>
    Full,
}

/// <summary>The player's choices about the game's look and sound, kept in Settings.json beside the save
/// and never inside it: a new game or an imported save keeps them.</summary>
public sealed record GameSettings
{
    public bool SoundOn { get; init; } = true;

    /// <summary>0 to 1.</summary>
    public float Volume { get; init; } = 0.8f;

    public bool FullScreen { get; init; }

    public NumberFormat NumberFormat { get; init; } = NumberFormat.Compact;

    /// <summary>Where the window sat when last moved or resized; none until then. The host restores it where it
    /// still fits a screen.</summary>
    public WindowPlace? Window { get; init; }
}
