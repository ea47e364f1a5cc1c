using IdleKeep.Platform.Text;

namespace IdleKeep.Tests.Platform.Text;

/// <summary>Every UTF-16 unit is one font size wide and a line is one and a half sizes high, so expected
/// positions are exact: at size 10 a character is 10 wide and a line 15 high.</summary>
internal sealed class FixedWidthGlyphs : IGlyphMeasurer
{
    public float MeasureWidth(string text, float fontSize) => text.Length * fontSize;

    public float LineHeight(float fontSize) => fontSize * 1.5f;
}
