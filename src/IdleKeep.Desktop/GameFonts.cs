using FontStashSharp;

namespace IdleKeep.Desktop;

/// <summary>The bundled faces in one font system, so the game needs no system font.</summary>
internal static class GameFonts
{
    // The Latin face comes first: the Chinese face has no ASCII digits, and the first face that has a glyph draws it.
    private static readonly string[] Faces = { "DejaVuSans.ttf", "DroidSansFallbackFull.ttf" };

    // A software rasteriser keeps every page resident: the glyphs of every screen fit in two pages of 512 (1 MB
    // each), where one page of the default 1024 holds 4 MB from the first glyph.
    private const int PageSide = 512;

    public static FontSystem Load(string assetsDirectory)
    {
        var fonts = new FontSystem(new FontSystemSettings { TextureWidth = PageSide, TextureHeight = PageSide });
        foreach (var face in Faces)
        {
            var path = Path.Combine(assetsDirectory, "fonts", face);
            if (!File.Exists(path)) throw new FileNotFoundException($"bundled font missing: {path}", path);
            fonts.AddFont(File.ReadAllBytes(path));
        }
        return fonts;
    }
}
