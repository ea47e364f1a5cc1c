/*
 * Lists the enemy pictures as data: an id, a name, a tier, a glow colour and the layers that make
 * up the creature. Building the table draws nothing; Enemy.Render later paints the card and calls
 * Draw on each layer, which in turn draws its emoji or painted mark.
 */
using SkiaSharp;
using static ArtRenderer.Place;

namespace ArtRenderer;

/// <summary>Enemy picture slot -> art, weakest first; the fight cycles through these sixteen.</summary>
internal static class EnemyTable
{
    /// <summary>
    /// Only records the name. The icon is looked up when the layer is drawn, so a misspelt name
    /// throws then and not while the table is built. Null colours leave the picture as it is.
    /// </summary>
    private static Emoji E(string name, Recolor? colors = null) => new(name, colors);

    /// <summary>
    /// Must stay above All: static fields are set in the order they are written, and below it the
    /// entries would read a default, transparent colour.
    /// </summary>
    private static readonly SKColor RedEyes = new(255, 40, 40);

    /// <summary>
    /// Each id equals its index, and the tier goes up by one after every four entries. Layers are
    /// listed back to front, so eyes follow the face they light. Their gap is measured in a
    /// 256-unit box: 60 in a layer of size 170 sets the last entry's eyes about 40 units apart.
    /// </summary>
    public static readonly Enemy[] All =
    [
        new(0, "绿史莱姆", 0, new SKColor(90, 230, 150), [Figure(Slime.Make(new SKColor(200, 255, 170), new SKColor(80, 205, 80), new SKColor(24, 110, 46), angry: false), 190, 140)]),
        new(1, "蓝史莱姆", 0, new SKColor(80, 160, 255), [Figure(Slime.Make(new SKColor(180, 232, 255), new SKColor(60, 144, 236), new SKColor(22, 62, 140), angry: true), 206, 134)]),
        new(2, "蝙蝠", 0, new SKColor(150, 110, 255), [Figure(E("bat"), 214, 122)]),
        new(3, "巨鼠", 0, new SKColor(190, 160, 130), [Figure(E("rat"), 214, 132)]),
        new(4, "毒蛇", 1, new SKColor(130, 230, 70), [Figure(E("snake"), 204, 130), TopRight(E("drop-of-blood", Recolor.Hue(340, 20, 100)), 44)]),
        new(5, "毒蜘蛛", 1, new SKColor(110, 230, 90), [Behind(E("spider-web"), 230, 120, 0.55f), Figure(E("spider", Recolor.Hue(230, 300, 282, 1.6f, 1.15f)), 196, 136), new Layer(Marks.GlowEyes(RedEyes, 22, 9, 7), 128, 100, 180, Shadow: false)]),
        new(6, "哥布林", 1, new SKColor(255, 120, 60), [Bust(E("goblin"), 190, 130), Right(E("dagger"), 90)]),
        new(7, "恶狼", 1, new SKColor(170, 190, 255), [new Layer(E("full-moon"), 188, 62, 90, Shadow: false), Bust(E("wolf"), 196, 150)]),
        new(8, "骷髅兵", 2, new SKColor(230, 60, 60), [Behind(E("crossed-swords"), 228, 124), Bust(E("skull"), 176, 136), new Layer(Marks.GlowEyes(RedEyes, 74, 30, 26), 128, 146, 176, Shadow: false)]),
        new(9, "僵尸", 2, new SKColor(120, 210, 90), [Bust(E("man-zombie"), 216, 142)]),
        new(10, "兽人", 2, new SKColor(255, 96, 40), [Bust(E("troll"), 206, 146), Left(E("axe"), 100, -10)]),
        new(11, "巨蝎", 2, new SKColor(255, 200, 80), [Figure(E("scorpion", Recolor.Hue(0, 60, 8, 1.8f, 1.25f)), 214, 130)]),
        new(12, "吸血鬼", 3, new SKColor(230, 20, 60), [Bust(E("man-vampire-light")), TopLeft(E("bat"), 70, -10), TopRight(E("bat"), 54, 12)]),
        new(13, "巫妖王", 3, new SKColor(170, 60, 255), [Behind(E("fire", Recolor.Hue(0, 70, 275, 1f, 0.9f)), 236, 118), Bust(E("skull", Recolor.Greys(150, 30, 0.95f)), 170, 146), new Layer(E("crown"), 128, 58, 110), new Layer(Marks.GlowEyes(new SKColor(120, 255, 140), 70, 28, 24), 128, 156, 170, Shadow: false)]),
        new(14, "炎龙", 3, new SKColor(255, 70, 20), [Figure(E("dragon", Recolor.All(Recolor.Hue(100, 180, 356, 1f, 0.9f), Recolor.Hue(290, 340, 32, 1f, 1.1f))), 214, 132), new Layer(E("fire"), 200, 196, 72), new Layer(E("fire"), 58, 206, 52, -8)]),
        new(15, "魔王", 3, new SKColor(255, 30, 50), [Behind(E("fire"), 256, 112), Bust(E("angry-face-with-horns"), 176, 148), new Layer(E("crown"), 128, 52, 104, -4), new Layer(Marks.GlowEyes(RedEyes, 60, 16, 10), 128, 160, 170, Shadow: false)]),
    ];
}
