using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop;

/// <summary>Rounded rectangles in window pixels, snapped to whole pixels so the straight sides stay sharp
/// and the corner pictures map texel to pixel.</summary>
internal sealed class ShapePainter
{
    private readonly ClippedBatch _batch;
    private readonly ShapeAtlas _atlas;

    public ShapePainter(ClippedBatch batch, ShapeAtlas atlas)
    {
        _batch = batch;
        _atlas = atlas;
    }

    /// <summary>Fills the rectangle with <paramref name="fill"/> (premultiplied), then draws the outline over its edge.</summary>
    public void RoundedRect(PixelRect rect, float radius, Color fill, float outlineWidth, Color outline)
    {
        var box = rect.Snapped();
        if (box.Width <= 0 || box.Height <= 0) return;
        _batch.SetSmoothing(false);
        var r = Math.Clamp((int)MathF.Round(radius), 0, Math.Min(box.Width, box.Height) / 2);
        if (fill.A > 0) Fill(box, r, fill);
        if (outlineWidth > 0 && outline.A > 0)
        {
            var w = Math.Clamp((int)MathF.Round(outlineWidth), 1, Math.Min(box.Width, box.Height) / 2);
            Outline(box, r, w, outline);
        }
    }

    /// <summary>A plain rectangle of whole pixels.</summary>
    public void Rect(Rectangle box, Color color)
    {
        _batch.SetSmoothing(false);
        _batch.Batch.Draw(_atlas.Texture, box, ShapeAtlas.Solid, color);
    }

    private void Fill(Rectangle box, int r, Color color)
    {
        if (r == 0)
        {
            Rect(box, color);
            return;
        }
        Corners(box, r, 0, color);
        Rect(new Rectangle(box.X + r, box.Y, box.Width - 2 * r, box.Height), color);
        Rect(new Rectangle(box.X, box.Y + r, r, box.Height - 2 * r), color);
        Rect(new Rectangle(box.Right - r, box.Y + r, r, box.Height - 2 * r), color);
    }

    private void Outline(Rectangle box, int r, int w, Color color)
    {
        if (r > 0) Corners(box, r, w, color);
        // The sides run between the corner squares; with square corners the top and bottom take the full width.
        var side = r > 0 ? r : w;
        Rect(new Rectangle(box.X + r, box.Y, box.Width - 2 * r, w), color);
        Rect(new Rectangle(box.X + r, box.Bottom - w, box.Width - 2 * r, w), color);
        Rect(new Rectangle(box.X, box.Y + side, w, box.Height - 2 * side), color);
        Rect(new Rectangle(box.Right - w, box.Y + side, w, box.Height - 2 * side), color);
    }

    private void Corners(Rectangle box, int r, int ring, Color color)
    {
        var source = _atlas.Corner(r, ring);
        if (source is not { } src)
        {
            // The atlas is full for this frame: square corners until it is emptied.
            Rect(new Rectangle(box.X, box.Y, r, r), color);
            Rect(new Rectangle(box.Right - r, box.Y, r, r), color);
            Rect(new Rectangle(box.X, box.Bottom - r, r, r), color);
            Rect(new Rectangle(box.Right - r, box.Bottom - r, r, r), color);
            return;
        }
        Corner(new Rectangle(box.X, box.Y, r, r), src, SpriteEffects.None, color);
        Corner(new Rectangle(box.Right - r, box.Y, r, r), src, SpriteEffects.FlipHorizontally, color);
        Corner(new Rectangle(box.X, box.Bottom - r, r, r), src, SpriteEffects.FlipVertically, color);
        Corner(new Rectangle(box.Right - r, box.Bottom - r, r, r), src, SpriteEffects.FlipHorizontally | SpriteEffects.FlipVertically, color);
    }

    private void Corner(Rectangle destination, Rectangle source, SpriteEffects flip, Color color) =>
        _batch.Batch.Draw(_atlas.Texture, destination, source, color, 0, Vector2.Zero, flip, 0);
}
