using System.Globalization;
using System.Text.RegularExpressions;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Reliability;

/// <summary>Every number shown on screen, read back from the labels: none may be negative, a resource shown
/// over its cap ("value/cap") stays within the caps' limit, and any other amount within the integer range
/// (a price may lie beyond the gold cap: it is what the next level would cost). Stages and levels are shown
/// plus one, so a plain number may be one more than the largest integer.</summary>
internal static partial class ScreenNumbers
{
    // The floating text of a change (a hit taken, gold spent) carries its sign on purpose.
    private const string FloatingChange = "text_fly_Get";

    // An amount as the game writes it: digits, maybe decimals, maybe a unit of ten thousand or a hundred million.
    [GeneratedRegex(@"(?<sign>-)?(?<digits>\d+(?:\.\d+)?)(?<unit>万|亿)?(?<over>/)?")]
    private static partial Regex Number();

    /// <summary>The labels showing a number that play cannot reach, with their text.</summary>
    public static IEnumerable<string> Unreachable(HeadlessHost host) =>
        host.All<Label>().Select(l => (l, text: RichText.StripTags(l.Text)))
            .Where(x => Number().Matches(x.text).Any(m => Beyond(x.text, m, signed: x.l.GameObject.Name == FloatingChange)))
            .Select(x => $"{x.l.GameObject.Name} shows '{Shorten(x.text)}'");

    private static bool Beyond(string text, Match m, bool signed)
    {
        // A dash right after a digit is a range or a date, not a sign.
        if (!signed && m.Groups["sign"].Success && (m.Index == 0 || !char.IsDigit(text[m.Index - 1]))) return true;
        var value = double.Parse(m.Groups["digits"].Value, CultureInfo.InvariantCulture) * m.Groups["unit"].Value switch
        {
            "万" => 1e4,
            "亿" => 1e8,
            _ => 1,
        };
        var overCap = m.Groups["over"].Success || (m.Index > 0 && text[m.Index - 1] == '/');
        return value > (overCap ? C_Main.CapLimit : m.Groups["unit"].Success ? int.MaxValue : int.MaxValue + 1.0);
    }

    private static string Shorten(string text) => (text.Length <= 60 ? text : text[..60] + "…").ReplaceLineEndings(" ");
}
