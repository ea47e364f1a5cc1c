using System.Numerics;

namespace IdleKeep.Platform.UI;

/// <summary>A line through <see cref="Points"/>, given in the object's local units (origin at its centre,
/// y upward) and drawn over the object's other widgets, <see cref="Thickness"/> units wide. It catches no taps.</summary>
public sealed class Polyline : Component
{
    public IReadOnlyList<Vector2> Points { get; set; } = Array.Empty<Vector2>();
    public Color Color { get; set; } = Color.White;
    public float Thickness { get; set; } = 4;
}
