namespace IdleKeep.Platform.UI;

/// <summary>Fills the object's rectangle: with the sprite tinted by <see cref="Color"/>, or without one
/// with a rounded rectangle of that colour.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public float CornerRadius { get; set; }
    public Color OutlineColor { get; set; } = Color.Transparent;
    public float OutlineWidth { get; set; }

    /// <summary>Keep the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a tap on this image stops here instead of reaching what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;
}
