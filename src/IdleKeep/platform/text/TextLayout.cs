using IdleKeep.Platform.UI;

namespace IdleKeep.Platform.Text;

// Placeholder until the line breaker lands: one line per '\n', no wrapping.
public static class TextLayout
{
    public static TextLayoutResult Layout(IReadOnlyList<TextSpan> spans, float maxWidth, bool wrap, HorizontalAlign align, IGlyphMeasurer glyphs)
    {
        var lines = new List<TextLine>();
        float top = 0, widest = 0;
        foreach (var span in spans)
            foreach (var part in span.Text.Split('\n'))
            {
                var w = glyphs.MeasureWidth(part, span.FontSize);
                var h = glyphs.LineHeight(span.FontSize);
                lines.Add(new TextLine(new[] { new PlacedRun(part, span.Color, span.FontSize, 0, top, w, h) }, w, h, top));
                top += h;
                widest = Math.Max(widest, w);
            }
        return new TextLayoutResult(lines, widest, top);
    }
}
