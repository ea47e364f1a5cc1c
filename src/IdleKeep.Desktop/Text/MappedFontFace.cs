using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using FontStashSharp.Interfaces;
using IdleKeep.Desktop.Memory;
using static StbTrueTypeSharp.StbTrueType;

namespace IdleKeep.Desktop.Text;

/// <summary>A face read in place from its file mapped into memory, so only the pages of the tables and glyphs in
/// use stay resident: the font system's own source holds the file's bytes and a native copy of them (4.5 MB for
/// the two faces). It asks the rasteriser what that source asks, so every glyph and metric comes out the same.</summary>
internal sealed unsafe class MappedFontFace : IFontSource
{
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private readonly byte* _mapping;
    private readonly stbtt_fontinfo _font = new();
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineHeight;
    private bool _disposed;

    public MappedFontFace(string path)
    {
        var length = new FileInfo(path).Length;
        // The rasteriser trusts the table directory; one that points past the end would read outside the mapping.
        if (length == 0) throw new InvalidDataException($"the font file is empty: {path}");
        _file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        _view = _file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* data = null;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
        _mapping = data;
        data += _view.PointerOffset;
        if (!TablesWithin(new ReadOnlySpan<byte>(data, (int)length)) || stbtt_InitFont(_font, data, 0) == 0)
        {
            Dispose();
            throw new InvalidDataException($"the font file is damaged: {path}");
        }
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(_font, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        _lineHeight = ascent - descent + lineGap;
    }

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        var scale = Scale(fontSize);
        ascent = (int)(_ascent * scale + 0.5f);
        descent = (int)(_descent * scale - 0.5f);
        lineHeight = (int)(_lineHeight * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var glyph = stbtt_FindGlyphIndex(_font, codepoint);
        return glyph == 0 ? null : glyph;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        var scale = Scale(fontSize);
        int advanceWidth, leftBearing, left, top, right, bottom;
        stbtt_GetGlyphHMetrics(_font, glyphId, &advanceWidth, &leftBearing);
        advance = (int)(advanceWidth * scale + 0.5f);
        stbtt_GetGlyphBitmapBox(_font, glyphId, scale, scale, &left, &top, &right, &bottom);
        (x0, y0, x1, y1) = (left, top, right, bottom);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        var scale = Scale(fontSize);
        fixed (byte* pixels = &buffer[startIndex])
            stbtt_MakeGlyphBitmap(_font, pixels, outWidth, outHeight, outStride, scale, scale, glyphId);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        (int)(stbtt_GetGlyphKernAdvance(_font, previousGlyphId, glyphId) * Scale(fontSize));

    /// <summary>Lets the pages read so far go from resident memory; the face reads on as before. Any thread.</summary>
    public void ReleasePages()
    {
        // Never after the mapping is gone: its addresses may belong to other memory by then.
        lock (_view)
            if (!_disposed) MappedPages.Release(_mapping, (long)_view.SafeMemoryMappedViewHandle.ByteLength);
    }

    private float Scale(float fontSize)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return stbtt_ScaleForPixelHeight(_font, fontSize);
    }

    // The offset table and every table it lists lie inside the file.
    private static bool TablesWithin(ReadOnlySpan<byte> file)
    {
        const int Header = 12, Record = 16;
        if (file.Length < Header) return false;
        int count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (file.Length < Header + count * Record) return false;
        for (var i = 0; i < count; i++)
        {
            var record = file.Slice(Header + i * Record, Record);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]), size = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + size > file.Length) return false;
        }
        return true;
    }

    public void Dispose()
    {
        lock (_view)
        {
            if (_disposed) return;
            _disposed = true;
            _view.SafeMemoryMappedViewHandle.ReleasePointer();
            _view.Dispose();
            _file.Dispose();
        }
    }
}
