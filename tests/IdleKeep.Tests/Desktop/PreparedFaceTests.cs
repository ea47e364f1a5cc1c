using System.Threading.Tasks;
using IdleKeep.Desktop.Text;

namespace IdleKeep.Tests.Desktop;

public class PreparedFaceTests
{
    [Theory]
    // The font system asks for a glyph into its own buffer: at its start, or at an offset with rows wider than the glyph.
    [InlineData(BundledFaces.Latin, 'g', 17, true, 0, 0, 0)]
    [InlineData(BundledFaces.Chinese, '离', 31, true, 5, 3, 0)]
    // Nobody prepared it: rasterised as it is asked for.
    [InlineData(BundledFaces.Chinese, '币', 23, false, 0, 0, 0)]
    // Prepared, but asked for at another width (an effect around the glyph): rasterised as asked.
    [InlineData(BundledFaces.Latin, 'A', 40, true, 2, 4, 2)]
    public async Task A_glyph_comes_out_as_the_face_rasterises_it_when_asked(string file, char character, float size, bool prepared, int start, int widerRows, int widerGlyph)
    {
        using var face = new PreparedFace(new MappedFontFace(BundledFaces.Path(file)));
        using var reference = BundledFaces.Reference(file);
        BundledFaces.Bitmap(reference, character, size, out var glyph, out var width, out var height);
        if (prepared) await Task.Run(() => face.Ahead(glyph, size)!.Rasterise());
        var (glyphWidth, stride) = (width + widerGlyph, width + widerGlyph + widerRows);

        var drawn = Filled(start + height * stride);
        face.RasterizeGlyphBitmap(glyph, size, drawn, start, glyphWidth, height, stride);

        var wanted = Filled(start + height * stride);
        reference.RasterizeGlyphBitmap(glyph, size, wanted, start, glyphWidth, height, stride);
        Assert.Equal(wanted, drawn);
    }

    [Fact]
    public void A_glyph_without_pixels_or_prepared_already_gives_nothing_more_to_rasterise()
    {
        using var face = new PreparedFace(new MappedFontFace(BundledFaces.Path(BundledFaces.Latin)));
        var letter = face.GetGlyphId('k')!.Value;

        Assert.Null(face.Ahead(face.GetGlyphId(' ')!.Value, 20));
        Assert.NotNull(face.Ahead(letter, 20));
        Assert.Null(face.Ahead(letter, 20));
        Assert.NotNull(face.Ahead(letter, 21));
    }

    // The pixels around the glyph belong to its neighbours in the atlas and stay as they were.
    private static byte[] Filled(int length) => Enumerable.Repeat((byte)7, length).ToArray();
}
