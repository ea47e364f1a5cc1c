/*
 * Checks how RichText turns colour and size tags into spans, and what StripTags leaves visible.
 * Describe writes spans as one string, so a case compares text, colour, size and the split between
 * spans at once. Malformed or unknown tags must survive as plain text.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Text;

namespace IdleKeep.Tests.Platform.Text;

public class RichTextTests
{
    /// <summary>
    /// With base size 10, text outside tags therefore reads as FFFFFFFF and 10 in the expected
    /// strings.
    /// </summary>
    private static readonly Color Base = Color.White;

    // Spans written as text|RRGGBBAA|size, joined by ';'.
    private static string Describe(IEnumerable<TextSpan> spans) =>
        string.Join(";", spans.Select(s => $"{s.Text}|{s.Color.R:X2}{s.Color.G:X2}{s.Color.B:X2}{s.Color.A:X2}|{s.FontSize}"));

    /// <summary>
    /// Colour and size nest independently: in the crossed case the closing colour tag leaves y at
    /// size 20. Neighbours that end up with the same look form one span, and a closing tag with
    /// nothing to close vanishes. Six hex digits mean full opacity.
    /// </summary>
    [Theory]
    [InlineData("<color=#FFFF00>传说</color>小勇者", "传说|FFFF00FF|10;小勇者|FFFFFFFF|10")]
    [InlineData("a<color=#FF0000>b<color=#00FF00>c</color>d</color>e",
        "a|FFFFFFFF|10;b|FF0000FF|10;c|00FF00FF|10;d|FF0000FF|10;e|FFFFFFFF|10")]
    [InlineData("a<size=20>b<size=30>c</size>d</size>e", "a|FFFFFFFF|10;b|FFFFFFFF|20;c|FFFFFFFF|30;d|FFFFFFFF|20;e|FFFFFFFF|10")]
    [InlineData("<color=#FF0000><size=20>x</color>y</size>z", "x|FF0000FF|20;y|FFFFFFFF|20;z|FFFFFFFF|10")]
    [InlineData("<color=#11223344>x", "x|11223344|10")]
    [InlineData("<color=ff8800>x</color>", "x|FF8800FF|10")]
    [InlineData("<COLOR=#AbCdEf>x</Color>", "x|ABCDEFFF|10")]
    [InlineData("<size=12.5>x</size>", "x|FFFFFFFF|12.5")]
    [InlineData("获得\n<size=27>金币+100</size>", "获得\n|FFFFFFFF|10;金币+100|FFFFFFFF|27")]
    [InlineData("a<color=#FFFFFF>b</color>c", "abc|FFFFFFFF|10")]
    [InlineData("x</color>y</size>z", "xyz|FFFFFFFF|10")]
    public void Tags_set_and_restore_colour_and_size(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text, Base, 10)));

    /// <summary>
    /// Tags are judged one by one, so a rejected opening colour tag stays visible while its closing
    /// tag is still removed. In the doubled bracket case the first bracket is text and the tag
    /// begins at the second.
    /// </summary>
    [Theory]
    [InlineData("<b>粗</b>", "<b>粗</b>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("1 <2 and 3> 2", "1 <2 and 3> 2")]
    [InlineData("<color=zzz>x</color>", "<color=zzz>x")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<color=0x1234>x", "<color=0x1234>x")]
    [InlineData("<color=#FF0000 >x", "<color=#FF0000 >x")]
    [InlineData("<size=-3>x<size=0>y<size=>z<size=big>", "<size=-3>x<size=0>y<size=>z<size=big>")]
    [InlineData("<color=#FF0000", "<color=#FF0000")]
    [InlineData("<<color=#FF0000>x</color>>", "<x>")]
    [InlineData("600/600 </ 5", "600/600 </ 5")]
    [InlineData("", "")]
    public void Anything_that_is_not_a_tag_is_shown_as_written(string text, string visible) =>
        Assert.Equal(visible, RichText.StripTags(text));

    [Fact]
    public void Empty_text_has_no_spans() => Assert.Empty(RichText.Parse("<color=#FF0000></color>", Base, 10));
}
