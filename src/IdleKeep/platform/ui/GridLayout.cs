/*
 * Recomputes the position and size of active children from the cell settings on every LateUpdate,
 * overwriting values set on them elsewhere.
 */
using System.Numerics;

namespace IdleKeep.Platform.UI;

/// <summary>Places the active children of its object row by row from the top, the columns centred.</summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(300, 400);
    public Vector2 Spacing { get; set; } = new(20, 50);
    public int Columns { get; set; } = 3;
    public float PaddingTop { get; set; }

    public void Arrange()
    {
        var size = GameObject.Size;
        // At least one column, so the division and remainder below never divide by zero.
        var columns = Math.Max(1, Columns);
        var rowWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        var left = -rowWidth / 2;
        var i = 0;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf) continue;
            int row = i / columns, col = i % columns;
            // Cell centres, measured from the object's middle with y upward; the defaults give
            // rowWidth 940, so columns at x -320, 0 and 320.
            child.LocalPosition = new Vector2(
                left + col * (CellSize.X + Spacing.X) + CellSize.X / 2,
                size.Y / 2 - PaddingTop - row * (CellSize.Y + Spacing.Y) - CellSize.Y / 2);
            child.Size = CellSize;
            i++;
        }
    }

    protected internal override void LateUpdate() => Arrange();
}
