/*
 * Paints the layers of a 256-unit picture card onto a canvas the caller owns, and encodes the
 * finished surface as PNG. The methods keep no state and share only the card's rectangle and
 * corner radius, so the order of calls decides what covers what. Background, Rays and Vignette
 * paint past the rounded corners and rely on ClipToCard having been called before them. Frame
 * follows the rounded outline by itself and stays within it.
 */
using System;
using SkiaSharp;

namespace ArtRenderer;

/// <summary>The rounded-square card shared by partner and enemy pictures: background, clipped content, metal frame.</summary>
internal static class CardFrame
{
    public const float Size = 256;
    /// <summary>
    /// Leaves a margin of 4 units on each side, so the card itself is 248 across.
    /// </summary>
    public static readonly SKRect Outer = new(4, 4, 252, 252);
    public const float Radius = 36;

    /// <summary>
    /// The clip holds for all later drawing until the canvas is restored to a state saved before
    /// this call.
    /// </summary>
    public static void ClipToCard(SKCanvas canvas)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(Outer, Radius, Radius);
        canvas.ClipPath(path, antialias: true);
    }

    public static void Background(SKCanvas canvas, SKColor inner, SKColor outer, SKPoint centre)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Beyond 200 units the outer colour simply continues. From a centre of (128, 128) a square
        // corner is about 175 away, so there the blend stops short of pure outer.
        paint.Shader = SKShader.CreateRadialGradient(centre, 200, new[] { inner, outer }, SKShaderTileMode.Clamp);
        canvas.DrawRect(Outer, paint);
    }

    /// <summary>Light rays fanning from behind the figure, fading outward.</summary>
    public static void Rays(SKCanvas canvas, SKPoint centre, int count, float alpha, SKColor color)
    {
        // Alpha is a fraction from 0 to 1, scaled to a byte below: 0.5 gives 127.
        if (alpha <= 0)
            return;
        using var paint = new SKPaint { IsAntialias = true };
        // Fades to the same colour at alpha 0, so only the opacity changes. Nothing shows past
        // 190, which hides the blunt ends of the wedges at 260.
        paint.Shader = SKShader.CreateRadialGradient(centre, 190,
            new[] { color.WithAlpha((byte)(alpha * 255)), color.WithAlpha(0) }, SKShaderTileMode.Clamp);
        using var path = new SKPathBuilder();
        float step = 360f / count;
        for (int i = 0; i < count; i++)
        {
            // Each wedge fills the first half of its step: with 12 rays a step is 30 degrees, 15
            // of ray and 15 of gap. Subtracting 90 makes the first edge point straight up, as y
            // grows downward.
            float a0 = (i * step - 90) * MathF.PI / 180, a1 = ((i + 0.5f) * step - 90) * MathF.PI / 180;
            path.MoveTo(centre);
            path.LineTo(centre.X + 260 * MathF.Cos(a0), centre.Y + 260 * MathF.Sin(a0));
            path.LineTo(centre.X + 260 * MathF.Cos(a1), centre.Y + 260 * MathF.Sin(a1));
            path.Close();
        }
        canvas.DrawPath(path, paint);
    }

    /// <summary>Darkens the card's edges so the figure stands out.</summary>
    public static void Vignette(SKCanvas canvas, byte alpha)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Clear out to 0.6 * 190 = 114 units, then darkening to full alpha at 190. The centre sits
        // 8 above the middle, so the bottom edge gets darker than the top.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 120), 190,
            new[] { SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(alpha) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawRect(Outer, paint);
    }

    /// <summary>
    /// The oval is centred on x = 128 and y, 24 high before the blur spreads it. Draw it before the
    /// figure, or it darkens the feet.
    /// </summary>
    public static void FloorShadow(SKCanvas canvas, float y, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
        canvas.DrawOval(new SKRect(128 - width / 2, y - 12, 128 + width / 2, y + 12), paint);
    }

    /// <summary>A bevelled metal frame: swept light/dark band, a bright inner line and a dark outer line.</summary>
    public static void Frame(SKCanvas canvas, SKColor light, SKColor mid, SKColor dark, float width)
    {
        // A stroke straddles its path, so insetting by half the width puts the band's outer edge
        // exactly on the card's. The radius shrinks by the same amount to keep the corners
        // concentric.
        var band = SKRect.Inflate(Outer, -width / 2, -width / 2);
        using var metal = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        // Nine evenly spread colours fall 45 degrees apart: light at right and left, dark at top
        // and bottom. Starting and ending on light avoids a seam where the sweep closes.
        metal.Shader = SKShader.CreateSweepGradient(new SKPoint(128, 128),
            new[] { light, mid, dark, mid, light, mid, dark, mid, light }, null);
        canvas.DrawRoundRect(band, Radius - width / 2, Radius - width / 2, metal);

        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = light.WithAlpha(200) };
        // With a width of 14 the bright line covers 14 to 16 units inside the edge and the shade
        // 15.5 to 18.5. The width must stay below 33, or the shade's corner radius is no longer
        // positive.
        var innerRect = SKRect.Inflate(Outer, -width - 1, -width - 1);
        canvas.DrawRoundRect(innerRect, Radius - width - 1, Radius - width - 1, inner);
        using var innerShade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = SKColors.Black.WithAlpha(90) };
        var shadeRect = SKRect.Inflate(Outer, -width - 3, -width - 3);
        canvas.DrawRoundRect(shadeRect, Radius - width - 3, Radius - width - 3, innerShade);

        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = dark.WithAlpha(255) };
        canvas.DrawRoundRect(SKRect.Inflate(Outer, -1, -1), Radius - 1, Radius - 1, outline);
    }

    /// <summary>A faceted gem set into the top of the frame.</summary>
    public static void Gem(SKCanvas canvas, float x, float y, float r, SKColor light, SKColor dark)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x, y - r);
        path.LineTo(x + r, y);
        path.LineTo(x, y + r);
        path.LineTo(x - r, y);
        path.Close();
        using var fill = new SKPaint { IsAntialias = true };
        // The gradient spans the gem's bounding square, but the diamond covers only its middle
        // half, so the colours seen run from a quarter to three quarters of the blend.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(x - r, y - r), new SKPoint(x + r, y + r), new[] { light, dark }, SKShaderTileMode.Clamp);
        canvas.DrawPath(path, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(60, 30, 10) };
        canvas.DrawPath(path, edge);
        using var glint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(220) };
        // For r = 10 this is a dot of radius 2, set 3 left and 3 up, wholly inside the gem.
        canvas.DrawCircle(x - r * 0.3f, y - r * 0.3f, r * 0.2f, glint);
    }

    public static byte[] Png(SKSurface surface)
    {
        using SKImage image = surface.Snapshot();
        using SKData data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes out, so the result outlives the image and data disposed on return.
        return data.ToArray();
    }
}
