namespace IdleKeep.Platform.Audio;

/// <summary>The moments the game gives a sound to. A host plays each from the file of the same name
/// under assets/sounds.</summary>
public enum SoundCue
{
    CardPickedUp,
    HoldGold,
    Purchase,
    Refused,
    PartnerGained,
    Hit,
    Win,
    Lose,
    AchievementClaimed,
}
