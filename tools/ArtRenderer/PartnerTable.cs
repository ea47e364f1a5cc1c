/*
 * Holds the partner portraits as data, with small helpers that shorten the entries. Each entry
 * gives an id, a name, a quality, an emblem name and an array of layers, and some arrays splice in
 * a group of layers built by a method, such as SixBlades. Nothing is drawn while the table is
 * built: Partner.Render later turns the quality into a style, looks up the emblem and draws the
 * layers in array order. Emoji and emblem names are plain strings that are resolved only at that
 * point, so a misspelt one stops the render with an exception.
 */
using SkiaSharp;
using static ArtRenderer.Place;

namespace ArtRenderer;

/// <summary>
/// Partner ID -> portrait. Main figure first (a Fluent emoji, some reclothed), then what it holds;
/// the motif is a game-icons emblem printed faintly behind. Quality 0 green, 1 crimson, 2 gold.
/// </summary>
internal static class PartnerTable
{
    /// <summary>
    /// Optional colours let one emoji serve several partners: person-fencing appears unchanged for
    /// one swordsman and in greys for another. The recolouring is applied to the SVG text at each
    /// draw, so the entries share nothing that it could alter.
    /// </summary>
    private static Emoji E(string name, Recolor? colors = null) => new(name, colors);

    // Fluent's mage robe and orb sit in the cyan-blue band; skin and beard lie outside it.
    private static Recolor Robe(float hue, float light = 1f) => Recolor.Hue(175, 220, hue, 1f, light);
    /// <summary>
    /// Works like Robe but moves the band from 245 to 310, for emoji whose clothes are purple, and
    /// also lets the caller change the saturation. The headscarf entry, for example, goes to hue
    /// 210 with saturation 0.35 and light 0.7, while the detective goes to hue 26 with 0.8 and
    /// 0.85.
    /// </summary>
    private static Recolor Purple(float hue, float saturation = 1f, float light = 1f) => Recolor.Hue(245, 310, hue, saturation, light);

    /// <summary>
    /// Each id equals its index, so a new partner goes at the end. Position in the layer array
    /// decides what covers what: wings, glows and blades come before the figure, while halos, eyes
    /// and held things come after it. A halo's ring is centred in its own box, so it floats exactly
    /// at the layer's position: at size 112 the ring, 184 of 256 units wide, comes out about 80
    /// units across at y 66. Halos and eyes turn the shadow off, since light should not cast one.
    /// </summary>
    public static readonly Partner[] All =
    [
        new(0, "小勇者", 2, "swords-emblem", [Bust(E("boy-light")), Left(E("shield"), 92, -12), Right(E("dagger"), 92, 0)]),
        new(1, "小学者", 0, "open-book", [Bust(E("student-light")), Right(E("books"), 86), TopRight(E("scroll"), 58, 16)]),
        new(2, "地之学徒", 0, "crystal-growth", [Bust(E("woman-mage-medium", Robe(32, 0.8f))), Right(E("rock"), 84), Left(E("seedling"), 64)]),
        new(3, "皇家铁匠", 0, "anvil", [Bust(E("man-beard-medium")), Right(E("hammer"), 96, -10), TopLeft(E("crown"), 58, -14)]),
        new(4, "树人守卫", 0, "tree-roots", [Figure(E("deciduous-tree"), 212, 124), new Layer(Marks.TreeFace, 128, 98, 110, Shadow: false), Right(E("shield"), 88)]),
        new(5, "初级士兵", 0, "spartan-helmet", [Bust(E("man-guard-light")), Right(E("dagger"), 90), Left(E("shield"), 72, -10)]),
        new(6, "白银剑客", 0, "crossed-swords", [Figure(E("person-fencing"), 210), TopRight(E("sparkles"), 56)]),
        new(7, "叶精灵", 0, "three-leaves", [Bust(E("woman-elf-light")), Right(E("leaf-fluttering-in-wind"), 84), TopLeft(E("herb"), 56, -20)]),
        new(8, "古树园丁", 0, "bonsai-tree", [Bust(E("man-farmer-medium")), Left(E("potted-plant"), 84), TopRight(E("seedling"), 56)]),
        new(9, "侠盗", 0, "domino-mask", [Bust(E("man-supervillain-light")), Right(E("money-bag"), 86), TopLeft(E("gem-stone"), 52, -16)]),
        new(10, "鲜血法师", 1, "bleeding-heart", [Bust(E("man-mage-light", Robe(352, 0.85f))), Right(E("drop-of-blood"), 74), TopLeft(E("drop-of-blood"), 40, -20)]),
        new(11, "夜剑客", 1, "moon-claws", [Behind(Marks.Glow(new SKColor(130, 150, 255, 140)), 200, 110), Figure(E("person-fencing", Recolor.Greys(228, 45, 0.62f)), 210), TopLeft(E("crescent-moon"), 70, -10)]),
        new(12, "赏金猎人", 0, "target-arrows", [Bust(E("man-detective-medium", Purple(26, 0.8f, 0.85f))), Right(E("bow-and-arrow"), 96), TopLeft(E("coin"), 50)]),
        new(13, "森林教练", 0, "pine-tree", [Bust(E("man-elf-light")), Right(E("bow-and-arrow"), 92), TopRight(E("flexed-biceps"), 56)]),
        new(14, "皇家剑士", 0, "knight-banner", [Bust(E("prince-light")), Right(E("crossed-swords"), 92)]),
        new(15, "小福生", 0, "coins-pile", [Bust(E("person-with-skullcap-light")), Right(E("red-envelope"), 74, 10), Left(E("coin"), 70, -8)]),
        new(16, "炼金法师", 1, "bubbling-flask", [Bust(E("man-mage-dark", Robe(140, 0.85f))), Right(E("alembic"), 88), TopLeft(E("test-tube"), 52, -20)]),
        new(17, "剑圣", 2, "sword-altar", [Behind(Marks.Glow(new SKColor(255, 255, 230, 230)), 210, 100), Bust(E("man-white-hair-light"), 186, 160), new Layer(E("dagger"), 192, 150, 136, 135), TopLeft(E("sparkles"), 60)]),
        new(18, "圣丁大帝", 2, "imperial-crown", [Bust(E("person-with-crown-light")), Left(E("shield"), 80, -10), Right(E("trident-emblem"), 78, 12)]),
        new(19, "魔像", 0, "rock-golem", [Figure(E("moai"), 206, 132), new Layer(Marks.GlowEyes(new SKColor(80, 230, 255), 50, 26, 12), 120, 108, 180, Shadow: false), Right(E("rock"), 70), Left(E("rock"), 58)]),
        new(20, "彩泉仙女", 0, "fairy-wings", [Behind(E("rainbow"), 200, 96, 0.9f), Figure(E("woman-fairy-light"), 212, 136), Right(E("droplet"), 58)]),
        new(21, "禁忌魔女", 1, "spell-book", [Bust(E("woman-mage-light", Robe(282, 0.6f))), Right(E("crystal-ball"), 86), TopLeft(E("skull"), 48, -14)]),
        new(22, "隐匿拾荒者", 1, "swap-bag", [Bust(E("woman-with-headscarf-medium", Purple(210, 0.35f, 0.7f))), Right(E("old-key"), 80, 20), Left(E("basket"), 70)]),
        new(23, "光辉天使", 1, "sunbeams", [Behind(Marks.Glow(new SKColor(255, 250, 210, 220)), 220, 110), .. Wings(45, 45, 1.28f), Bust(E("woman-blonde-hair-light"), 162, 172), new Layer(Marks.Halo, 128, 66, 112, Shadow: false), TopRight(E("sparkles"), 54)]),
        new(24, "战天使", 2, "winged-sword", [.. Wings(16, 80), Bust(E("man-blonde-hair-light"), 162, 172), new Layer(Marks.Halo, 128, 66, 112, Shadow: false), Right(E("dagger"), 92, 0), Left(E("shield"), 70, -10)]),
        new(25, "守护天使", 1, "winged-shield", [.. Wings(212, 70), Bust(E("woman-light"), 162, 172), new Layer(Marks.Halo, 128, 66, 112, Shadow: false), Right(E("shield"), 90)]),
        new(26, "小刺客", 0, "ninja-star", [Bust(E("ninja")), Right(E("dagger"), 84, 90)]),
        new(27, "森林女王", 2, "laurel-crown", [Bust(E("princess-medium-light", Purple(128, 0.9f, 0.9f))), Left(E("cherry-blossom"), 62), Right(E("four-leaf-clover"), 70)]),
        new(28, "六手罗刹", 1, "devil-mask", [.. SixBlades(), Bust(E("ogre"), 176, 132)]),
        new(29, "白龙学者", 1, "dragon-spiral", [Bust(E("dragon-face", Recolor.All(Recolor.Hue(130, 180, 200, 0.2f, 2.1f), Recolor.Hue(300, 345, 200, 0.8f))), 200, 140), Right(E("scroll"), 80, 10)]),
        new(30, "冒险勇者", 1, "treasure-map", [Bust(E("woman-red-hair-light")), Left(E("compass"), 64), Right(E("axe"), 86, 10), TopRight(E("backpack"), 54, 10)]),
        new(31, "跃天使", 1, "wingfoot", [.. Wings(195, 60, 1.1f, 104, 130), Figure(E("baby-angel-light"), 180, 130), Left(E("dashing-away"), 70), TopRight(E("glowing-star"), 56)]),
        new(32, "时间法师", 2, "hourglass", [Behind(E("mantelpiece-clock"), 150, 74, 0.55f), Bust(E("man-mage-medium-light", Robe(238, 0.9f))), Right(E("hourglass-not-done"), 84, -8)]),
    ];

    // Three blades fanned out on each side behind the mask stand for the six arms.
    private static Layer[] SixBlades()
    {
        // One record can serve all six layers because drawing only reads it. The left blades
        // mirror the right ones: each pair's x values add up to 256, as 54 and 202 do, the y
        // values match and the angles have opposite signs. Layer.Draw flips the art before it
        // turns it, so moving or turning a blade means changing its partner in the same way to
        // keep the fan even.
        var blade = new Emoji("dagger");
        return
        [
            new Layer(blade, 54, 80, 96, -60, Flip: true), new Layer(blade, 40, 140, 96, -20, Flip: true), new Layer(blade, 58, 200, 96, 20, Flip: true),
            new Layer(blade, 202, 80, 96, 60), new Layer(blade, 216, 140, 96, 20), new Layer(blade, 198, 200, 96, -20),
        ];
    }
}
