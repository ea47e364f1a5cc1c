namespace SoundRenderer;

/// <summary>Mixes notes into samples in [-1, 1].</summary>
internal static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>Renders <paramref name="notes"/> into <paramref name="seconds"/> of sound. A looped sound wraps
    /// the tails that run past its end round to its start, so it joins itself without a click.</summary>
    public static double[] Render(IReadOnlyList<Note> notes, double seconds, bool loop = false)
    {
        var mix = new double[(int)Math.Round(seconds * SampleRate)];
        for (var n = 0; n < notes.Count; n++) Add(mix, notes[n], (uint)(n + 1) * 2654435761u, loop);
        return mix;
    }

    private static void Add(double[] mix, Note note, uint seed, bool loop)
    {
        var first = (int)Math.Round(note.Start * SampleRate);
        var count = (int)Math.Round(note.Length * SampleRate);
        var ratio = note.ToHz / note.FromHz;
        var phase = 0.0;
        var noise = seed;
        for (var i = 0; i < count; i++)
        {
            var at = first + i;
            if (at >= mix.Length)
            {
                if (!loop) break;
                at %= mix.Length;
            }
            var t = (double)i / SampleRate;
            double value;
            if (note.Wave == Wave.Noise)
            {
                // A plain 32-bit generator: the same noise on every run.
                noise = noise * 1664525u + 1013904223u;
                value = noise / (double)uint.MaxValue * 2 - 1;
            }
            else
            {
                value = Waves.At(note.Wave, phase);
                var hz = note.FromHz * Math.Pow(ratio, (double)i / count);
                phase += hz / SampleRate;
                phase -= Math.Floor(phase);
            }
            mix[at] += value * note.Volume * note.Envelope(t);
        }
    }
}
