namespace IdleKeep.Platform.Text;

/// <summary>The spans flattened into one string with a style per character, so that breaking can look across
/// span boundaries ("传说" in colour directly followed by "小勇者").</summary>
internal sealed class StyledText
{
    public readonly record struct Style(Color Color, float FontSize);

    private readonly int[] _styleOf;
    private readonly List<Style> _styles;

    private StyledText(string chars, int[] styleOf, List<Style> styles)
    {
        Chars = chars;
        _styleOf = styleOf;
        _styles = styles;
    }

    public string Chars { get; }

    public int Length => Chars.Length;

    public static StyledText From(IReadOnlyList<TextSpan> spans)
    {
        var chars = new System.Text.StringBuilder();
        var styleOf = new List<int>();
        var styles = new List<Style>();
        foreach (var span in spans)
        {
            // Equal styles share an index, so a run ends exactly where the look changes.
            var style = new Style(span.Color, span.FontSize);
            var index = styles.IndexOf(style);
            if (index < 0)
            {
                index = styles.Count;
                styles.Add(style);
            }
            foreach (var ch in span.Text)
            {
                if (ch == '\r') continue;
                chars.Append(ch);
                styleOf.Add(index);
            }
        }
        return new StyledText(chars.ToString(), styleOf.ToArray(), styles);
    }

    public Style StyleAt(int index) => _styles[_styleOf[index]];

    /// <summary>End of the stretch of one style that starts at <paramref name="start"/>, at most <paramref name="limit"/>.</summary>
    public int RunEnd(int start, int limit)
    {
        var end = start + 1;
        while (end < limit && _styleOf[end] == _styleOf[start]) end++;
        return end;
    }

    public float Measure(int start, int end, IGlyphMeasurer glyphs)
    {
        float width = 0;
        for (var run = start; run < end;)
        {
            var runEnd = RunEnd(run, end);
            width += glyphs.MeasureWidth(Chars[run..runEnd], StyleAt(run).FontSize);
            run = runEnd;
        }
        return width;
    }

    /// <summary>Index one past the character at <paramref name="index"/>, keeping surrogate pairs whole.</summary>
    public int NextChar(int index) =>
        index + 1 < Length && char.IsHighSurrogate(Chars[index]) && char.IsLowSurrogate(Chars[index + 1]) ? index + 2 : index + 1;
}
