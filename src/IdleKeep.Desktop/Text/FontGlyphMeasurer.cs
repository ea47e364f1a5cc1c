using FontStashSharp;
using IdleKeep.Platform.Text;

namespace IdleKeep.Desktop.Text;

/// <summary>Measures and picks fonts at the pixel size the text is drawn at, so that a laid-out line
/// is exactly as wide as the glyphs drawn for it (the rasteriser rounds every advance to whole pixels).</summary>
internal sealed class FontGlyphMeasurer : IGlyphMeasurer
{
    // The same room per line as the headless estimate gives, so screens checked in tests look alike here.
    private const float LineSpacing = 1.3f;

    private readonly FontSystem _fonts;

    // The font system sizes a face by its ascent plus descent; a font size here means one em, the width of a Chinese character.
    private readonly float _fontSystemSizePerEm;

    public FontGlyphMeasurer(FontSystem fonts)
    {
        _fonts = fonts;
        const float probe = 1000;
        _fontSystemSizePerEm = probe / fonts.GetFont(probe).MeasureString("中").X;
    }

    private float _pixelsPerUnit = 1;

    /// <summary>Window pixels per canvas unit; the host sets it when the window changes size.</summary>
    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set
        {
            if (value == _pixelsPerUnit) return;
            _pixelsPerUnit = value;
            Revision++;
        }
    }

    public int Revision { get; private set; }

    /// <summary>The font system's size for text of <paramref name="fontSize"/> canvas units drawn <paramref name="scale"/> times larger.</summary>
    public int PixelSize(float fontSize, float scale = 1) =>
        Math.Max(1, (int)MathF.Round(fontSize * scale * PixelsPerUnit * _fontSystemSizePerEm));

    public DynamicSpriteFont Font(int pixelSize) => _fonts.GetFont(pixelSize);

    public float MeasureWidth(string text, float fontSize) =>
        text.Length == 0 ? 0 : Font(PixelSize(fontSize)).MeasureString(text).X / PixelsPerUnit;

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
