namespace IdleKeep.Platform.Text;

/// <summary>Widths without a font: a CJK or full-width character is one em, anything else about half.</summary>
public sealed class EstimatedGlyphMeasurer : IGlyphMeasurer
{
    public float MeasureWidth(string text, float fontSize)
    {
        float width = 0;
        foreach (var ch in text) width += IsWide(ch) ? fontSize : fontSize * 0.55f;
        return width;
    }

    public float LineHeight(float fontSize) => fontSize * 1.3f;

    private static bool IsWide(char ch) =>
        ch >= '\u2E80' && ch <= '\u9FFF' || ch >= '\uAC00' && ch <= '\uD7AF' || ch >= '\uF900' && ch <= '\uFAFF' || ch >= '\uFF00' && ch <= '\uFF60';
}
