using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>The game's look in one place: colours, sizes and small builders for scene objects.</summary>
internal static class Ui
{
    public static readonly Color Background = Color.Hex("#141A2A");
    public static readonly Color Field = Color.Hex("#1A2236");
    public static readonly Color PanelColor = Color.Hex("#232C45");
    public static readonly Color PanelEdge = Color.Hex("#3B4768");
    public static readonly Color Inset = Color.Hex("#111626");
    public static readonly Color TextColor = Color.Hex("#F3F5FA");
    public static readonly Color TextDim = Color.Hex("#9AA4BF");
    public static readonly Color Gold = Color.Hex("#FFC845");
    public static readonly Color HpRed = Color.Hex("#E5484D");
    public static readonly Color AtkOrange = Color.Hex("#FF8A3D");
    public static readonly Color GoldFill = Color.Hex("#F2B632");
    public static readonly Color Shadow = Color.Hex("#00000099");
    public static readonly Color Hint = Color.Hex("#56617F");
    public static readonly Color Track = Color.Hex("#2C3552");
    public static readonly Color Backdrop = Color.Hex("#05070DC8");

    public const float Radius = 28;

    public static GameObject Node(string name, GameObject parent, float x, float y, float w, float h) =>
        new(name, parent) { LocalPosition = new Vector2(x, y), Size = new Vector2(w, h) };

    public static Image Panel(string name, GameObject parent, float x, float y, float w, float h,
        Color? color = null, float radius = Radius, Color? outline = null, float outlineWidth = 3)
    {
        var node = Node(name, parent, x, y, w, h);
        return node.AddComponent<Image>(i =>
        {
            i.Color = color ?? PanelColor;
            i.CornerRadius = radius;
            i.OutlineColor = outline ?? Color.Transparent;
            i.OutlineWidth = outline == null ? 0 : outlineWidth;
        });
    }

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

    public static Sprite Portrait(int partnerId) => new($"pictures/partners/{partnerId:00}.png");
}
