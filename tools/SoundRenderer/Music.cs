using static SoundRenderer.Pitch;

namespace SoundRenderer;

/// <summary>The background loop: eight bars at 120 beats a minute, a soft pentatonic tune on C over a bass
/// walking C, A, F, G twice. Rendered as a loop, so the last bar's tails sound over the first.</summary>
internal static class Music
{
    public const string Name = "Music";
    public const double Beat = 0.5;
    public const int Bars = 8;
    public const double Seconds = Bars * 4 * Beat;

    // One bar per row, one entry per eighth: a pitch, or 0 to hold the note before, or -1 for a rest.
    private static readonly int[][] Tune =
    [
        [E5, 0, G5, 0, A5, 0, G5, E5],
        [C5, 0, 0, 0, D5, 0, E5, 0],
        [A4, 0, C5, 0, D5, 0, C5, A4],
        [G4, 0, 0, 0, -1, 0, 0, 0],
        [E5, 0, G5, 0, A5, 0, C6, 0],
        [A5, 0, G5, 0, E5, 0, D5, 0],
        [C5, 0, D5, E5, D5, 0, C5, A4],
        [C5, 0, 0, 0, -1, 0, 0, 0],
    ];

    private static readonly int[] Roots = [C3, A3 - 12, F3, G3 - 12, C3, A3 - 12, F3, G3 - 12];

    public static double[] Render() => Synth.Render(Notes(), Seconds, loop: true);

    private static List<Note> Notes()
    {
        var notes = new List<Note>();
        var eighth = Beat / 2;
        for (var bar = 0; bar < Bars; bar++)
        {
            var barStart = bar * 4 * Beat;
            var row = Tune[bar];
            for (var i = 0; i < row.Length; i++)
            {
                if (row[i] <= 0) continue;
                var held = 1;
                while (i + held < row.Length && row[i + held] == 0) held++;
                var length = held * eighth + 0.25;
                notes.Add(Note.Tone(Wave.Sine, barStart + i * eighth, length, Hz(row[i]), 0.10, 0.02, 2));
                notes.Add(Note.Tone(Wave.Triangle, barStart + i * eighth, length, Hz(row[i]), 0.03, 0.02, 2.5));
            }
            // The bass on beats one and three, its fifth on two and four.
            var root = Roots[bar];
            for (var beat = 0; beat < 4; beat++)
            {
                var pitch = beat % 2 == 0 ? root : root + 7;
                notes.Add(Note.Tone(Wave.Triangle, barStart + beat * Beat, Beat * 0.95, Hz(pitch), beat == 0 ? 0.12 : 0.08, 0.015, 1.5));
            }
        }
        return notes;
    }
}
