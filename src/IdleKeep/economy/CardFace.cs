using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

/// <summary>The two looks of a card, both given by the scene: the whole card, and the small tile a crowded
/// field lays out (title and value, no picture). The value's font shrinks where a long value would not fit.</summary>
public sealed class CardFace : Component
{
    public readonly record struct Look(Vector2 Size, bool Picture, Vector2 NameAt, Vector2 NameBox, float NameSize,
        Vector2 NumAt, Vector2 NumBox, float NumSize);

    public Look Whole, Tile;
    public GameObject picture = null!;

    public Vector2 SizeOf(bool tile) => (tile ? Tile : Whole).Size;

    public void Show(bool tile)
    {
        var look = tile ? Tile : Whole;
        var view = GameObject.GetComponent<SelfUI_Card_Gold>()!;
        GameObject.Size = look.Size;
        picture.SetActive(look.Picture);
        Place(view.text_Name, look.NameAt, look.NameBox, look.NameSize);
        Place(view.text_Num, look.NumAt, look.NumBox, look.NumSize);
    }

    private static void Place(Label label, Vector2 at, Vector2 box, float size)
    {
        label.GameObject.LocalPosition = at;
        label.GameObject.Size = box;
        label.Wrap = false;
        label.FontSize = size;
        var width = label.Layout().Width;
        if (width > box.X) label.FontSize = MathF.Floor(size * box.X / width);
    }

    protected internal override void OnCloned(CloneMap map) => picture = map.Get(picture);
}
