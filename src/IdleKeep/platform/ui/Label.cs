using IdleKeep.Platform.Text;

namespace IdleKeep.Platform.UI;

/// <summary>A rich-text label: colour and size tags, line breaks, wrapping inside the object's width.</summary>
public sealed class Label : Component
{
    private TextLayoutResult? _layout;
    private (string Text, float Width, float Size, Color Color, bool Wrap, HorizontalAlign Align, int Metrics) _layoutKey;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36;
    public Color Color { get; set; } = Color.White;
    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Center;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;
    public bool Wrap { get; set; } = true;

    /// <summary>A dark edge drawn behind the glyphs, for text over pictures; transparent for none.</summary>
    public Color ShadowColor { get; set; } = Color.Transparent;

    /// <summary>The lines as they are drawn, laid out inside the object's width (cached until something changes).</summary>
    public TextLayoutResult Layout()
    {
        var glyphs = Engine.Glyphs;
        var key = (Text, GameObject.Size.X, FontSize, Color, Wrap, HorizontalAlign, glyphs.Revision);
        if (_layout != null && key == _layoutKey) return _layout;
        _layoutKey = key;
        _layout = Engine.TextLayouts.Layout(Text, GameObject.Size.X, FontSize, Color, Wrap, HorizontalAlign, glyphs);
        return _layout;
    }

    protected internal override void OnCloned(CloneMap map) => _layout = null;
}
