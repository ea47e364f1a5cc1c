/*
 * Builds small scenes of panels and asks OpaqueCovers what remains to be drawn of one part. Find
 * takes the items in drawing order; afterwards Visible and Hides are asked by an item's index in
 * that list, and only items with a higher index may hide it. One test compares the pieces with a
 * count made pixel by pixel, the other checks which kinds of panel count as covers at all.
 */
using IdleKeep.Desktop.Rendering;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;
using Microsoft.Xna.Framework;
using Color = IdleKeep.Platform.Color;

namespace IdleKeep.Tests.Desktop;

/// <summary>What a large opaque panel drawn later hides is left out of the drawing; what shows must still be drawn
/// exactly once, or the frame loses pixels or blends a translucent colour twice.</summary>
public class OpaqueCoversTests
{
    // The default window: half a pixel per canvas unit.
    private static readonly CanvasViewport View = new(540, 960, CanvasShape.Portrait);
    private static readonly Rectangle Canvas = new(0, 0, 540, 960);
    private static readonly Rectangle Area = new(100, 100, 300, 300);
    private static readonly Color Opaque = Color.Hex("#232C45");

    public static TheoryData<string, Rectangle[], int> Layouts() => new()
    {
        // name, the covers' rectangles, how many of them are drawn before the part itself
        { "nothing over it", [], 0 },
        { "a panel in its middle", [new Rectangle(180, 150, 120, 150)], 0 },
        { "a panel over a corner and beyond", [new Rectangle(320, 50, 200, 120)], 0 },
        { "two overlapping panels", [new Rectangle(120, 120, 150, 100), new Rectangle(200, 180, 150, 180)], 0 },
        { "a panel over all of it", [new Rectangle(50, 50, 400, 400)], 0 },
        { "a panel drawn before it", [new Rectangle(180, 150, 120, 150)], 1 },
        { "one before, one after", [new Rectangle(100, 100, 300, 100), new Rectangle(150, 250, 200, 100)], 1 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_pixel_no_later_panel_hides_is_in_exactly_one_piece(string layout, Rectangle[] covers, int before)
    {
        // The list order is the drawing order, so the part lands at index before. In "one before,
        // one after" it is item 1, and only the cover at item 2 may hide anything of it.
        var items = new List<SceneItem>();
        items.AddRange(covers.Take(before).Select(c => Panel(Opaque, c)));
        items.Add(Panel(Color.Hex("#05070DC8"), Area));
        items.AddRange(covers.Skip(before).Select(c => Panel(Opaque, c)));
        var found = new OpaqueCovers();
        found.Find(items, View, Canvas);
        var pieces = new List<Rectangle>();
        found.Visible(before, Area, pieces);

        var later = covers.Skip(before).ToList();
        Assert.All(pieces, p => Assert.True(Area.Contains(p), $"{layout}: {p} reaches outside the part"));
        for (var y = Area.Y; y < Area.Bottom; y++)
            for (var x = Area.X; x < Area.Right; x++)
            {
                // The plain answer, worked out without any cutting into pieces. For the panel over
                // a corner, x 320 to 399 and y 100 to 169 are hidden, 80 x 70 = 5600 of the part's
                // 90000 pixels, so the pieces must cover the other 84400 once each.
                var shown = !later.Any(c => c.Contains(x, y));
                var drawn = pieces.Count(p => p.Contains(x, y));
                Assert.True(drawn == (shown ? 1 : 0), $"{layout}: pixel ({x}, {y}) drawn {drawn} times");
            }
        // Hides must be true when one later cover contains the whole part, as the panel from 50 to
        // 450 does with the part from 100 to 400.
        Assert.Equal(later.Any(c => c.Contains(Area)), found.Hides(before, Area));
    }

    /// <summary>
    /// A radius of 40 canvas units is 20 pixels in this window. The rounded panel therefore hides
    /// rows 120 to 279, just the part in the "middle" case, but nothing in its top 20 rows, not
    /// even between the corners. The 60 x 60 panel is too small to count, while the 150 x 100 one
    /// in Layouts does.
    /// </summary>
    public static TheoryData<string, Color, bool, Rectangle, float, Rectangle, bool> Panels() => new()
    {
        // name, colour, a picture, its rectangle, corner radius in canvas units, the part under it, hidden
        { "opaque panel", Opaque, false, new Rectangle(100, 100, 200, 200), 0, new Rectangle(150, 150, 50, 50), true },
        { "translucent backdrop", Color.Hex("#05070DC8"), false, new Rectangle(100, 100, 200, 200), 0, new Rectangle(150, 150, 50, 50), false },
        { "picture", Color.White, true, new Rectangle(100, 100, 200, 200), 0, new Rectangle(150, 150, 50, 50), false },
        { "small panel", Opaque, false, new Rectangle(100, 100, 60, 60), 0, new Rectangle(110, 110, 20, 20), false },
        { "rounded panel, middle", Opaque, false, new Rectangle(100, 100, 200, 200), 40, new Rectangle(100, 120, 200, 160), true },
        { "rounded panel, corner rows", Opaque, false, new Rectangle(100, 100, 200, 200), 40, new Rectangle(150, 100, 50, 10), false },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Only_large_opaque_panels_hide_what_lies_under_them(string name, Color color, bool picture, Rectangle rect, float radius,
        Rectangle under, bool hidden)
    {
        // The part is item 0 and the panel under test item 1, drawn over it.
        var items = new List<SceneItem> { Panel(Opaque, under), Panel(color, rect, radius, picture) };
        var found = new OpaqueCovers();
        found.Find(items, View, Canvas);

        Assert.True(found.Hides(0, under) == hidden, name);
        // A panel never hides itself.
        Assert.False(found.Hides(1, rect), name);
    }

    /// <summary>
    /// Makes an item with one Image. The rectangle is in window pixels but the radius in canvas
    /// units; with a sprite the panel counts as a picture, which must not hide anything even when
    /// its colour is opaque.
    /// </summary>
    private static SceneItem Panel(Color color, Rectangle rect, float radius = 0, bool picture = false)
    {
        var o = GameObject.CreateTemplate("panel");
        o.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = radius;
            i.Sprite = picture ? new Sprite("pictures/panel.png") : null;
        });
        return new SceneItem(o, DrawnParts.Of(o), System.Numerics.Vector2.Zero, System.Numerics.Vector2.One,
            new PixelRect(rect.X, rect.Y, rect.Width, rect.Height), Canvas);
    }
}
