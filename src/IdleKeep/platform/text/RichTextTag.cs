using System.Globalization;

namespace IdleKeep.Platform.Text;

internal enum RichTextTagKind { OpenColor, CloseColor, OpenSize, CloseSize }

/// <summary>One markup tag: &lt;color=#RRGGBB[AA]&gt; ('#' optional), &lt;size=N&gt;, &lt;/color&gt;, &lt;/size&gt;.</summary>
internal readonly record struct RichTextTag(RichTextTagKind Kind, Color Color = default, float Size = 0)
{
    /// <summary>Reads the tag that starts at the '&lt;' at <paramref name="start"/>; <paramref name="end"/> is its '&gt;'.
    /// Anything that is not exactly one of the four tags is refused, so the caller shows it as written.</summary>
    public static bool TryRead(string text, int start, out RichTextTag tag, out int end)
    {
        tag = default;
        var close = text.AsSpan(start + 1).IndexOfAny('<', '>', '\n');
        end = start + 1 + close;
        if (close < 0 || text[end] != '>') return false;

        var body = text.AsSpan(start + 1, close);
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) tag = new(RichTextTagKind.CloseColor);
        else if (body.Equals("/size", StringComparison.OrdinalIgnoreCase)) tag = new(RichTextTagKind.CloseSize);
        else if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(body[6..], out var color))
            tag = new(RichTextTagKind.OpenColor, Color: color);
        else if (body.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && TryParseSize(body[5..], out var size))
            tag = new(RichTextTagKind.OpenSize, Size: size);
        else return false;
        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        var hex = value.StartsWith('#') ? value[1..] : value;
        // Checked here because the number parser would also take forms like "0x12AB" that are no colour.
        foreach (var ch in hex)
            if (!char.IsAsciiHexDigit(ch)) return false;
        return Color.TryParseHex(hex.ToString(), out color);
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, out float size) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size)
        && size > 0 && float.IsFinite(size);
}
