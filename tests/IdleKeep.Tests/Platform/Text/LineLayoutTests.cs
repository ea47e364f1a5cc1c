using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Platform.Text;

public class LineLayoutTests
{
    private static TextLayoutResult Lay(string text, float maxWidth, HorizontalAlign align = HorizontalAlign.Left, IGlyphMeasurer? glyphs = null) =>
        TextLayout.Layout(RichText.Parse(text, Color.White, 10), maxWidth, true, align, glyphs ?? new FixedWidthGlyphs());

    /// <summary>
    /// Size 20 makes B 30 high and so the whole line. The 15 high a and c start at 30 - 15 = 15 to
    /// end on the same bottom, and the widths add up to 10 + 20 + 10 = 40. The second line starts
    /// at 30 and brings the height to 45.
    /// </summary>
    [Fact]
    public void A_big_run_sets_its_line_height_and_all_runs_share_the_line_bottom()
    {
        var layout = Lay("a<size=20>B</size>c\nd", float.PositiveInfinity);

        var first = layout.Lines[0];
        Assert.Equal((0f, 30f, 40f), (first.Top, first.Height, first.Width));
        Assert.Equal(
            new[] { ("a", 0f, 15f, 10f, 15f), ("B", 10f, 0f, 20f, 30f), ("c", 30f, 15f, 10f, 15f) },
            first.Runs.Select(r => (r.Text, r.X, r.Y, r.Width, r.Height)));
        var second = layout.Lines[1];
        Assert.Equal((30f, 15f, 30f), (second.Top, second.Height, second.Runs.Single().Y));
        Assert.Equal((40f, 45f), (layout.Width, layout.Height));
    }

    [Fact]
    public void A_points_wrapped_lines_start_under_its_words_and_other_lines_at_the_edge()
    {
        // "· " is 20 wide at 10 per character: the first line holds the dot and four, the next four behind it.
        var layout = Lay("· 一二三四五六七八\n一二三四五六七", 60);

        // The wrapped words start at 20 and fill 20 + 4 * 10 = 60. The second paragraph has no
        // dot, so six characters fit and the seventh wraps back to 0.
        Assert.Equal(
            new[] { ("· 一二三四", 0f), ("五六七八", 20f), ("一二三四五六", 0f), ("七", 0f) },
            layout.Lines.Select(line => (string.Concat(line.Runs.Select(r => r.Text)), line.Runs[0].X)));
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 60.01f));
    }

    [Theory]
    [InlineData("成就达成\n<size=27>奖励：金币+1.25万，攻击+100</size>", 200)]
    [InlineData("<size=60>大</size>字在前<size=20>小字在后，换行后<size=60>又大</size>了。</size>", 150)]
    [InlineData("<color=#FFFF00>传说</color>小勇者 got a <size=50>huge</size> reward of 600/600 HP!", 120)]
    public void Wrapped_lines_stack_without_overlap_and_fit_the_width(string text, float maxWidth)
    {
        var layout = Lay(text, maxWidth, glyphs: new EstimatedGlyphMeasurer());

        // Carries the expected top along: a line must begin where the heights before it end, and
        // the final sum must be the layout's height.
        float top = 0;
        foreach (var line in layout.Lines)
        {
            Assert.Equal(top, line.Top, 3);
            Assert.True(line.Width <= maxWidth + 0.01f, $"line {line.Top} is {line.Width} wide");
            foreach (var run in line.Runs)
            {
                Assert.Equal(line.Top + line.Height, run.Y + run.Height, 3);
                Assert.True(run.Y >= line.Top - 0.001f);
            }
            top += line.Height;
        }
        Assert.Equal(top, layout.Height, 3);
        Assert.Equal(layout.Lines.Max(l => l.Width), layout.Width);
        Assert.True(layout.Lines.Count > 1);
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, 50f, 0f, 0f)]
    [InlineData(HorizontalAlign.Center, 50f, 10f, 20f)]
    [InlineData(HorizontalAlign.Right, 50f, 20f, 40f)]
    [InlineData(HorizontalAlign.Center, float.PositiveInfinity, 0f, 10f)]
    [InlineData(HorizontalAlign.Right, float.PositiveInfinity, 0f, 20f)]
    public void Lines_align_within_the_width_or_else_the_widest_line(HorizontalAlign align, float maxWidth, float firstX, float secondX)
    {
        // The colour tag splits the first line into three runs, so the shift must move them
        // together. Centred in 50, the 30 wide line starts at (50 - 30) / 2 = 10 and the 10 wide
        // one at 20. With no finite width the widest line, 30, takes the place of the 50, and the
        // second line starts at (30 - 10) / 2 = 10.
        var layout = Lay("一<color=#FF0000>二</color>三\n四", maxWidth, align);

        Assert.Equal(new[] { firstX, firstX + 10, firstX + 20 }, layout.Lines[0].Runs.Select(r => r.X));
        Assert.Equal(secondX, layout.Lines[1].Runs.Single().X);
        Assert.Equal(30f, layout.Width);
    }

    [Theory]
    [InlineData("", new float[0])]
    [InlineData("<color=#FF0000></color>", new float[0])]
    [InlineData("\n", new[] { 15f, 15f })]
    [InlineData("<size=20>\n</size>", new[] { 30f, 30f })]
    [InlineData("一\n\n<size=20>二</size>", new[] { 15f, 15f, 30f })]
    public void Text_without_characters_has_no_lines_and_empty_lines_keep_their_height(string text, float[] heights)
    {
        // A lone break gives two lines, one on either side of it, both as high as the font size in
        // force there: 15 at size 10, 30 at size 20.
        var layout = Lay(text, 100);

        Assert.Equal(heights, layout.Lines.Select(l => l.Height));
        Assert.Equal(heights.Sum(), layout.Height);
    }

    [Fact]
    public void Neighbouring_runs_of_one_look_are_merged_and_measured_whole()
    {
        var glyphs = new CountingGlyphs();
        var layout = TextLayout.Layout(
            [new TextSpan("攻击", Color.White, 10), new TextSpan("+100", Color.White, 10), new TextSpan("!", Color.Black, 10)],
            float.PositiveInfinity, false, HorizontalAlign.Left, glyphs);

        Assert.Equal(new[] { "攻击+100", "!" }, layout.Lines.Single().Runs.Select(r => r.Text));
        // The log keeps repeats and order, so this also fails if a span is measured by itself
        // before merging or a run is measured twice.
        Assert.Equal(new[] { "攻击+100", "!" }, glyphs.Measured);
    }

    private sealed class CountingGlyphs : IGlyphMeasurer
    {
        public List<string> Measured { get; } = [];

        public float MeasureWidth(string text, float fontSize)
        {
            Measured.Add(text);
            return text.Length * fontSize;
        }

        public float LineHeight(float fontSize) => fontSize;
    }
}
