namespace IdleKeep.Platform.Text;

/// <summary>Splits one paragraph (a stretch without '\n') into lines no wider than a width, greedily.
/// Spaces where a line wraps are dropped, as are spaces at the paragraph's end; leading spaces stay as indent.
/// A last line of a word or two is avoided where the line before it ends a clause that can take the rest.</summary>
internal static class LineBreaker
{
    // Widths are summed piece by piece; a rounding difference must not push a fitting piece to the next line.
    private const float Slack = 0.01f;

    // A last line narrower than this share of the width reads as a stray word ("限。" alone under a long line).
    private const float StrayLineShare = 0.25f;

    private const string ClauseEnds = "，、；：";

    /// <summary>A piece no break may fall inside: the spaces in front of it (dropped if the line wraps there),
    /// then its visible content.</summary>
    private readonly record struct Piece(int GlueStart, int ContentStart, int End);

    /// <param name="hang">How much narrower every line after the first is (it starts that far in).</param>
    public static List<(int Start, int End)> Break(StyledText text, int start, int end, float maxWidth, IGlyphMeasurer glyphs, float hang = 0)
    {
        var pieces = FindPieces(text.Chars, start, end);
        if (pieces.Count == 0) return [(start, start)];
        if (!float.IsFinite(maxWidth)) return [(pieces[0].ContentStart, pieces[^1].End)];

        var lines = new List<(int Start, int End)>();
        var restWidth = Math.Max(0, maxWidth - hang);
        float Limit() => lines.Count == 0 ? maxWidth : restWidth;
        int lineStart = -1, lineEnd = 0;
        float lineWidth = 0;
        foreach (var piece in pieces)
        {
            var width = text.Measure(piece.ContentStart, piece.End, glyphs);
            if (lineStart >= 0)
            {
                var extended = lineWidth + text.Measure(piece.GlueStart, piece.ContentStart, glyphs) + width;
                if (extended <= Limit() + Slack)
                {
                    (lineEnd, lineWidth) = (piece.End, extended);
                    continue;
                }
                lines.Add((lineStart, lineEnd));
            }
            (lineStart, lineEnd, lineWidth) = width <= Limit() + Slack
                ? (piece.ContentStart, piece.End, width)
                : SplitByCharacter(text, piece.ContentStart, piece.End, Limit, glyphs, lines);
        }
        lines.Add((lineStart, lineEnd));
        MendStrayLastLine(text, pieces, lines, maxWidth, restWidth, glyphs);
        return lines;
    }

    /// <summary>Moves the last wrap back to the latest clause end of the line before, when the last line is a stray
    /// word and everything after that clause end fits on one line.</summary>
    private static void MendStrayLastLine(StyledText text, List<Piece> pieces, List<(int Start, int End)> lines, float maxWidth, float restWidth, IGlyphMeasurer glyphs)
    {
        if (lines.Count < 2) return;
        var (lastStart, end) = lines[^1];
        if (text.Measure(lastStart, end, glyphs) >= maxWidth * StrayLineShare) return;
        var (previousStart, _) = lines[^2];
        for (var i = pieces.Count - 2; i >= 0; i--)
        {
            var (piece, next) = (pieces[i], pieces[i + 1]);
            if (next.ContentStart >= lastStart) continue;
            if (piece.End <= previousStart) return;
            if (!ClauseEnds.Contains(text.Chars[piece.End - 1])) continue;
            // Neither a stray word on top instead, nor a last line that no longer fits.
            if (text.Measure(previousStart, piece.End, glyphs) < maxWidth * StrayLineShare) return;
            if (text.Measure(next.ContentStart, end, glyphs) > restWidth + Slack) return;
            lines[^2] = (previousStart, piece.End);
            lines[^1] = (next.ContentStart, end);
            return;
        }
    }

    private static List<Piece> FindPieces(string chars, int start, int end)
    {
        var pieces = new List<Piece>();
        var current = new Piece(start, start, start);
        var previous = -1;
        for (var i = start; i < end; i++)
        {
            if (BreakRules.IsSpace(chars[i])) continue;
            if (previous >= 0 && BreakRules.CanBreakBetween(chars[previous], chars[i], spaced: i > previous + 1))
            {
                pieces.Add(current with { End = previous + 1 });
                current = new Piece(previous + 1, i, i);
            }
            previous = i;
        }
        if (previous >= 0) pieces.Add(current with { End = previous + 1 });
        else if (end > start) pieces.Add(new Piece(start, start, end)); // only spaces: keep them as they are
        return pieces;
    }

    /// <summary>A piece wider than a whole line: fills lines character by character (at least one each) and
    /// returns the rest as the line still open.</summary>
    private static (int Start, int End, float Width) SplitByCharacter(
        StyledText text, int start, int end, Func<float> limit, IGlyphMeasurer glyphs, List<(int Start, int End)> lines)
    {
        while (true)
        {
            var maxWidth = limit();
            var cut = text.NextChar(start);
            var width = text.Measure(start, cut, glyphs);
            while (cut < end)
            {
                var next = text.NextChar(cut);
                var wider = text.Measure(start, next, glyphs);
                if (wider > maxWidth + Slack) break;
                (cut, width) = (next, wider);
            }
            if (cut == end) return (start, end, width);
            lines.Add((start, cut));
            start = cut;
        }
    }
}
