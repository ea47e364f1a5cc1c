/*
 * Builds the scene objects that screens are made of from a position, a size and a few style
 * values. Node makes the bare object, and Panel, Text, Picture and Bar each put one component on
 * it, filling in its fields in the AddComponent callback. GoldButton and Ink are presets on top of
 * Panel and Text, and OnPlate adds a background to a label that already exists. The builders keep
 * nothing themselves, so a caller that needs the object later must hold on to the returned
 * component and reach the object through it.
 */
using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>The game's look in one place: colours (from <see cref="Palette"/>), sizes and small builders for scene objects.</summary>
internal abstract class Ui : Palette
{
    public const float Radius = 28;

    public static GameObject Node(string name, GameObject parent, float x, float y, float w, float h) =>
        new(name, parent) { LocalPosition = new Vector2(x, y), Size = new Vector2(w, h) };

    public static Image Panel(string name, GameObject parent, float x, float y, float w, float h,
        Color? color = null, float radius = Radius, Color? outline = null, float outlineWidth = 3)
    {
        var node = Node(name, parent, x, y, w, h);
        return node.AddComponent<Image>(i =>
        {
            // A null colour means the palette's own, because a palette colour cannot be a default
            // parameter value unless it is a compile-time constant.
            i.Color = color ?? PanelColor;
            i.CornerRadius = radius;
            i.OutlineColor = outline ?? Color.Transparent;
            // Without an outline colour the width is forced to 0 and outlineWidth is ignored.
            // GoldButton relies on this: rim 0 passes a null outline and gets no edge, while rim 4
            // passes GoldRim and gets one 4 wide.
            i.OutlineWidth = outline == null ? 0 : outlineWidth;
        });
    }

    /// <summary>A gold button without its caption; a rim wider than 0 edges it in the light gold.</summary>
    public static Button GoldButton(string name, GameObject parent, float x, float y, float w, float h, float radius, float rim = 0) =>
        Panel(name, parent, x, y, w, h, Gold, radius, rim > 0 ? GoldRim : null, rim).GameObject.AddComponent<Button>();

    /// <summary>Text in the ink of a gold button.</summary>
    public static Label Ink(string name, GameObject parent, float x, float y, float w, float h, string text, float size) =>
        Text(name, parent, x, y, w, h, text, size, ButtonInk);

    public static Label Text(string name, GameObject parent, float x, float y, float w, float h, string text, float size,
        Color? color = null, HorizontalAlign align = HorizontalAlign.Center, bool shadow = false)
    {
        var node = Node(name, parent, x, y, w, h);
        return node.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color ?? TextColor;
            l.HorizontalAlign = align;
            if (shadow) l.ShadowColor = Shadow;
        });
    }

    /// <summary>Lays a plate of its own under a label's text, for text that needs a darker ground than what lies below.</summary>
    public static Label OnPlate(Label label, Color plate, float radius, Color? outline = null)
    {
        // The plate goes on the label's own object, so it takes the label's position and size and
        // is shown, hidden and destroyed with it.
        label.GameObject.AddComponent<Image>(i =>
        {
            i.Color = plate;
            i.CornerRadius = radius;
            i.OutlineColor = outline ?? Color.Transparent;
            i.OutlineWidth = outline == null ? 0 : 3;
            // Keeps the plate from catching pointer hits, so adding one does not change what a tap
            // reaches.
            i.RaycastTarget = false;
        });
        return label;
    }

    public static Image Picture(string name, GameObject parent, float x, float y, float w, float h, Sprite? sprite)
    {
        var node = Node(name, parent, x, y, w, h);
        return node.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
    }

    public static Slider Bar(string name, GameObject parent, float x, float y, float w, float h, Color fill, Color? track = null)
    {
        var node = Node(name, parent, x, y, w, h);
        return node.AddComponent<Slider>(s =>
        {
            s.FillColor = fill;
            s.BackgroundColor = track ?? Inset;
        });
    }

    public static Sprite Icon(string name) => new($"pictures/icons/{name}.png");

    /// <summary>
    /// Pads the id to two digits to match the picture names: 7 gives 07.png and 31 gives 31.png.
    /// </summary>
    public static Sprite Portrait(int partnerId) => new($"pictures/partners/{partnerId:00}.png");
}
