/*
 * Pairs the file name of each UI icon with the layers that compose it on the 256-unit canvas,
 * mostly emoji, with painted art for the stall and the chest.
 */
using static ArtRenderer.Place;

namespace ArtRenderer;

/// <summary>UI icon file name -> art, drawn on a transparent square.</summary>
internal static class IconTable
{
    private static Emoji E(string name) => new(name);

    /// <summary>
    /// Centres the art on the canvas; the default size of 216 leaves 20 units free on each side.
    /// </summary>
    private static Layer Whole(Art art, float size = 216, float angle = 0) => new(art, 128, 128, size, angle);

    /// <summary>
    /// Where art is stacked, what lies behind is listed first: the stall comes before the bag,
    /// amphora and gem set out on it, and the house before its hammer.
    /// </summary>
    public static readonly (string File, Layer[] Layers)[] All =
    [
        ("gold", [Whole(E("coin"))]),
        ("hp", [Whole(E("red-heart"))]),
        // Fluent's dagger lies hilt up-right; turned 135 degrees it stands point up.
        ("atk", [Whole(E("dagger"), 200, 135)]),
        ("shop", [Whole(Stall.Art, 232), new Layer(E("money-bag"), 88, 140, 72), new Layer(E("amphora"), 132, 138, 66), new Layer(E("gem-stone"), 176, 146, 54)]),
        ("tavern", [Whole(E("clinking-beer-mugs"))]),
        ("building", [new Layer(E("house"), 120, 120, 208), new Layer(E("hammer"), 192, 186, 104)]),
        ("partners", [new Layer(E("woman-elf-light"), 72, 118, 140), new Layer(E("man-mage-light"), 184, 118, 140), new Layer(E("boy-light"), 128, 150, 160)]),
        ("achievement", [Whole(E("trophy"))]),
        ("fight", [Whole(E("crossed-swords"))]),
        ("treasure", [Whole(Chest.Art, 228), new Layer(E("sparkles"), 206, 52, 74, Shadow: false)]),
        ("save", [Whole(E("floppy-disk"), 208)]),
        ("mining", [new Layer(E("rock"), 110, 156, 168), new Layer(E("gem-stone"), 72, 196, 70), new Layer(E("pick"), 150, 100, 170)]),
        ("bank", [Whole(E("bank"))]),
        ("ad", [Whole(E("clapper-board"), 208), new Layer(E("play-button"), 190, 186, 92)]),
        ("clock", [Whole(E("alarm-clock"), 212)]),
    ];
}
