using IdleKeep.Desktop.Window;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop.Rendering;

/// <summary>Rounded rectangles in window pixels, snapped to whole pixels so the straight sides stay sharp
/// and the corner pictures map texel to pixel. Shapes can be cut to a few rectangles on the way, exactly, since
/// every texel maps to one pixel: no clip changes, so the batch goes on.</summary>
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

    /// <summary>When set, shapes are drawn only inside these rectangles, which must not overlap.</summary>
    public List<Rectangle>? Within { get; set; }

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
        if (Within == null)
        {
            _batch.Draw(_atlas.Texture, box, ShapeAtlas.Solid, color);
            return;
        }
        // Any part of the solid patch is white.
        foreach (var piece in Within)
            if (Rectangle.Intersect(box, piece) is { Width: > 0, Height: > 0 } cut) _batch.Draw(_atlas.Texture, cut, ShapeAtlas.Solid, color);
    }

    private void Draw(RoundedBox shape, int ring, RectSet strips, Color color)
    {
        Corners(shape, ring, color);
        foreach (var strip in strips) Rect(strip, color);
    }

    private void Corners(RoundedBox shape, int ring, Color color)
    {
        var corners = shape.Corners();
        if (corners.Count == 0) return;
        var source = _atlas.Corner(shape.Radius, ring);
        for (var i = 0; i < corners.Count; i++)
        {
            // The atlas is full for this frame: square corners until it is emptied.
            if (source is { } src) Corner(corners[i], src, CornerFlips[i], color);
            else Rect(corners[i], color);
        }
    }

    private void Corner(Rectangle destination, Rectangle source, SpriteEffects flip, Color color)
    {
        if (Within == null)
        {
            _batch.Draw(_atlas.Texture, destination, source, color, flip);
            return;
        }
        foreach (var piece in Within)
        {
            var cut = Rectangle.Intersect(destination, piece);
            if (cut.Width > 0 && cut.Height > 0) _batch.Draw(_atlas.Texture, cut, CutSource(destination, source, cut, flip), color, flip);
        }
    }

    /// <summary>The texels that land on <paramref name="cut"/>, a part of <paramref name="destination"/>, when
    /// <paramref name="source"/> is drawn there texel for pixel; a mirrored picture takes them from the other side.</summary>
    public static Rectangle CutSource(Rectangle destination, Rectangle source, Rectangle cut, SpriteEffects flip)
    {
        int dx = cut.X - destination.X, dy = cut.Y - destination.Y;
        var x = flip.HasFlag(SpriteEffects.FlipHorizontally) ? source.Width - dx - cut.Width : dx;
        var y = flip.HasFlag(SpriteEffects.FlipVertically) ? source.Height - dy - cut.Height : dy;
        return new Rectangle(source.X + x, source.Y + y, cut.Width, cut.Height);
    }
}
