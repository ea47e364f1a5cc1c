/*
 * Draws a market stall from back to front: posts, counter, counter top, then the awning over the
 * upper ends of the posts. One fill paint is reused throughout, so its colour and shader must be
 * set or cleared before each shape. The awning path serves twice, first as a clip for the stripes
 * and shading, then as the outline.
 */
using SkiaSharp;

namespace ArtRenderer;

/// <summary>A market stall: striped scalloped awning on two posts over a wooden counter.</summary>
internal static class Stall
{
    public static readonly Painted Art = new(Paint);

    /// <summary>
    /// Static fields are set in textual order, so Art is built before this one; Paint must not run
    /// during that, or its outlines would be transparent.
    /// </summary>
    private static readonly SKColor Outline = new(84, 40, 24);

    private static void Paint(SKCanvas canvas)
    {
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Outline };
        using var fill = new SKPaint { IsAntialias = true };

        fill.Color = new SKColor(130, 72, 36);
        foreach (float x in new[] { 40f, 204f })
        {
            var post = new SKRect(x, 70, x + 14, 214);
            canvas.DrawRect(post, fill);
            canvas.DrawRect(post, edge);
        }

        var counter = new SKRect(24, 160, 232, 222);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, counter.Top), new SKPoint(0, counter.Bottom),
            new[] { new SKColor(196, 120, 60), new SKColor(138, 74, 32) }, SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(counter, 8, 8, fill);
        // A shader takes the place of the paint's colour, so the counter top would keep the
        // gradient if this were left set.
        fill.Shader = null;
        canvas.DrawRoundRect(counter, 8, 8, edge);
        fill.Color = new SKColor(226, 156, 86);
        canvas.DrawRoundRect(new SKRect(20, 152, 236, 168), 6, 6, fill);
        canvas.DrawRoundRect(new SKRect(20, 152, 236, 168), 6, 6, edge);

        const int stripes = 6;
        const float left = 16, right = 240, top = 34, bottom = 92;
        float width = (right - left) / stripes;
        using var awning = new SKPathBuilder();
        awning.MoveTo(left, bottom);
        awning.LineTo(left + 18, top);
        awning.LineTo(right - 18, top);
        awning.LineTo(right, bottom);
        // The pen stands at the lower right corner, so the scallops go from right to left. Each
        // stripe is 224 / 6, about 37.3 units wide, and each arc sweeps from its right end through
        // the bottom to its left end, hanging about 18.7 units below the awning's edge.
        for (int i = stripes - 1; i >= 0; i--)
            awning.ArcTo(new SKRect(left + i * width, bottom - width / 2, left + (i + 1) * width, bottom + width / 2), 0, 180, false);
        awning.Close();

        // The clip lets the stripes be plain tall rectangles. It has to be lifted before the edge
        // is drawn, or the outer half of that stroke would be cut off.
        canvas.Save();
        canvas.ClipPath(awning, antialias: true);
        for (int i = 0; i < stripes; i++)
        {
            fill.Color = i % 2 == 0 ? new SKColor(222, 52, 60) : new SKColor(255, 240, 214);
            canvas.DrawRect(new SKRect(left + i * width, 0, left + (i + 1) * width, 256), fill);
        }
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom + 20),
            new[] { SKColors.White.WithAlpha(60), SKColors.Black.WithAlpha(50) }, SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0, 0, 256, 256), fill);
        fill.Shader = null;
        canvas.Restore();
        canvas.DrawPath(awning, edge);
    }
}
