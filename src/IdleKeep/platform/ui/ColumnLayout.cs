using System.Numerics;

namespace IdleKeep.Platform.UI;

/// <summary>Stacks the active children of its object from the top, each at its own height, centred across.</summary>
public sealed class ColumnLayout : Component
{
    public float Spacing { get; set; } = 20;
    public float PaddingTop { get; set; } = 20;
    public float PaddingBottom { get; set; } = 20;

    /// <summary>Grow or shrink the object's height to hold every child.</summary>
    public bool FitHeight { get; set; }

    public void Arrange()
    {
        var children = GameObject.Children.Where(c => c.ActiveSelf).ToList();
        if (FitHeight)
        {
            var needed = PaddingTop + PaddingBottom + children.Sum(c => c.Size.Y) + Math.Max(0, children.Count - 1) * Spacing;
            GameObject.Size = new Vector2(GameObject.Size.X, needed);
        }
        var y = GameObject.Size.Y / 2 - PaddingTop;
        foreach (var child in children)
        {
            child.LocalPosition = new Vector2(0, y - child.Size.Y / 2);
            y -= child.Size.Y + Spacing;
        }
    }

    protected internal override void LateUpdate() => Arrange();
}
