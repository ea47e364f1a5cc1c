using IdleKeep.Desktop.Text;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NumericsVector2 = System.Numerics.Vector2;

namespace IdleKeep.Desktop.Rendering;

/// <summary>Draws a label's laid-out runs, each rasterised at the pixel size it has on screen.</summary>
internal sealed class LabelPainter
{
    // The drop shadow sits this fraction of the font's pixel size down and to the right.
    private const float ShadowOffset = 0.06f;

    private readonly ClippedBatch _batch;
    private readonly FontGlyphMeasurer _glyphs;

    public LabelPainter(ClippedBatch batch, FontGlyphMeasurer glyphs)
    {
        _batch = batch;
        _glyphs = glyphs;
    }

    /// <param name="centre">The object's centre in canvas units.</param>
    /// <param name="worldScale">The object's scale in the canvas.</param>
    /// <param name="hidden">Whether the whole pixels the text's ink touches are covered by what is drawn later.</param>
    public void Draw(Label label, NumericsVector2 centre, NumericsVector2 worldScale, CanvasViewport view, Rectangle clip, Func<Rectangle, bool> hidden)
    {
        var layout = label.Layout();
        if (layout.Lines.Count == 0) return;
        var o = label.GameObject;
        var scale = NumericsVector2.Abs(worldScale);
        var topLeft = LabelBlock.TopLeft(o.Size, new NumericsVector2(layout.Width, layout.Height), label.HorizontalAlign, label.VerticalAlign);
        var ink = Ink(layout, centre, scale, topLeft, view);
        if (!ink.Intersects(clip) || hidden(Rectangle.Intersect(Reach(ink, layout, scale.Y), clip))) return;
        _batch.SetSmoothing(false);

        foreach (var line in layout.Lines)
            foreach (var run in line.Runs)
            {
                if (string.IsNullOrWhiteSpace(run.Text)) continue;
                var pixelSize = _glyphs.PixelSize(run.FontSize, scale.Y);
                var font = _glyphs.Font(pixelSize);
                var at = view.ToWindow(centre + scale * (topLeft + new NumericsVector2(run.X, -run.Y)));
                // The font's own line box is centred in the run's box; whole pixels keep the glyphs unblurred.
                var y = at.Y + (run.Height * scale.Y * view.Scale - font.LineHeight) / 2;
                var position = new Vector2(MathF.Round(at.X), MathF.Round(y));
                if (label.ShadowColor.A > 0)
                {
                    var offset = Math.Max(1, MathF.Round(pixelSize * ShadowOffset));
                    var shadow = label.ShadowColor with { A = (byte)(label.ShadowColor.A * run.Color.A / 255) };
                    font.DrawText(_batch, run.Text, position + new Vector2(offset, offset), PremultipliedColor.From(shadow));
                }
                font.DrawText(_batch, run.Text, position, PremultipliedColor.From(run.Color));
            }
    }

    // Whole pixels the glyphs and their shadows may touch: a glyph can reach past its run's box, by less than half an em.
    private Rectangle Reach(PixelRect ink, TextLayoutResult layout, float scaleY)
    {
        var largest = 0;
        foreach (var line in layout.Lines)
            foreach (var run in line.Runs)
                largest = Math.Max(largest, _glyphs.PixelSize(run.FontSize, scaleY));
        var margin = largest / 2 + Math.Max(1, MathF.Round(largest * ShadowOffset));
        int left = (int)MathF.Floor(ink.X - margin), top = (int)MathF.Floor(ink.Y - margin);
        return new Rectangle(left, top, (int)MathF.Ceiling(ink.Right + margin) - left, (int)MathF.Ceiling(ink.Bottom + margin) - top);
    }

    // Lines may start left of the block or run past it (an unwrapped line wider than its object), so the runs bound it.
    private static PixelRect Ink(TextLayoutResult layout, NumericsVector2 centre, NumericsVector2 scale, NumericsVector2 topLeft, CanvasViewport view)
    {
        float left = float.MaxValue, right = float.MinValue;
        foreach (var line in layout.Lines)
            foreach (var run in line.Runs)
            {
                left = Math.Min(left, run.X);
                right = Math.Max(right, run.X + run.Width);
            }
        var corner = view.ToWindow(centre + scale * (topLeft + new NumericsVector2(left, 0)));
        return new PixelRect(corner.X, corner.Y, (right - left) * scale.X * view.Scale, layout.Height * scale.Y * view.Scale);
    }
}
