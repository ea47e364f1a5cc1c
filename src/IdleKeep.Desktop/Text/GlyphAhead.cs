using FontStashSharp.Interfaces;

namespace IdleKeep.Desktop.Text;

/// <summary>One glyph's bitmap rasterised before the font system asks for it, on whichever thread gets to it first:
/// a worker's, or the draw's, which waits while a worker is at it rather than rasterising it twice.</summary>
internal sealed class GlyphAhead
{
    private readonly Lazy<byte[]> _pixels;

    public GlyphAhead(IFontSource face, int glyphId, float fontSize, int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Lazy<byte[]>(() =>
        {
            var pixels = new byte[width * height];
            face.RasterizeGlyphBitmap(glyphId, fontSize, pixels, 0, width, height, width);
            return pixels;
        });
    }

    public int Width { get; }

    public int Height { get; }

    public void Rasterise() => _ = _pixels.Value;

    /// <summary>Copies the bitmap into the rows of <paramref name="buffer"/> that start at <paramref name="startIndex"/>.</summary>
    public void CopyTo(byte[] buffer, int startIndex, int stride)
    {
        var pixels = _pixels.Value;
        for (var row = 0; row < Height; row++)
            Buffer.BlockCopy(pixels, row * Width, buffer, startIndex + row * stride, Width);
    }
}
