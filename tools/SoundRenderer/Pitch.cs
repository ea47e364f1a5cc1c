/*
 * Gives the notes of the effects and the music their numbers, and turns a number into a frequency.
 */
namespace SoundRenderer;

/// <summary>Equal-tempered pitches by MIDI number (69 = A4 = 440 Hz).</summary>
internal static class Pitch
{
    public const int C3 = 48, D3 = 50, E3 = 52, F3 = 53, G3 = 55, A3 = 57;
    public const int C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    public const int C5 = 72, D5 = 74, E5 = 76, G5 = 79, A5 = 81, B5 = 83, C6 = 84, E6 = 88;

    /// <summary>
    /// Twelve steps double the frequency: 81 gives 880 Hz, 57 gives 220 Hz.
    /// </summary>
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
