using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

// Placeholder layout until the real main screen lands.
public static class MainScene
{
    public static void Build(Scene scene)
    {
        var canvas = new GameObject("Canvas") { Size = new Vector2(1080, 1920) };
        canvas.AddComponent<Image>(i => i.Color = Color.Hex("#20263A"));
        var panel = new GameObject("Panel", canvas) { Size = new Vector2(900, 300), LocalPosition = new Vector2(0, 500) };
        panel.AddComponent<Image>(i => { i.Color = Color.Hex("#2E3650"); i.CornerRadius = 32; });
        var label = new GameObject("Title", panel) { Size = new Vector2(860, 260) };
        label.AddComponent<Label>(l => { l.Text = "欢迎来到<color=#FFD54F>本游戏</color>，金币 1.25万\n<size=60>大字</size>小字"; l.FontSize = 48; });
        var bar = new GameObject("Bar", canvas) { Size = new Vector2(800, 40), LocalPosition = new Vector2(0, 200) };
        bar.AddComponent<Slider>(s => { s.MaxValue = 100; s.Value = 40; });
        var btn = new GameObject("Button", canvas) { Size = new Vector2(400, 140), LocalPosition = new Vector2(0, -200) };
        btn.AddComponent<Image>(i => { i.Color = Color.Hex("#FFB300"); i.CornerRadius = 40; });
        btn.AddComponent<Button>();
        var btnText = new GameObject("Text", btn) { Size = new Vector2(400, 140) };
        btnText.AddComponent<Label>(l => { l.Text = "按住赚钱"; l.FontSize = 52; l.Color = Color.Hex("#3E2723"); });
    }
}
