/*
 * Checks which labels of the loaded scenes are collected as text to draw, and at what pixel size.
 * One headless scene holds a label under a scaled parent, a plain one, one under an inactive
 * parent and a disabled one. The same measurer serves the host and the search, so both work at
 * half a pixel per unit.
 */
using System.Numerics;
using IdleKeep.Desktop.Rendering;
using IdleKeep.Desktop.Text;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Desktop;

public class FirstScreenTextTests
{
    [Fact]
    public void The_text_found_is_what_shown_labels_draw_at_their_size_on_screen()
    {
        var measurer = new FontGlyphMeasurer(GameFonts.Load(Path.Combine(AppContext.BaseDirectory, "assets"))) { PixelsPerUnit = 0.5f };
        using var host = new HeadlessHost(glyphs: measurer);
        var wide = new Vector2(800, 100);
        var zoomed = new GameObject("Zoomed") { LocalScale = new Vector2(2, 2) };
        new GameObject("Gold", zoomed) { Size = wide }.AddComponent<Label>(l => l.Text = "金币 12");
        new GameObject("Attack") { Size = wide }.AddComponent<Label>(l => (l.Text, l.FontSize) = ("攻击", 24));
        var hidden = new GameObject("Hidden");
        new GameObject("Under a hidden panel", hidden) { Size = wide }.AddComponent<Label>(l => l.Text = "隐藏");
        hidden.SetActive(false);
        new GameObject("Switched off") { Size = wide }.AddComponent<Label>(l => (l.Text, l.Enabled) = ("关闭", false));

        var runs = FirstScreenText.Runs(host.Engine.Scenes, measurer);

        // The first label sets no font size, so 36 is the default, and 2 is its parent's scale.
        Assert.Equal(new[] { ("金币 12", measurer.PixelSize(36, 2)), ("攻击", measurer.PixelSize(24)) }, runs);
    }
}
