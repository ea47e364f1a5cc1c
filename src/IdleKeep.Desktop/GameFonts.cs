using FontStashSharp;

namespace IdleKeep.Desktop;

/// <summary>The bundled faces in one font system, so the game needs no system font.</summary>
internal static class GameFonts
{
    // The Latin face comes first: the Chinese face has no ASCII digits, and the first face that has a glyph draws it.
    private static readonly string[] Faces = { "DejaVuSans.ttf", "DroidSansFallbackFull.ttf" };

    public static FontSystem Load(string assetsDirectory)
    {
        var fonts = new FontSystem();
        foreach (var face in Faces)
        {
            var path = Path.Combine(assetsDirectory, "fonts", face);
            if (!File.Exists(path)) throw new FileNotFoundException($"bundled font missing: {path}", path);
            fonts.AddFont(File.ReadAllBytes(path));
        }
        return fonts;
    }
}
