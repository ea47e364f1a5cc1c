/*
 * Checks MappedFontFace against the reference face that BundledFaces builds from the same file:
 * metrics, glyph ids, bitmaps and kerning must be equal, not merely close. The other cases cover a
 * missing character, damaged files, pages released between two readings, and use after disposal.
 * Each test case gets its own temporary folder, since xUnit makes a new instance per case, and
 * Dispose removes it.
 */
using IdleKeep.Desktop.Text;

namespace IdleKeep.Tests.Desktop;

public sealed class MappedFontFaceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("idlekeep-faces-").FullName;

    [Theory]
    [InlineData(BundledFaces.Latin, "AVAWYo 0123456789/+", 17)]
    [InlineData(BundledFaces.Latin, "Tavern Lv.99 %", 46)]
    [InlineData(BundledFaces.Chinese, "欢迎回来！离线获得了金币", 23)]
    [InlineData(BundledFaces.Chinese, "开始游戏《隐私政策》", 61)]
    public void A_face_read_from_its_mapped_file_gives_what_the_font_system_own_source_gives(string file, string text, float size)
    {
        using var mapped = new MappedFontFace(BundledFaces.Path(file));
        using var reference = BundledFaces.Reference(file);

        mapped.GetMetricsForSize(size, out var ascent, out var descent, out var lineHeight);
        reference.GetMetricsForSize(size, out var ascentWanted, out var descentWanted, out var lineHeightWanted);
        Assert.Equal((ascentWanted, descentWanted, lineHeightWanted), (ascent, descent, lineHeight));
        var previous = 0;
        // Goes by code point, not by char, since glyphs are looked up by code point and one
        // outside the basic plane takes two chars.
        foreach (var rune in text.EnumerateRunes())
        {
            var pixels = BundledFaces.Bitmap(mapped, rune.Value, size, out var glyph, out _, out _);
            Assert.Equal(reference.GetGlyphId(rune.Value), glyph);
            mapped.GetGlyphMetrics(glyph, size, out var advance, out var x0, out var y0, out var x1, out var y1);
            reference.GetGlyphMetrics(glyph, size, out var advanceWanted, out var x0Wanted, out var y0Wanted, out var x1Wanted, out var y1Wanted);
            Assert.Equal((advanceWanted, x0Wanted, y0Wanted, x1Wanted, y1Wanted), (advance, x0, y0, x1, y1));
            Assert.Equal(BundledFaces.Bitmap(reference, rune.Value, size, out _, out _, out _), pixels);
            // Kerning belongs to a pair, so the first character, with previous still 0, has none
            // to compare.
            if (previous != 0) Assert.Equal(reference.GetGlyphKernAdvance(previous, glyph, size), mapped.GetGlyphKernAdvance(previous, glyph, size));
            previous = glyph;
        }
    }

    [Fact]
    public void A_character_neither_face_has_finds_no_glyph()
    {
        using var latin = new MappedFontFace(BundledFaces.Path(BundledFaces.Latin));

        Assert.Null(latin.GetGlyphId('金'));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("text")]
    [InlineData("cut short")]
    public void A_damaged_font_file_is_refused_before_the_rasteriser_reads_it(string damage)
    {
        var path = Path.Combine(_folder, "face.ttf");
        var font = File.ReadAllBytes(BundledFaces.Path(BundledFaces.Latin));
        // The last case keeps the font's first 4096 bytes, so the file begins as a real font does
        // and only the data further on is missing.
        File.WriteAllBytes(path, damage switch
        {
            "empty" => Array.Empty<byte>(),
            "text" => "IdleKeep fonts: not a face at all, only words"u8.ToArray(),
            _ => font[..4096],
        });

        // The constructor itself must refuse the file, and the message must name the path so that
        // the bad file can be found.
        var error = Assert.Throws<InvalidDataException>(() => new MappedFontFace(path));
        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void A_face_whose_pages_were_let_go_reads_on_from_its_file()
    {
        var face = new MappedFontFace(BundledFaces.Path(BundledFaces.Chinese));
        var before = BundledFaces.Bitmap(face, '隐', 27, out _, out _, out _);

        face.ReleasePages();

        Assert.Equal(before, BundledFaces.Bitmap(face, '隐', 27, out _, out _, out _));
        face.Dispose();
        // Releasing the pages of a closed face must do nothing rather than throw.
        face.ReleasePages();
    }

    [Fact]
    public void A_closed_face_refuses_to_rasterise_instead_of_reading_its_unmapped_file()
    {
        var face = new MappedFontFace(BundledFaces.Path(BundledFaces.Chinese));
        // Looked up while the face is still open, so that the exception below can come only from
        // rasterising. The buffer of 400 bytes fits 20 rows of 20.
        var glyph = face.GetGlyphId('金')!.Value;
        face.Dispose();

        Assert.Throws<ObjectDisposedException>(() => face.RasterizeGlyphBitmap(glyph, 20, new byte[400], 0, 20, 20, 20));
    }

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind rather than failing a test that passed.
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }
}
