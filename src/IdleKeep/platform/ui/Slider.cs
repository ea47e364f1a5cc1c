namespace IdleKeep.Platform.UI;

/// <summary>A bar that shows <see cref="Value"/> between <see cref="MinValue"/> and <see cref="MaxValue"/>.</summary>
public sealed class Slider : Component
{
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public float Value { get; set; }

    public Color BackgroundColor { get; set; } = Color.Hex("#1E2433");
    public Color FillColor { get; set; } = Color.Hex("#4CAF50");

    /// <summary>How full the bar is, 0 to 1.</summary>
    public float Normalized
    {
        get
        {
            var span = MaxValue - MinValue;
            if (span <= 0) return Value >= MaxValue ? 1 : 0;
            return Math.Clamp((Value - MinValue) / span, 0, 1);
        }
    }
}
