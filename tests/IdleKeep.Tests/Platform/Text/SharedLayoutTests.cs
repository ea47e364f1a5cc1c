using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Platform.Text;

/// <summary>Labels of one engine share their layouts, as many copies of a card show one caption.</summary>
public sealed class SharedLayoutTests
{
    private sealed class ScalableGlyphs : IGlyphMeasurer
    {
        public float Scale { get; set; } = 1;
        public int Revision { get; set; }

        public float MeasureWidth(string text, float fontSize) => text.Length * fontSize * Scale;

        public float LineHeight(float fontSize) => fontSize * 1.5f;
    }

    [Fact]
    public void Labels_of_one_text_share_a_layout_until_the_glyphs_change()
    {
        var glyphs = new ScalableGlyphs();
        using var host = new HeadlessHost(glyphs: glyphs);
        static Label Caption() => new GameObject("caption").AddComponent<Label>(l => (l.Text, l.FontSize) = ("金币", 10));
        var first = Caption();

        Assert.Equal(20, first.Layout().Width);
        Assert.Same(first.Layout(), Caption().Layout());

        // A label laid out before the change and one laid out first after it both measure anew.
        glyphs.Scale = 2;
        glyphs.Revision++;
        Assert.Equal(40, first.Layout().Width);
        Assert.Equal(40, Caption().Layout().Width);
    }
}
