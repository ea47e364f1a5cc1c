namespace IdleKeep.Platform.Text;

/// <summary>Measures text in canvas units for a font size. The desktop host measures real glyphs;
/// the headless host uses an estimate.</summary>
public interface IGlyphMeasurer
{
    /// <summary>Advance width of <paramref name="text"/> (no line breaks) at <paramref name="fontSize"/>.</summary>
    float MeasureWidth(string text, float fontSize);

    /// <summary>Height of one line of text at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);

    /// <summary>Changes whenever widths may have changed (the window was resized), so cached layouts are redone.</summary>
    int Revision => 0;
}
