/*
 * Paints a treasure chest as Painted art, which IconTable places as a layer. Painted.Draw scales
 * the canvas by 1/256 before it calls Paint, so the coordinates here lie in a 256-unit box. Paint
 * works from back to front: wooden body and lid, plank lines, gold bands and straps, then the
 * lock. Wood and Gold each fill a shape with a gradient fitted to its bounds, then stroke its edge
 * over the fill.
 */
using SkiaSharp;

namespace ArtRenderer;

/// <summary>A closed wooden treasure chest with gold straps and lock, glowing at the lid seam.</summary>
internal static class Chest
{
    public static readonly Painted Art = new(Paint);

    private static readonly SKColor Outline = new(74, 36, 18);
    private static readonly SKColor GoldLight = new(255, 226, 120);
    private static readonly SKColor GoldDark = new(196, 128, 24);

    private static void Paint(SKCanvas canvas)
    {
        using var glow = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) };
        glow.Color = new SKColor(255, 214, 90, 150);
        canvas.DrawOval(new SKRect(56, 96, 200, 132), glow);

        // The lid's bottom at 124 overlaps the body's top at 118, and the gold band from 112 to
        // 130 later hides the join.
        var body = new SKRect(36, 118, 220, 222);
        var lid = new SKRect(32, 52, 224, 124);
        Wood(canvas, Rounded(body, 12), new SKColor(176, 98, 44), new SKColor(116, 56, 22));
        using (var lidPath = new SKPathBuilder())
        {
            lidPath.MoveTo(lid.Left, lid.Bottom);
            lidPath.LineTo(lid.Left, 92);
            // Both control points sit at y 40, but the curve only climbs to a quarter of 92 plus
            // three quarters of 40, which is 53, close to the lid's Top of 52.
            lidPath.CubicTo(lid.Left, 40, lid.Right, 40, lid.Right, 92);
            lidPath.LineTo(lid.Right, lid.Bottom);
            lidPath.Close();
            Wood(canvas, lidPath, new SKColor(200, 116, 54), new SKColor(134, 66, 26));
        }

        using var plank = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Outline.WithAlpha(120) };
        canvas.DrawLine(40, 152, 216, 152, plank);
        canvas.DrawLine(40, 188, 216, 188, plank);
        canvas.DrawLine(38, 84, 218, 84, plank);

        Gold(canvas, new SKRect(28, 112, 228, 130), 6);
        foreach (float x in new[] { 62f, 178f })
        {
            Gold(canvas, new SKRect(x, 118, x + 18, 222), 3);
            // The lid half of the strap. Its top bends to about y 59.5 in the middle, where the
            // left strap meets the lid's curve at about y 60.
            using var strap = new SKPathBuilder();
            strap.MoveTo(x, 124);
            strap.LineTo(x, 64);
            strap.QuadTo(x + 9, 56, x + 18, 62);
            strap.LineTo(x + 18, 124);
            strap.Close();
            Gold(canvas, strap);
        }
        // Painted after the straps so that it covers their lower ends at y 222.
        Gold(canvas, new SKRect(30, 208, 226, 224), 6);

        Gold(canvas, new SKRect(106, 104, 150, 160), 8);
        using var hole = new SKPaint { IsAntialias = true, Color = new SKColor(60, 30, 10) };
        canvas.DrawCircle(128, 126, 7, hole);
        using var slot = new SKPathBuilder();
        // Starts inside the circle, which reaches down to y 133, so the two shapes join into one
        // keyhole.
        slot.MoveTo(124, 128);
        slot.LineTo(132, 128);
        slot.LineTo(134, 146);
        slot.LineTo(122, 146);
        slot.Close();
        canvas.DrawPath(slot, hole);
    }

    private static SKPathBuilder Rounded(SKRect r, float radius)
    {
        var path = new SKPathBuilder();
        path.AddRoundRect(r, radius, radius);
        return path;
    }

    private static void Wood(SKCanvas canvas, SKPathBuilder path, SKColor top, SKColor bottom)
    {
        using SKPath shape = path.Snapshot();
        // Bounds takes in a curve's control points, so the lid's gradient starts at y 40 and not
        // at 53, where the wood begins.
        SKRect b = shape.Bounds;
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), new[] { top, bottom }, SKShaderTileMode.Clamp);
        canvas.DrawPath(path, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Outline };
        canvas.DrawPath(path, edge);
    }

    private static void Gold(SKCanvas canvas, SKRect r, float radius)
    {
        using SKPathBuilder path = Rounded(r, radius);
        Gold(canvas, path);
    }

    private static void Gold(SKCanvas canvas, SKPathBuilder path)
    {
        using SKPath shape = path.Snapshot();
        SKRect b = shape.Bounds;
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            new[] { GoldLight, GoldDark }, SKShaderTileMode.Clamp);
        canvas.DrawPath(path, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(120, 72, 10) };
        canvas.DrawPath(path, edge);
    }
}
