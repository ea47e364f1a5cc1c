using SkiaSharp;

namespace ArtRenderer;

/// <summary>Small painted touches laid over emoji art: halos, glowing eyes, a face for a tree, a soft burst of light.</summary>
internal static class Marks
{
    /// <summary>A golden ring seen slightly from below, as a layer centred where the halo floats.</summary>
    public static readonly Painted Halo = new(canvas =>
    {
        var ring = new SKRect(36, 98, 220, 158);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 26, Color = new SKColor(255, 236, 140, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        canvas.DrawOval(ring, glow);
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16 };
        gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, ring.Top), new SKPoint(0, ring.Bottom),
            new[] { new SKColor(255, 250, 200), new SKColor(255, 200, 40), new SKColor(214, 140, 10) }, SKShaderTileMode.Clamp);
        canvas.DrawOval(ring, gold);
    });

    /// <summary>Two glowing eyes, 256-unit layer; place it over the face.</summary>
    public static Painted GlowEyes(SKColor color, float gap = 70, float width = 30, float height = 16) => new(canvas =>
    {
        using var glow = new SKPaint { IsAntialias = true, Color = color.WithAlpha(200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        using var core = new SKPaint { IsAntialias = true, Color = color };
        using var hot = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(230) };
        foreach (float x in new[] { 128 - gap / 2, 128 + gap / 2 })
        {
            var eye = new SKRect(x - width / 2, 128 - height / 2, x + width / 2, 128 + height / 2);
            canvas.DrawOval(SKRect.Inflate(eye, 10, 10), glow);
            canvas.DrawOval(eye, core);
            canvas.DrawOval(SKRect.Inflate(eye, -width / 4, -height / 4), hot);
        }
    });

    /// <summary>Stern eyes, brows and a mouth for a tree, so it reads as a living guardian.</summary>
    public static readonly Painted TreeFace = new(canvas =>
    {
        using var bark = new SKPaint { IsAntialias = true, Color = new SKColor(70, 44, 24) };
        using var white = new SKPaint { IsAntialias = true, Color = new SKColor(255, 250, 230) };
        using var amber = new SKPaint { IsAntialias = true, Color = new SKColor(250, 190, 40) };
        using var brow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeCap = SKStrokeCap.Round, Color = new SKColor(70, 44, 24) };
        foreach (float x in new[] { 92f, 164f })
        {
            canvas.DrawOval(new SKRect(x - 24, 104, x + 24, 148), bark);
            canvas.DrawOval(new SKRect(x - 17, 110, x + 17, 142), white);
            canvas.DrawCircle(x, 128, 10, amber);
            canvas.DrawCircle(x, 128, 5, bark);
        }
        canvas.DrawLine(62, 88, 112, 104, brow);
        canvas.DrawLine(194, 88, 144, 104, brow);
        using var mouth = new SKPathBuilder();
        mouth.MoveTo(98, 188);
        mouth.QuadTo(128, 172, 158, 188);
        mouth.QuadTo(128, 204, 98, 188);
        canvas.DrawPath(mouth, bark);
    });

    /// <summary>A soft round burst of light, tinted.</summary>
    public static Painted Glow(SKColor color) => new(canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128,
            new[] { color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(128, 128, 128, paint);
    });
}
