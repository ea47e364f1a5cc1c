namespace IdleKeep.Platform.Text;

/// <summary>The layouts of an engine's labels, shared: a text shown by many copies (a card's caption, the values cards
/// often hold) is laid out once, not once per copy. A layout depends only on what its key holds and on the glyphs,
/// so the cache empties when the glyphs' revision moves, and when it is full.</summary>
internal sealed class TextLayoutCache
{
    private const int Held = 16;

    private readonly Dictionary<(string Text, float Width, float Size, Color Color, bool Wrap, HorizontalAlign Align), TextLayoutResult> _held = new();
    private int _revision;

    public TextLayoutResult Layout(string text, float width, float size, Color color, bool wrap, HorizontalAlign align, IGlyphMeasurer glyphs)
    {
        if (glyphs.Revision != _revision || _held.Count >= Held)
        {
            _held.Clear();
            _revision = glyphs.Revision;
        }
        var key = (text, width, size, color, wrap, align);
        if (_held.TryGetValue(key, out var layout)) return layout;
        var room = width > 0 ? width : float.PositiveInfinity;
        layout = TextLayout.Layout(RichText.Parse(text, color, size), room, wrap, align, glyphs);
        _held[key] = layout;
        return layout;
    }
}
