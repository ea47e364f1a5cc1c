/*
 * Checks the geometry of RoundedBox in whole pixels. Fit brings the radius and outline asked for
 * within what the box can hold; Corners, FillStrips and OutlineStrips then give the rectangles to
 * draw. Corners serve both the fill and the outline, so each set of strips has to join them
 * without a gap or an overlap. The tests count this through Coverage, over boxes from a single
 * pixel upwards.
 */
using IdleKeep.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace IdleKeep.Tests.Desktop;

/// <summary>Panels, sliders and check boxes shrink with the window down to a pixel or two; every part drawn
/// must still fit its box and cover each pixel once.</summary>
public class RoundedBoxTests
{
    public static TheoryData<int, int, float, float> Shapes => new()
    {
        // width, height, corner radius and outline width asked for, in pixels
        { 1, 1, 0, 0 },
        { 1, 1, 0.18f, 1 },
        { 1, 1, 5, 3 },
        { 1, 7, 3, 2 },
        { 9, 1, 0, 1 },
        { 2, 2, 1, 1 },
        { 3, 3, 0.54f, 1 },
        { 3, 3, 1, 5 },
        { 4, 6, 2, 2 },
        { 10, 10, 1.8f, 0.6f },
        { 40, 40, 7.2f, 2.4f },
        { 40, 12, 100, 100 },
        { 7, 40, 3, 1 },
        { 120, 80, 22, 4 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Radius_and_outline_fit_the_box(int width, int height, float radius, float outline)
    {
        // The box starts at (5, 8) rather than at the origin, so a part that leaves out the box's
        // position shows up as misplaced.
        var shape = RoundedBox.Fit(new Rectangle(5, 8, width, height), radius, outline);

        // Whole-number division: 40 x 12 gives 6, so a radius of 100 must come down to 6 or less.
        // A box one pixel wide gives 0 and can have no rounding, yet an outline asked for must
        // still be 1 pixel there, hence the Math.Max below.
        var half = Math.Min(width, height) / 2;
        Assert.InRange(shape.Radius, 0, half);
        if (outline > 0) Assert.InRange(shape.Outline, 1, Math.Max(1, half));
        else Assert.Equal(0, shape.Outline);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_fill_covers_every_pixel_of_the_box_once(int width, int height, float radius, float outline)
    {
        var shape = RoundedBox.Fit(new Rectangle(5, 8, width, height), radius, outline);

        var cover = Coverage(shape, shape.Corners().Concat(shape.FillStrips()));

        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                Assert.True(cover[x, y] == 1, $"pixel ({x}, {y}) of {width}x{height} is filled {cover[x, y]} times");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_outline_covers_its_band_along_the_edges_once(int width, int height, float radius, float outline)
    {
        var shape = RoundedBox.Fit(new Rectangle(5, 8, width, height), radius, outline);
        var w = shape.Outline;

        var cover = Coverage(shape, shape.Corners().Concat(shape.OutlineStrips()));
        // Counted without the corners, because a corner square may reach further in than the
        // outline is wide; away from the band it is the strips that must draw nothing.
        var strips = Coverage(shape, shape.OutlineStrips());

        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // A pixel is in the band when its distance to the nearest edge is less than the
                // outline's width. In a 10 x 10 box with an outline of 1 that is the outer ring of
                // 36 pixels.
                var inBand = w > 0 && Math.Min(Math.Min(x, width - 1 - x), Math.Min(y, height - 1 - y)) < w;
                // The loop counts from the box's own corner, so 5 and 8 are added to get back to
                // the coordinates of the parts.
                var inCorner = shape.Corners().Any(c => c.Contains(5 + x, 8 + y));
                if (inBand) Assert.True(cover[x, y] == 1, $"band pixel ({x}, {y}) of {width}x{height} is covered {cover[x, y]} times");
                else Assert.True(strips[x, y] == 0, $"pixel ({x}, {y}) of {width}x{height} lies inside the outline but is drawn");
                if (inCorner) Assert.True(cover[x, y] == 1, $"corner pixel ({x}, {y}) of {width}x{height} is covered {cover[x, y]} times");
            }
    }

    // How many of the parts cover each pixel of the box; a part reaching outside the box fails.
    private static int[,] Coverage(RoundedBox shape, IEnumerable<Rectangle> parts)
    {
        var box = shape.Box;
        var cover = new int[box.Width, box.Height];
        foreach (var part in parts)
        {
            // Empty parts fail too, so a box with radius 0 has to give no corners at all rather
            // than corners of size 0.
            Assert.True(part.Width > 0 && part.Height > 0, $"empty part {part}");
            Assert.True(box.Contains(part), $"part {part} reaches outside the box {box}");
            for (var y = part.Top; y < part.Bottom; y++)
                for (var x = part.Left; x < part.Right; x++)
                    cover[x - box.X, y - box.Y]++;
        }
        return cover;
    }
}
