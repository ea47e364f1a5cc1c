using System.Numerics;
using IdleKeep.Desktop.Rendering;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Desktop;

public class LabelBlockTests
{
    [Theory]
    // An object with a width: the layout has already aligned each line across it, so the block starts at its left edge.
    [InlineData(400, 200, HorizontalAlign.Right, VerticalAlign.Top, -200, 100)]
    [InlineData(400, 200, HorizontalAlign.Center, VerticalAlign.Middle, -200, 25)]
    [InlineData(400, 200, HorizontalAlign.Left, VerticalAlign.Bottom, -200, -50)]
    // Without a width the block itself is aligned around the object's centre.
    [InlineData(0, 0, HorizontalAlign.Left, VerticalAlign.Top, 0, 0)]
    [InlineData(0, 0, HorizontalAlign.Center, VerticalAlign.Middle, -50, 25)]
    [InlineData(0, 0, HorizontalAlign.Right, VerticalAlign.Bottom, -100, 50)]
    public void A_text_block_sits_in_its_object_by_the_label_alignment(float width, float height, HorizontalAlign across, VerticalAlign down, float left, float top)
    {
        var topLeft = LabelBlock.TopLeft(new Vector2(width, height), new Vector2(100, 50), across, down);

        Assert.Equal(new Vector2(left, top), topLeft);
    }
}
