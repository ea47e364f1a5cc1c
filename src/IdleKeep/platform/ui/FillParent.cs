using System.Numerics;

namespace IdleKeep.Platform.UI;

/// <summary>Keeps its object centred in its parent and as large as the parent less a margin on each side,
/// so a label follows a panel that code resizes.</summary>
public sealed class FillParent : Component
{
    public Vector2 Margin { get; set; }

    public void Fit()
    {
        if (GameObject.Parent == null) return;
        GameObject.LocalPosition = Vector2.Zero;
        GameObject.Size = Vector2.Max(Vector2.Zero, GameObject.Parent.Size - 2 * Margin);
    }

    protected internal override void LateUpdate() => Fit();
}
