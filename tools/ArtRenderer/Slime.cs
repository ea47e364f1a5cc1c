/*
 * Draws a jelly blob in the caller's three colours, calm or angry. Make only wraps the colours and
 * mood in a callback for Painted, and Paint does the work when that callback runs. Paint goes from
 * back to front: body, rim, shine, eyes, then the mouth with either brows and fang or blush, so
 * the order of the calls decides what covers what.
 */
using SkiaSharp;

namespace ArtRenderer;

/// <summary>A jelly blob with a shine and big eyes; the angry one frowns and shows a fang.</summary>
internal static class Slime
{
    public static Painted Make(SKColor light, SKColor mid, SKColor dark, bool angry) =>
        new(canvas => Paint(canvas, light, mid, dark, angry));

    private static void Paint(SKCanvas canvas, SKColor light, SKColor mid, SKColor dark, bool angry)
    {
        using var body = new SKPathBuilder();
        // The outline runs clockwise from the lower left up to the tip at (136, 34), down the
        // right side and back along the bottom. Each curve starts where the last one ended, so
        // moving an end point bends two curves.
        body.MoveTo(30, 200);
        body.CubicTo(30, 150, 70, 96, 112, 76);
        body.CubicTo(120, 60, 124, 44, 136, 34);
        body.CubicTo(134, 54, 140, 70, 150, 78);
        body.CubicTo(196, 98, 226, 150, 226, 200);
        body.CubicTo(226, 228, 186, 234, 128, 234);
        body.CubicTo(70, 234, 30, 228, 30, 200);
        body.Close();

        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The centre lies up and left of the blob's middle, which puts the light there. Mid is
            // reached 82.5 units out (0.55 of 150), and the lower right edge at (226, 200), about
            // 148 units out, is almost fully dark.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(104, 116), 150,
                new[] { light, mid, dark }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawPath(body, fill);
        }
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = dark.WithAlpha(230) })
            canvas.DrawPath(body, rim);

        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170) })
        {
            // The turn is about a point 2 units below the oval's centre, so the oval tilts nearly
            // in place. Without Restore the small circle and the whole face would be tilted too.
            canvas.Save();
            canvas.RotateDegrees(-28, 82, 128);
            canvas.DrawOval(new SKRect(64, 112, 100, 140), shine);
            canvas.Restore();
            canvas.DrawCircle(108, 100, 7, shine);
        }

        Eye(canvas, 100, 164, angry);
        Eye(canvas, 158, 164, angry);

        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = new SKColor(40, 24, 40) };
        using var mouth = new SKPathBuilder();
        if (angry)
        {
            // The inner ends of the brows lie 12 units lower than the outer ones, which makes the
            // frown.
            canvas.DrawLine(80, 134, 114, 146, ink);
            canvas.DrawLine(178, 134, 144, 146, ink);
            // The control point is above the ends, so the mouth arches up, its middle at y 200;
            // the fang's top edge at 201 hangs just under it. In the calm branch the control point
            // is below the ends, which gives a smile.
            mouth.MoveTo(110, 206);
            mouth.QuadTo(129, 194, 148, 206);
            canvas.DrawPath(mouth, ink);
            using var fang = new SKPathBuilder();
            fang.MoveTo(134, 201);
            fang.LineTo(142, 201);
            fang.LineTo(138, 212);
            fang.Close();
            using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawPath(fang, white);
        }
        else
        {
            mouth.MoveTo(114, 196);
            mouth.QuadTo(129, 210, 144, 196);
            canvas.DrawPath(mouth, ink);
            using var blush = new SKPaint { IsAntialias = true, Color = new SKColor(255, 120, 150, 110) };
            canvas.DrawOval(new SKRect(66, 186, 90, 198), blush);
            canvas.DrawOval(new SKRect(168, 186, 192, 198), blush);
        }
    }

    private static void Eye(SKCanvas canvas, float x, float y, bool angry)
    {
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var pupil = new SKPaint { IsAntialias = true, Color = angry ? new SKColor(150, 10, 30) : new SKColor(36, 28, 48) };
        canvas.DrawOval(new SKRect(x - 16, y - 20, x + 16, y + 20), white);
        canvas.DrawOval(new SKRect(x - 10, y - 12, x + 10, y + 14), pupil);
        // Drawn last to sit on the pupil, and up and left in both eyes to agree with the shine on
        // the body.
        canvas.DrawCircle(x - 4, y - 5, 4.5f, white);
    }
}
