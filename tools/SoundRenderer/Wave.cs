namespace SoundRenderer;

internal enum Wave { Sine, Square, Triangle, Noise }

internal static class Waves
{
    /// <summary>One period's value at <paramref name="phase"/> in [0, 1). The sine is a polynomial, not
    /// Math.Sin, so every machine renders the same bytes.</summary>
    public static double At(Wave wave, double phase) => wave switch
    {
        Wave.Sine => Sine(phase),
        Wave.Square => phase < 0.5 ? 1 : -1,
        Wave.Triangle => phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase,
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "noise has no period"),
    };

    private static double Sine(double phase)
    {
        // Folded onto a quarter period, then a Taylor series to x^11 (error below 1e-8).
        var x = phase < 0.5 ? phase : phase - 0.5;
        var sign = phase < 0.5 ? 1 : -1;
        if (x > 0.25) x = 0.5 - x;
        var r = x * 2 * Math.PI;
        var r2 = r * r;
        var s = r * (1 - r2 / 6 * (1 - r2 / 20 * (1 - r2 / 42 * (1 - r2 / 72 * (1 - r2 / 110)))));
        return sign * s;
    }
}
