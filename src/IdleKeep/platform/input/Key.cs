namespace IdleKeep.Platform.Input;

/// <summary>The keys the game listens to, whatever the host's own keyboard codes.</summary>
public enum Key
{
    Escape,
    F1,
    F11,
    S,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}
