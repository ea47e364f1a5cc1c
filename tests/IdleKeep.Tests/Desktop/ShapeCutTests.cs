using IdleKeep.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Tests.Desktop;

/// <summary>A corner cut to what a panel drawn over it leaves must show every pixel with the texel the whole
/// corner shows there, mirrored or not, or the rounded edges of a half-covered panel shift.</summary>
public class ShapeCutTests
{
    private static readonly Rectangle Destination = new(40, 70, 9, 9);
    private static readonly Rectangle Source = new(300, 12, 9, 9);

    public static TheoryData<SpriteEffects, int, int, int, int> Cuts()
    {
        var cuts = new TheoryData<SpriteEffects, int, int, int, int>();
        var flips = new[] { SpriteEffects.None, SpriteEffects.FlipHorizontally, SpriteEffects.FlipVertically,
            SpriteEffects.FlipHorizontally | SpriteEffects.FlipVertically };
        foreach (var flip in flips)
        {
            // x, y, width, height of the cut: the whole, a top-left part, a bottom-right part, one middle pixel
            cuts.Add(flip, 40, 70, 9, 9);
            cuts.Add(flip, 40, 70, 3, 5);
            cuts.Add(flip, 44, 76, 5, 3);
            cuts.Add(flip, 44, 74, 1, 1);
        }
        return cuts;
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_cut_corner_shows_the_texels_of_the_whole_corner(SpriteEffects flip, int x, int y, int width, int height)
    {
        var cut = new Rectangle(x, y, width, height);
        var source = ShapePainter.CutSource(Destination, Source, cut, flip);

        Assert.Equal(cut.Size, source.Size);
        for (var py = cut.Y; py < cut.Bottom; py++)
            for (var px = cut.X; px < cut.Right; px++)
                Assert.Equal(Texel(Destination, Source, flip, px, py), Texel(cut, source, flip, px, py));
    }

    // The texel a sprite drawn texel for pixel puts on a pixel.
    private static Point Texel(Rectangle destination, Rectangle source, SpriteEffects flip, int x, int y)
    {
        int dx = x - destination.X, dy = y - destination.Y;
        return new Point(
            flip.HasFlag(SpriteEffects.FlipHorizontally) ? source.Right - 1 - dx : source.X + dx,
            flip.HasFlag(SpriteEffects.FlipVertically) ? source.Bottom - 1 - dy : source.Y + dy);
    }
}
