using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace IdleKeep.Tests.Desktop;

/// <summary>The game's font files, and the font system's own source over the same file as the reference to match.</summary>
internal static class BundledFaces
{
    public const string Latin = "DejaVuSans.ttf";
    public const string Chinese = "DroidSansFallbackFull.ttf";

    public static string Path(string file) => System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file);

    public static IFontSource Reference(string file) =>
        new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(Path(file)));

    /// <summary>The bitmap of the glyph of <paramref name="codepoint"/> at its own size, rasterised when asked.</summary>
    public static byte[] Bitmap(IFontSource face, int codepoint, float size, out int glyph, out int width, out int height)
    {
        glyph = face.GetGlyphId(codepoint) ?? throw new ArgumentException($"no glyph for U+{codepoint:X4}");
        face.GetGlyphMetrics(glyph, size, out _, out var x0, out var y0, out var x1, out var y1);
        (width, height) = (x1 - x0, y1 - y0);
        var pixels = new byte[width * height];
        // The font system never asks for a glyph without pixels (a space).
        if (pixels.Length > 0) face.RasterizeGlyphBitmap(glyph, size, pixels, 0, width, height, width);
        return pixels;
    }
}
