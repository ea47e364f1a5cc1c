using SkiaSharp;

namespace ArtRenderer;

/// <summary>
/// One piece of a picture: art placed by its centre and size on the 256-unit canvas,
/// turned by <paramref name="Angle"/> degrees, mirrored when <paramref name="Flip"/>.
/// </summary>
internal sealed record Layer(Art Art, float X, float Y, float Size, float Angle = 0f, bool Flip = false, float Alpha = 1f, bool Shadow = true)
{
    public void Draw(SKCanvas canvas, Library library)
    {
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(Alpha * 255)) };
        if (Shadow)
            paint.ImageFilter = SKImageFilter.CreateDropShadow(0, 3, 3.5f, 3.5f, new SKColor(0, 0, 0, 110));
        canvas.SaveLayer(paint);
        canvas.Translate(X, Y);
        canvas.RotateDegrees(Angle);
        canvas.Scale(Flip ? -Size : Size, Size);
        canvas.Translate(-0.5f, -0.5f);
        Art.Draw(canvas, library);
        canvas.Restore();
    }
}
