/*
 * Checks where the text layout breaks lines, with fixed-width glyphs so that widths can be counted
 * in characters. Each row gives a text, a width and the expected lines joined by "|"; the Lines
 * helper parses the rich text, lays it out and joins the result.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Platform.Text;

public class LineBreakTests
{
    // At size 10 every character is 10 wide, so a width of n characters is 10·n.
    private static string Lines(string text, float widthInChars, bool wrap = true)
    {
        var layout = TextLayout.Layout(RichText.Parse(text, Color.White, 10), widthInChars * 10, wrap, HorizontalAlign.Left, new FixedWidthGlyphs());
        // Runs are glued together without their colours, so a number split by a colour tag is
        // compared as one piece of text.
        return string.Join("|", layout.Lines.Select(line => string.Concat(line.Runs.Select(run => run.Text))));
    }

    /// <summary>
    /// In the first row 获得 and 1.25万 need 2 + 5 = 7 characters and only 6 fit, so the whole number
    /// moves down; 金 then fills that line and 币 is left over.
    /// </summary>
    [Theory]
    [InlineData("获得1.25万金币", 6, "获得|1.25万金|币")]
    [InlineData("总计20.47亿", 6, "总计|20.47亿")]
    [InlineData("生命600/600", 8, "生命|600/600")]
    [InlineData("概率+100攻击", 5, "概率|+100攻|击")]
    [InlineData("受到伤害-5。", 5, "受到伤害|-5。")]
    [InlineData("提升50%攻击", 4, "提升|50%攻|击")]
    [InlineData("获<color=#FF0000>1.25</color>万", 5, "获|1.25万")]
    public void Numbers_stay_whole_with_sign_decimals_and_unit(string text, float width, string expected) =>
        Assert.Equal(expected, Lines(text, width));

    /// <summary>
    /// A mark takes its neighbour along: at width 2, 你好 would fit, but ， may not start the next
    /// line, so 好 moves down with it.
    /// </summary>
    [Theory]
    [InlineData("一二三。", 3, "一二|三。")]
    [InlineData("你好，世界！", 2, "你|好，|世|界！")]
    [InlineData("一二（三）", 3, "一二|（三）")]
    [InlineData("一二「三」四", 3, "一二|「三」|四")]
    [InlineData("[5级解锁]攻击", 3, "[5级|解锁]|攻击")]
    [InlineData("ab cd !", 5, "ab|cd !")]
    public void Closing_punctuation_never_starts_a_line_and_opening_never_ends_one(string text, float width, string expected) =>
        Assert.Equal(expected, Lines(text, width));

    /// <summary>
    /// Width counts UTF-16 units, so an emoji takes 2 and only one fits in 3. Even at width 0 each
    /// line gets one character, which keeps the layout moving forward.
    /// </summary>
    [Theory]
    [InlineData("攻击力提升了", 4, "攻击力提|升了")]
    [InlineData("<color=#FFFF00>传说</color>小勇者", 3, "传说小|勇者")]
    [InlineData("HP值很高", 3, "HP值|很高")]
    [InlineData("hello world foo", 11, "hello world|foo")]
    [InlineData("hello world foo", 8, "hello|world|foo")]
    [InlineData("已再次攻击了 12 次。", 7, "已再次攻击了|12 次。")]
    [InlineData("abcdefgh", 3, "abc|def|gh")]
    [InlineData("ab cdefgh", 4, "ab|cdef|gh")]
    [InlineData("  ab  ", 10, "  ab")]
    [InlineData("一二三四", 0, "一|二|三|四")]
    [InlineData("😀😀😀", 3, "😀|😀|😀")]
    public void Cjk_breaks_anywhere_latin_at_spaces_and_overlong_pieces_split(string text, float width, string expected) =>
        Assert.Equal(expected, Lines(text, width));

    /// <summary>
    /// Filling the first row to 9 would leave 九 alone, so the break moves back to the comma. The
    /// third row has no comma to go back to, and in the last the 11 characters after the comma
    /// exceed the width of 6.
    /// </summary>
    [Theory]
    [InlineData("一二三四，五六七八九", 9, "一二三四，|五六七八九")]
    [InlineData("发动 540 次，已提升了 1620 金币上限。", 22, "发动 540 次，|已提升了 1620 金币上限。")]
    [InlineData("一二三四五六七八九十", 9, "一二三四五六七八九|十")]
    [InlineData("一，二三四五六七八九十一", 10, "一，二三四五六七八九|十一")]
    [InlineData("一二，三四五六七八九十一二三", 6, "一二，三四五|六七八九十一|二三")]
    public void A_stray_last_word_joins_the_clause_before_it_when_that_clause_fits(string text, float width, string expected) =>
        Assert.Equal(expected, Lines(text, width));

    /// <summary>
    /// An empty line between two breaks is kept, and a break at the very end adds an empty last
    /// line.
    /// </summary>
    [Theory]
    [InlineData("一二三四 五六", 2, false, "一二三四 五六")]
    [InlineData("一二\n三四", float.PositiveInfinity, true, "一二|三四")]
    [InlineData("优秀：1%\n\n传说：3%\n", 4, true, "优秀：|1%||传说：|3%|")]
    public void Line_breaks_always_apply_wrapping_only_when_asked(string text, float width, bool wrap, string expected) =>
        Assert.Equal(expected, Lines(text, width, wrap));
}
