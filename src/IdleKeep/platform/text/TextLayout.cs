
namespace IdleKeep.Platform.Text;

/// <summary>Lays parsed spans out in lines: '\n' breaks, optional wrapping inside a width, runs sitting on a common
/// bottom so a big run pushes its line down instead of overlapping the line above. Text without visible
/// characters gives no lines; an empty line between breaks takes the height of its line break's size.</summary>
public static class TextLayout
{
    private const string Point = "· ";

    private readonly record struct DraftLine(List<PlacedRun> Runs, float Width, float Height);

    public static TextLayoutResult Layout(IReadOnlyList<TextSpan> spans, float maxWidth, bool wrap, HorizontalAlign align, IGlyphMeasurer glyphs)
    {
        var text = StyledText.From(spans);
        if (text.Length == 0) return TextLayoutResult.Empty;

        var wrapWidth = wrap && float.IsFinite(maxWidth) ? Math.Max(0, maxWidth) : float.PositiveInfinity;
        var drafts = new List<DraftLine>();
        for (var start = 0; start <= text.Length;)
        {
            var end = text.Chars.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            // An empty line has no run to size it: it takes the size of the '\n' that ends it (or, last, that began it).
            var breakSize = text.StyleAt(end < text.Length ? end : Math.Max(start - 1, 0)).FontSize;
            // A point's wrapped lines stand under its words, not under its dot.
            var hang = float.IsFinite(wrapWidth) && text.Chars.AsSpan(start, end - start).StartsWith(Point) ? text.Measure(start, start + Point.Length, glyphs) : 0;
            var first = true;
            foreach (var (lineStart, lineEnd) in LineBreaker.Break(text, start, end, wrapWidth, glyphs, hang))
            {
                drafts.Add(Draft(text, lineStart, lineEnd, breakSize, glyphs, first ? 0 : hang));
                first = false;
            }
            start = end + 1;
        }

        var widest = drafts.Max(line => line.Width);
        var box = float.IsFinite(maxWidth) ? maxWidth : widest;
        var lines = new List<TextLine>(drafts.Count);
        float top = 0;
        foreach (var draft in drafts)
        {
            var offset = align switch
            {
                HorizontalAlign.Center => (box - draft.Width) / 2,
                HorizontalAlign.Right => box - draft.Width,
                _ => 0,
            };
            var bottom = top + draft.Height;
            var runs = draft.Runs.Select(run => run with { X = run.X + offset, Y = bottom - run.Height }).ToArray();
            lines.Add(new TextLine(runs, draft.Width, draft.Height, top));
            top = bottom;
        }
        return new TextLayoutResult(lines, widest, top);
    }

    // Runs of one line, measured as whole stretches of one style, placed from the indent.
    private static DraftLine Draft(StyledText text, int start, int end, float emptySize, IGlyphMeasurer glyphs, float indent)
    {
        var runs = new List<PlacedRun>();
        var x = indent;
        for (var run = start; run < end;)
        {
            var runEnd = text.RunEnd(run, end);
            var style = text.StyleAt(run);
            var piece = text.Chars[run..runEnd];
            var width = glyphs.MeasureWidth(piece, style.FontSize);
            runs.Add(new PlacedRun(piece, style.Color, style.FontSize, x, 0, width, glyphs.LineHeight(style.FontSize)));
            x += width;
            run = runEnd;
        }
        var size = runs.Count > 0 ? runs.Max(run => run.FontSize) : emptySize;
        return new DraftLine(runs, x, glyphs.LineHeight(size));
    }
}
