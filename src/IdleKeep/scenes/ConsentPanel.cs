using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>The privacy policy window, the same in the start scene and in the main scene: the terms in a
/// scrolling box, the agreement tick, the enter button (shown only while ticked) and the refuse button.</summary>
internal static class ConsentPanel
{
    public sealed record Parts(GameObject Panel, Toggle Toggle, Button Enter, Button Refuse);

    public static Parts Build(GameObject canvas)
    {
        var backdrop = Ui.Panel("image_YinSiZhengCe", canvas, 0, 0, 1080, 1920, Ui.Backdrop, radius: 0).GameObject;
        var window = Ui.Panel("Window", backdrop, 0, 0, 980, 1520, Ui.PanelColor, outline: Ui.PanelEdge).GameObject;
        Ui.Text("Title", window, 0, 680, 600, 80, PrivacyPolicy.Title, 56, Ui.Gold);

        var viewport = Ui.Panel("Scroll", window, 0, 180, 920, 880, Ui.Inset, radius: 24).GameObject;
        var content = new GameObject("Content", viewport);
        var terms = Ui.Text("Terms", content, 0, 0, 840, 0, PrivacyPolicy.Text, 36, Ui.TextColor, HorizontalAlign.Left);
        terms.VerticalAlign = VerticalAlign.Top;
        // Sized to the laid-out text, so the box scrolls exactly as far as the terms go.
        var height = Math.Max(viewport.Size.Y, terms.Layout().Height + 80);
        content.Size = new Vector2(920, height);
        terms.GameObject.Size = new Vector2(840, height - 80);
        viewport.AddComponent<ScrollView>(s => s.Content = content);

        var tick = Ui.Node("toggle_YSZC", window, 0, -350, 760, 72);
        var toggle = tick.AddComponent<Toggle>(t => t.CheckColor = Color.Hex("#2E9D4F"));
        Ui.Text("Caption", tick, 46, 0, 668, 72, PrivacyPolicy.AgreeToggle, 38, Ui.TextColor, HorizontalAlign.Left);

        Ui.Text("Hint", window, 0, -490, 800, 110, PrivacyPolicy.TickFirst, 34, Ui.Hint);
        var enter = Button(window, "btn_YinSiZhengCe_JinRu", -490, PrivacyPolicy.Enter, Ui.Gold, Ui.ButtonInk);
        var refuse = Button(window, "btn_YSZC_NoAgree", -630, PrivacyPolicy.Refuse, Ui.Inset, Ui.TextDim);
        return new Parts(backdrop, toggle, enter, refuse);
    }

    private static Button Button(GameObject window, string name, float y, string caption, Color fill, Color ink)
    {
        var node = Ui.Panel(name, window, 0, y, 600, 110, fill, radius: 55, outline: Ui.Gold, outlineWidth: 4).GameObject;
        Ui.Text("Caption", node, 0, 0, 560, 90, caption, 46, ink);
        return node.AddComponent<Button>();
    }
}
