using System.Collections.Concurrent;
using FontStashSharp.Interfaces;

namespace IdleKeep.Desktop.Text;

/// <summary>A face whose glyphs can be rasterised ahead, on other threads, before the font system asks for them on
/// the main thread: it then only copies the bitmap. A glyph nobody prepared is rasterised as it is asked for; one the
/// draw asked for just before a worker got to it is rasterised twice and kept, a few at most, once.</summary>
internal sealed class PreparedFace : IFontSource
{
    private readonly IFontSource _face;
    private readonly ConcurrentDictionary<(int Glyph, float Size), GlyphAhead> _ahead = new();

    public PreparedFace(IFontSource face) => _face = face;

    /// <summary>The glyph's bitmap, to be rasterised by <see cref="GlyphAhead.Rasterise"/>; null when it has no
    /// pixels or was prepared already.</summary>
    public GlyphAhead? Ahead(int glyphId, float fontSize)
    {
        if (_ahead.ContainsKey((glyphId, fontSize))) return null;
        _face.GetGlyphMetrics(glyphId, fontSize, out _, out var x0, out var y0, out var x1, out var y1);
        if (x1 <= x0 || y1 <= y0) return null;
        var glyph = new GlyphAhead(_face, glyphId, fontSize, x1 - x0, y1 - y0);
        return _ahead.TryAdd((glyphId, fontSize), glyph) ? glyph : null;
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        // The font system rasterises a glyph once per size; what it asked for leaves the table.
        if (_ahead.TryRemove((glyphId, fontSize), out var ahead) && ahead.Width == outWidth && ahead.Height == outHeight)
            ahead.CopyTo(buffer, startIndex, outStride);
        else
            _face.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
    }

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        _face.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public int? GetGlyphId(int codepoint) => _face.GetGlyphId(codepoint);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        _face.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        _face.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

    public void Dispose() => _face.Dispose();
}
