using static SoundRenderer.Note;
using static SoundRenderer.Pitch;

namespace SoundRenderer;

/// <summary>The short effects, one per cue the game raises; the file name is the cue's name.</summary>
internal static class Effects
{
    public static readonly (string Name, double Seconds, Note[] Notes)[] All =
    [
        // A light flick up: the card leaves the table.
        ("CardPickedUp", 0.14,
        [
            new(Wave.Triangle, 0, 0.12, 700, 1400, 0.35),
            new(Wave.Noise, 0, 0.03, 1, 1, 0.06, 0.002, 3),
        ]),
        // One small coin, short enough to repeat while the bar fills.
        ("HoldGold", 0.10,
        [
            Tone(Wave.Sine, 0, 0.09, Hz(E6), 0.30, 0.002, 3),
            Tone(Wave.Sine, 0, 0.06, Hz(E6) * 2.76, 0.08, 0.002, 3),
        ]),
        // Coins in the till, then a bright up-step.
        ("Purchase", 0.34,
        [
            Tone(Wave.Sine, 0, 0.10, Hz(B5), 0.25, 0.002, 3),
            Tone(Wave.Sine, 0.07, 0.25, Hz(E6), 0.28, 0.002, 2.5),
            Tone(Wave.Triangle, 0, 0.12, Hz(E5), 0.18),
            Tone(Wave.Triangle, 0.07, 0.2, Hz(G5), 0.18),
        ]),
        // Two low, dull steps down: not this time.
        ("Refused", 0.32,
        [
            Tone(Wave.Square, 0, 0.12, Hz(A3), 0.10, 0.004, 1.5),
            Tone(Wave.Square, 0.14, 0.16, Hz(F3), 0.10, 0.004, 1.5),
            Tone(Wave.Triangle, 0, 0.12, Hz(A3), 0.22, 0.004, 1.5),
            Tone(Wave.Triangle, 0.14, 0.16, Hz(F3), 0.22, 0.004, 1.5),
        ]),
        // A warm rising arpeggio to greet the newcomer.
        ("PartnerGained", 0.70,
        [
            Tone(Wave.Triangle, 0.00, 0.30, Hz(C5), 0.22),
            Tone(Wave.Triangle, 0.09, 0.30, Hz(E5), 0.22),
            Tone(Wave.Triangle, 0.18, 0.30, Hz(G5), 0.22),
            Tone(Wave.Triangle, 0.27, 0.42, Hz(C6), 0.24, 0.004, 2.5),
            Tone(Wave.Sine, 0.27, 0.42, Hz(C6) * 2, 0.06, 0.004, 3),
        ]),
        // A thud with a scrape of noise.
        ("Hit", 0.14,
        [
            new(Wave.Sine, 0, 0.12, 180, 55, 0.45, 0.002, 2),
            new(Wave.Noise, 0, 0.07, 1, 1, 0.22, 0.001, 3),
        ]),
        // A short fanfare ending on a held chord.
        ("Win", 0.95,
        [
            Tone(Wave.Square, 0.00, 0.12, Hz(G4), 0.07),
            Tone(Wave.Square, 0.12, 0.12, Hz(C5), 0.07),
            Tone(Wave.Square, 0.24, 0.12, Hz(E5), 0.07),
            Tone(Wave.Square, 0.36, 0.55, Hz(G5), 0.07, 0.004, 1.5),
            Tone(Wave.Triangle, 0.00, 0.12, Hz(G4), 0.16),
            Tone(Wave.Triangle, 0.12, 0.12, Hz(C5), 0.16),
            Tone(Wave.Triangle, 0.24, 0.12, Hz(E5), 0.16),
            Tone(Wave.Triangle, 0.36, 0.55, Hz(G5), 0.16, 0.004, 1.5),
            Tone(Wave.Triangle, 0.36, 0.55, Hz(C5), 0.12, 0.004, 1.5),
            Tone(Wave.Triangle, 0.36, 0.55, Hz(E5), 0.10, 0.004, 1.5),
        ]),
        // Three slow steps down, the last one sagging.
        ("Lose", 1.00,
        [
            Tone(Wave.Triangle, 0.00, 0.26, Hz(G4), 0.24, 0.01, 1.5),
            Tone(Wave.Triangle, 0.25, 0.26, Hz(E4), 0.24, 0.01, 1.5),
            new(Wave.Triangle, 0.50, 0.48, Hz(C4), Hz(C4) * 0.94, 0.26, 0.01, 1.5),
            Tone(Wave.Sine, 0.50, 0.48, Hz(C3), 0.16, 0.01, 1.5),
        ]),
        // A sparkle climbing past the top of the scale.
        ("AchievementClaimed", 0.80,
        [
            Tone(Wave.Sine, 0.00, 0.25, Hz(E5), 0.22),
            Tone(Wave.Sine, 0.07, 0.25, Hz(G5), 0.22),
            Tone(Wave.Sine, 0.14, 0.25, Hz(B5), 0.22),
            Tone(Wave.Sine, 0.21, 0.55, Hz(E6), 0.24, 0.004, 2.5),
            Tone(Wave.Triangle, 0.21, 0.55, Hz(E5), 0.10, 0.004, 2),
            Tone(Wave.Sine, 0.30, 0.40, Hz(E6) * 2, 0.05, 0.004, 3),
        ]),
    ];
}
