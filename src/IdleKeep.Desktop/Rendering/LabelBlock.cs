using System.Numerics;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Desktop.Rendering;

internal static class LabelBlock
{
    /// <summary>Top-left corner of a laid-out text block inside its object, in the object's own units from its
    /// centre (y upward). The layout already aligns each line across the object's width; only an object without
    /// a width, whose lines are laid out unbounded, has its block aligned here, around its centre.</summary>
    public static Vector2 TopLeft(Vector2 objectSize, Vector2 blockSize, HorizontalAlign horizontal, VerticalAlign vertical)
    {
        var across = horizontal switch { HorizontalAlign.Left => 0f, HorizontalAlign.Center => 0.5f, _ => 1f };
        var down = vertical switch { VerticalAlign.Top => 0f, VerticalAlign.Middle => 0.5f, _ => 1f };
        var left = objectSize.X > 0 ? -objectSize.X / 2 : -blockSize.X * across;
        return new Vector2(left, objectSize.Y / 2 - (objectSize.Y - blockSize.Y) * down);
    }
}
