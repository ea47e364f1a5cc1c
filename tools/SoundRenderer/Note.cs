namespace SoundRenderer;

/// <summary>One voice: a wave gliding from one pitch to another, rising over <see cref="Attack"/> seconds and
/// fading over the rest of its length; <see cref="Fade"/> 1 fades evenly, higher fades early.</summary>
internal sealed record Note(Wave Wave, double Start, double Length, double FromHz, double ToHz, double Volume,
    double Attack = 0.004, double Fade = 2)
{
    public static Note Tone(Wave wave, double start, double length, double hz, double volume, double attack = 0.004, double fade = 2) =>
        new(wave, start, length, hz, hz, volume, attack, fade);

    /// <summary>The envelope at <paramref name="t"/> seconds into the note.</summary>
    public double Envelope(double t)
    {
        if (t < Attack) return t / Attack;
        var left = 1 - (t - Attack) / (Length - Attack);
        return Math.Pow(Math.Max(left, 0), Fade);
    }
}
