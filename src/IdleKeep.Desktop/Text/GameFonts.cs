using FontStashSharp;
using FontStashSharp.Interfaces;

namespace IdleKeep.Desktop.Text;

/// <summary>The bundled faces in one font system, so the game needs no system font. Each face is read in place
/// from its mapped file, and its glyphs can be rasterised ahead of the draw that needs them.</summary>
internal sealed class GameFonts : FontSystem
{
    // The Latin face comes first: the Chinese face has no ASCII digits, and the first face that has a glyph draws it.
    private static readonly string[] FaceFiles = { "DejaVuSans.ttf", "DroidSansFallbackFull.ttf" };

    // A software rasteriser keeps every page resident: the glyphs of every screen fit in two pages of 512 (1 MB
    // each), where one page of the default 1024 holds 4 MB from the first glyph.
    private const int PageSide = 512;

    private readonly List<PreparedFace> _faces = new();
    private readonly List<MappedFontFace> _files = new();

    private GameFonts(FaceHandOver handOver)
        : base(new FontSystemSettings { TextureWidth = PageSide, TextureHeight = PageSide, FontLoader = handOver })
    {
    }

    public static GameFonts Load(string assetsDirectory)
    {
        var handOver = new FaceHandOver();
        var fonts = new GameFonts(handOver);
        foreach (var file in FaceFiles)
        {
            var path = Path.Combine(assetsDirectory, "fonts", file);
            if (!File.Exists(path)) throw new FileNotFoundException($"bundled font missing: {path}", path);
            var mapped = new MappedFontFace(path);
            var face = new PreparedFace(mapped);
            fonts._files.Add(mapped);
            fonts._faces.Add(face);
            handOver.Next = face;
            fonts.AddFont(Array.Empty<byte>());
        }
        return fonts;
    }

    /// <summary>Rasterises, on the calling thread, the glyphs of <paramref name="text"/> at the font system's size
    /// <paramref name="pixelSize"/> that are not prepared yet, each in the face that draws it, for a draw to copy.
    /// Safe on any thread, beside the main thread's drawing.</summary>
    public void RasteriseAhead(string text, int pixelSize)
    {
        foreach (var rune in text.EnumerateRunes())
            foreach (var face in _faces)
            {
                if (face.GetGlyphId(rune.Value) is not { } id) continue;
                face.Ahead(id, pixelSize)?.Rasterise();
                break;
            }
    }

    /// <summary>Lets the pages of the font files read so far go from resident memory: the start reads a glyph's
    /// outline for every text it lays out, and most of those are not drawn again for long. Any thread.</summary>
    public void ReleasePages()
    {
        foreach (var file in _files) file.ReleasePages();
    }

    // The font system hands its loader a file's bytes; these faces map their files, so adding one only passes it on.
    private sealed class FaceHandOver : IFontLoader
    {
        public IFontSource? Next { get; set; }

        public IFontSource Load(byte[] data)
        {
            var face = Next ?? throw new InvalidOperationException("a face is added only through GameFonts.Load");
            Next = null;
            return face;
        }
    }
}
