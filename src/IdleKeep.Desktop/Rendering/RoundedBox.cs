using Microsoft.Xna.Framework;

namespace IdleKeep.Desktop.Rendering;

/// <summary>A rounded rectangle of whole pixels cut into what the shape painter draws: four corner squares and
/// the straight strips between them, no two overlapping (a translucent colour would show an overlap twice),
/// for any box down to a single pixel, as a window shrunk to almost nothing makes.</summary>
internal readonly record struct RoundedBox(Rectangle Box, int Radius, int Outline)
{
    /// <summary>Fits the corner radius and the outline width to whole pixels: corners up to half the shorter side,
    /// an outline (asked for by a width above zero) at least one pixel wide and no wider than the corners, whose
    /// pictures hold its ring, or than half the shorter side. A box one pixel thin is all outline.</summary>
    public static RoundedBox Fit(Rectangle box, float radius, float outlineWidth)
    {
        var half = Math.Max(0, Math.Min(box.Width, box.Height) / 2);
        var r = Math.Clamp((int)MathF.Round(radius), 0, half);
        if (!(outlineWidth > 0)) return new RoundedBox(box, r, 0);
        var w = Math.Clamp((int)MathF.Round(outlineWidth), 1, Math.Max(1, r > 0 ? r : half));
        return new RoundedBox(box, r, w);
    }

    /// <summary>Top-left, top-right, bottom-left, bottom-right squares of the corner radius; none for square corners.</summary>
    public RectSet Corners() =>
        Radius == 0
            ? RectSet.Empty
            : new RectSet(
                new Rectangle(Box.X, Box.Y, Radius, Radius),
                new Rectangle(Box.Right - Radius, Box.Y, Radius, Radius),
                new Rectangle(Box.X, Box.Bottom - Radius, Radius, Radius),
                new Rectangle(Box.Right - Radius, Box.Bottom - Radius, Radius, Radius));

    /// <summary>What the fill covers besides the corners.</summary>
    public RectSet FillStrips()
    {
        if (Radius == 0) return new RectSet(Box);
        var r = Radius;
        return new RectSet(
            new Rectangle(Box.X + r, Box.Y, Box.Width - 2 * r, Box.Height),
            new Rectangle(Box.X, Box.Y + r, r, Box.Height - 2 * r),
            new Rectangle(Box.Right - r, Box.Y + r, r, Box.Height - 2 * r));
    }

    /// <summary>What the outline covers besides the corners: a band <see cref="Outline"/> pixels wide along every edge.</summary>
    public RectSet OutlineStrips()
    {
        if (Outline == 0) return RectSet.Empty;
        int r = Radius, w = Outline;
        if (2 * w > Math.Min(Box.Width, Box.Height)) return new RectSet(Box);
        // The sides run between the corner squares; with square corners the top and bottom take the full width.
        var side = r > 0 ? r : w;
        return new RectSet(
            new Rectangle(Box.X + r, Box.Y, Box.Width - 2 * r, w),
            new Rectangle(Box.X + r, Box.Bottom - w, Box.Width - 2 * r, w),
            new Rectangle(Box.X, Box.Y + side, w, Box.Height - 2 * side),
            new Rectangle(Box.Right - w, Box.Y + side, w, Box.Height - 2 * side));
    }
}
