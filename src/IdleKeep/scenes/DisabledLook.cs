using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>Draws a button disabled while its action would be refused, asking the rule's own refusal test
/// (the news the handler would show, or none), and brings it back once the rule would act. It only looks:
/// the button stays tappable, so a tap still gets the game's own answer. A gold face turns dull gold with
/// pale ink, any other face keeps its ground with dim captions; either gets a plain edge; the price (on the button or
/// beside it) turns to the short colour while the gold is what is missing. Checked every frame while its
/// panel is open, so any change shows at once; the colours are written only when the answer changes.</summary>
internal sealed class DisabledLook : Component
{
    private Func<string?> _refusal = null!;
    private Button _button = null!;
    private Image _face = null!;
    private Label? _price;
    private (Label Label, Color Color)[] _captions = Array.Empty<(Label, Color)>();
    private (Image Image, Color Color)[] _icons = Array.Empty<(Image, Color)>();
    private Color _faceColor, _outlineColor, _priceColor;
    private bool _goldFace;
    private string? _shown = "";

    /// <summary>Watches <paramref name="button"/>: drawn disabled while <paramref name="refusal"/> names a refusal.</summary>
    public static DisabledLook Attach(Button button, Func<string?> refusal, Label? price = null) =>
        button.GameObject.AddComponent<DisabledLook>(a =>
        {
            a._refusal = refusal;
            a._button = button;
            a._face = button.GameObject.GetComponent<Image>()!;
            a._faceColor = a._face.Color;
            a._outlineColor = a._face.OutlineColor;
            a._goldFace = a._faceColor == Ui.Gold;
            a._price = price;
            a._priceColor = price?.Color ?? default;
            a._captions = button.GameObject.SelfAndDescendants().Skip(1).Select(c => c.GetComponent<Label>())
                .OfType<Label>().Where(l => l != price).Select(l => (l, l.Color)).ToArray();
            a._icons = button.GameObject.Children.Select(c => c.GetComponent<Image>())
                .OfType<Image>().Where(i => i.Sprite != null).Select(i => (i, i.Color)).ToArray();
        });

    /// <summary>Whether the button is drawn disabled now (for tests and the cursor).</summary>
    public bool Disabled => _shown != null;

    protected internal override void Update()
    {
        var refusal = _refusal();
        if (refusal == _shown) return;
        _shown = refusal;
        var off = refusal != null;
        _button.Refused = off;
        _face.Color = off && _goldFace ? Ui.GoldDim : _faceColor;
        _face.OutlineColor = off && _outlineColor.A > 0 ? Ui.PanelEdge : _outlineColor;
        var dimInk = _goldFace ? Ui.InkDim : Ui.Hint;
        if (_price != null) _price.Color = !off ? _priceColor : refusal == C_Main.NotEnoughGoldNews ? Ui.PriceShort : dimInk;
        foreach (var (label, color) in _captions) label.Color = off ? dimInk : color;
        foreach (var (image, color) in _icons) image.Color = off ? color with { A = 110 } : color;
    }
}
