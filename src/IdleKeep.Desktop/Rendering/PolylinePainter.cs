using IdleKeep.Desktop.Window;
using IdleKeep.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop.Rendering;

/// <summary>Draws a polyline as one thin rotated quad per segment, stretched from the atlas's solid patch.
/// Each quad reaches half its width past both ends, so the corners between segments close.</summary>
internal sealed class PolylinePainter
{
    // The middle of the solid patch's left edge, in its texels.
    private static readonly Vector2 LeftMiddle = new(0, ShapeAtlas.Solid.Height / 2f);

    private readonly ClippedBatch _batch;
    private readonly ShapeAtlas _atlas;

    public PolylinePainter(ClippedBatch batch, ShapeAtlas atlas)
    {
        _batch = batch;
        _atlas = atlas;
    }

    /// <param name="rect">The object's rectangle in window pixels.</param>
    /// <param name="unitsToPixels">Window pixels per local unit, along x and y.</param>
    public void Draw(Polyline line, PixelRect rect, System.Numerics.Vector2 unitsToPixels)
    {
        var points = line.Points;
        if (points.Count < 2 || line.Color.A == 0) return;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var scale = new Vector2(unitsToPixels.X, -unitsToPixels.Y);
        var width = Math.Max(1, line.Thickness * Math.Min(Math.Abs(unitsToPixels.X), Math.Abs(unitsToPixels.Y)));
        var color = PremultipliedColor.From(line.Color);
        _batch.SetSmoothing(false);
        var from = centre + new Vector2(points[0].X, points[0].Y) * scale;
        for (var i = 1; i < points.Count; i++)
        {
            var to = centre + new Vector2(points[i].X, points[i].Y) * scale;
            Segment(from, to, width, color);
            from = to;
        }
    }

    private void Segment(Vector2 from, Vector2 to, float width, Color color)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 0.01f) return;
        var direction = along / length;
        var start = from - direction * (width / 2);
        var stretch = new Vector2((length + width) / ShapeAtlas.Solid.Width, width / ShapeAtlas.Solid.Height);
        _batch.Draw(_atlas.Texture, start, ShapeAtlas.Solid, color, MathF.Atan2(direction.Y, direction.X), LeftMiddle, stretch);
    }
}
