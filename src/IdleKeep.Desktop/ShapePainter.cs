using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop;

/// <summary>Rounded rectangles in window pixels, snapped to whole pixels so the straight sides stay sharp
/// and the corner pictures map texel to pixel.</summary>
internal sealed class ShapePainter
{
    // The corner picture is the top-left quarter; the others are its mirror images, in the order of RoundedBox.Corners.
    private static readonly SpriteEffects[] CornerFlips =
    {
        SpriteEffects.None, SpriteEffects.FlipHorizontally, SpriteEffects.FlipVertically,
        SpriteEffects.FlipHorizontally | SpriteEffects.FlipVertically,
    };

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
        var shape = RoundedBox.Fit(box, radius, outline.A > 0 ? outlineWidth : 0);
        if (fill.A > 0) Draw(shape, 0, shape.FillStrips(), fill);
        if (shape.Outline > 0) Draw(shape, shape.Outline, shape.OutlineStrips(), outline);
    }

    /// <summary>A plain rectangle of whole pixels.</summary>
    public void Rect(Rectangle box, Color color)
    {
        if (box.Width <= 0 || box.Height <= 0) return;
        _batch.SetSmoothing(false);
        _batch.Draw(_atlas.Texture, box, ShapeAtlas.Solid, color);
    }

    private void Draw(RoundedBox shape, int ring, IEnumerable<Rectangle> strips, Color color)
    {
        Corners(shape, ring, color);
        foreach (var strip in strips) Rect(strip, color);
    }

    private void Corners(RoundedBox shape, int ring, Color color)
    {
        var corners = shape.Corners();
        if (corners.Length == 0) return;
        var source = _atlas.Corner(shape.Radius, ring);
        for (var i = 0; i < corners.Length; i++)
        {
            // The atlas is full for this frame: square corners until it is emptied.
            if (source is { } src) Corner(corners[i], src, CornerFlips[i], color);
            else Rect(corners[i], color);
        }
    }

    private void Corner(Rectangle destination, Rectangle source, SpriteEffects flip, Color color) =>
        _batch.Draw(_atlas.Texture, destination, source, color, flip);
}
