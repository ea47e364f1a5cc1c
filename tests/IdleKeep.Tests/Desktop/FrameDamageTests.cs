/*
 * Checks that the damage found between two lists of draw records is wide enough to hide no change,
 * and in simple cases no wider than needed. Random frames are edited by Edited, compared by
 * FrameDamage.Find, and then checked pixel by pixel through Covering. Further tests pin the bounds
 * of turned sprites, on which that comparison rests, and the merging rules of DamageArea. No
 * graphics device is needed, because the records carry a null texture.
 */
using IdleKeep.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Tests.Desktop;

/// <summary>A frame drawn again only inside its damage must show what the frame drawn whole shows: outside the damage,
/// each pixel must be drawn by the same sprites in the same order in both frames.</summary>
public class FrameDamageTests
{
    private const int Side = 48;
    private static readonly Rectangle Window = new(0, 0, Side, Side);

    /// <summary>
    /// The edits that "many" draws from; "many" itself is left out, so Edited calls itself one
    /// level deep at most.
    /// </summary>
    private static readonly string[] OneEdit = ["moved", "recoloured", "added", "removed", "reordered", "clip changed"];

    public static TheoryData<string> Edits() => new(["same", .. OneEdit, "many"]);

    [Theory]
    [MemberData(nameof(Edits))]
    public void Outside_the_damage_every_pixel_is_drawn_by_the_same_sprites(string edit)
    {
        var dice = new Random(edit.GetHashCode(StringComparison.Ordinal) & 0xffff);
        for (var round = 0; round < 60; round++)
        {
            var shown = Enumerable.Range(0, 20).Select(_ => RandomSprite(dice)).ToList();
            var next = Edited(shown, edit, dice);
            var damage = new DamageArea();
            FrameDamage.Find(shown.ToArray(), next.ToArray(), damage);

            for (var y = 0; y < Side; y++)
                for (var x = 0; x < Side; x++)
                {
                    // A whole-frame damage leaves no pixel to check, so such a round passes
                    // without comparing anything.
                    if (damage.Whole || damage.Rectangles.Any(r => r.Contains(x, y))) continue;
                    // Records compare by value and in list order, so a changed colour or clip, or
                    // two overlapping sprites swapped, counts as a difference at each pixel they
                    // cover.
                    Assert.True(Covering(shown, x, y).SequenceEqual(Covering(next, x, y)), $"{edit}, round {round}: pixel {x},{y} changed outside the damage");
                }
            if (edit == "same") Assert.Empty(damage.Rectangles);
        }
    }

    [Fact]
    public void A_sprite_that_appears_damages_its_own_pixels_only()
    {
        var shown = Enumerable.Range(0, 10).Select(i => Sprite(new Rectangle(i * 4, i * 4, 6, 6))).ToList();
        var next = shown.ToList();
        var text = Sprite(new Rectangle(30, 2, 5, 3), Color.Red);
        // The seven sprites from index 3 on each move one place down the list, yet none of them
        // may count as changed. The new one overlaps none of the others.
        next.Insert(3, text);

        var damage = new DamageArea();
        FrameDamage.Find(shown.ToArray(), next.ToArray(), damage);

        Assert.Equal([text.Bounds], damage.Rectangles);
    }

    public static TheoryData<float, float, float> Placements() => new()
    {
        // rotation, horizontal scale, vertical scale
        { 0, 1, 1 },
        { MathF.PI / 4, 2, 1 },
        { MathF.PI / 2, 1, 3 },
        { 2.5f, -1, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placed_sprite_is_inside_its_bounds_however_turned(float rotation, float scaleX, float scaleY)
    {
        var position = new Vector2(200.4f, 150.6f);
        var origin = new Vector2(3, 2);
        var source = new Rectangle(10, 10, 20, 8);
        // The clip is far larger than the sprite's reach, so it cannot cut the bounds and spoil
        // the check.
        var sprite = DrawRecord.Placed(null!, position, source, Color.White, rotation, origin, new Vector2(scaleX, scaleY),
            SpriteEffects.None, false, new Rectangle(0, 0, 1000, 1000));

        var (sin, cos) = MathF.SinCos(rotation);
        foreach (var corner in new[] { Vector2.Zero, new(20, 0), new(0, 8), new(20, 8) })
        {
            // A corner is taken relative to the origin, scaled, turned, then moved to the
            // position. Unturned at scale 1, corner (0, 0) lands at (197.4, 148.6) and (20, 8) at
            // (217.4, 156.6).
            var local = (corner - origin) * new Vector2(scaleX, scaleY);
            var at = position + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            Assert.True(sprite.Bounds.Left < at.X && at.X < sprite.Bounds.Right && sprite.Bounds.Top < at.Y && at.Y < sprite.Bounds.Bottom,
                $"corner at {at} outside {sprite.Bounds}");
        }
    }

    [Fact]
    public void Rectangles_that_touch_become_one_and_there_are_never_more_than_the_most()
    {
        var area = new DamageArea();
        area.Add(new Rectangle(0, 0, 10, 10));
        // The two share only the edge at x = 10 and no pixel; the union is 15 wide and keeps the
        // greater height, 10.
        area.Add(new Rectangle(10, 0, 5, 5));
        Assert.Equal([new Rectangle(0, 0, 15, 10)], area.Rectangles);

        var added = Enumerable.Range(0, 20).Select(i => new Rectangle(i * 30 % 400, i * 47 % 300, 8, 8)).ToList();
        foreach (var r in added) area.Add(r);

        Assert.InRange(area.Rectangles.Count, 1, DamageArea.MaxRectangles);
        // Merging to stay within the limit may widen the damage but must not lose any of it: each
        // rectangle added has to lie inside a single kept one.
        Assert.All(added, r => Assert.Contains(area.Rectangles, kept => kept.Contains(r)));
        area.MarkWhole();
        // Once the whole frame is damaged, a further rectangle changes nothing and the list stays
        // empty.
        area.Add(new Rectangle(1, 1, 1, 1));
        Assert.True(area.Whole);
        Assert.Empty(area.Rectangles);
    }

    private static List<DrawRecord> Edited(List<DrawRecord> shown, string edit, Random dice)
    {
        // Edits go to a copy, so the shown frame stays as it was for the comparison; "same"
        // matches no case and returns that copy unchanged.
        var next = shown.ToList();
        var at = dice.Next(next.Count);
        switch (edit)
        {
            case "moved": next[at] = Sprite(Moved(next[at].Destination!.Value, dice), next[at].Color); break;
            case "recoloured": next[at] = Sprite(next[at].Destination!.Value, Color.Red); break;
            case "added": next.Insert(at, RandomSprite(dice)); break;
            case "removed": next.RemoveAt(at); break;
            // The index wraps, so the last sprite swaps with the first.
            case "reordered": (next[at], next[(at + 1) % next.Count]) = (next[(at + 1) % next.Count], next[at]); break;
            case "clip changed": next[at] = next[at] with { Clip = new Rectangle(0, 0, Side / 2, Side / 2), Bounds = Rectangle.Intersect(next[at].Bounds, new Rectangle(0, 0, Side / 2, Side / 2)) }; break;
            case "many":
                // Six edits can remove at most six of the 20 sprites, so there is always one left
                // to pick.
                for (var i = 0; i < 6; i++) next = Edited(next, OneEdit[dice.Next(OneEdit.Length)], dice);
                break;
        }
        return next;
    }

    /// <summary>
    /// The upper limit of Next is exclusive, so the shift is -6 to 6 and may be zero.
    /// </summary>
    private static Rectangle Moved(Rectangle r, Random dice) => r with { X = r.X + dice.Next(-6, 7), Y = r.Y + dice.Next(-6, 7) };

    /// <summary>
    /// Positions from -4 to 47 and sides from 1 to 15 let sprites hang over the window's edges, or
    /// miss it altogether, as one at x = -4 with width 4 does.
    /// </summary>
    private static DrawRecord RandomSprite(Random dice) =>
        Sprite(new Rectangle(dice.Next(-4, Side), dice.Next(-4, Side), dice.Next(1, 16), dice.Next(1, 16)), new Color(dice.Next(256), 0, 0));

    private static DrawRecord Sprite(Rectangle box, Color? color = null) =>
        DrawRecord.Boxed(null!, box, new Rectangle(0, 0, 1, 1), color ?? Color.White, SpriteEffects.None, false, Window);

    private static IEnumerable<DrawRecord> Covering(List<DrawRecord> frame, int x, int y) => frame.Where(s => s.Bounds.Contains(x, y));
}
