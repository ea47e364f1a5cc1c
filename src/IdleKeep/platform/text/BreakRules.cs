namespace IdleKeep.Platform.Text;

/// <summary>Where a line may wrap: anywhere around CJK characters, at spaces between Latin words, never inside
/// a number with its unit ("1.25万", "600/600", "+100", "50%"), never before closing or after opening punctuation.</summary>
internal static class BreakRules
{
    private const string Closing = "。，、！？）」』】》〉〕：；％．…”’%)]}!?,.:;";
    private const string Opening = "（「『【《〈〔“‘([{";
    private const string Units = "万亿";

    public static bool IsSpace(char ch) => ch is ' ' or '\t';

    /// <summary>Whether a line may end after <paramref name="before"/> and go on with <paramref name="after"/>,
    /// two visible characters that stand next to each other or, when <paramref name="spaced"/>, with spaces between.</summary>
    public static bool CanBreakBetween(char before, char after, bool spaced)
    {
        if (Closing.Contains(after) || Opening.Contains(before)) return false;
        if (spaced) return true;
        if (char.IsLowSurrogate(after)) return false;
        if (Units.Contains(after) && (char.IsAsciiDigit(before) || Units.Contains(before))) return false;
        // Latin letters, digits, signs and '/' hold together, so words and numbers only break at spaces.
        return IsWide(before) || IsWide(after);
    }

    // CJK ideographs and symbols, kana, Hangul, full-width forms; surrogate pairs (rare ideographs, emoji) too.
    private static bool IsWide(char ch) =>
        ch is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF'
            or >= '\uFF00' and <= '\uFF60' || char.IsSurrogate(ch);
}
