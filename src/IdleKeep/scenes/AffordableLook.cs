using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>Dims a buy button while the gold does not cover it and brings it back once it does. It only
/// looks: the button stays tappable, so a tap still gets the game's own answer. Checked every frame while
/// its panel is open, so any change of gold shows at once; the colours are written only when the answer flips.</summary>
internal sealed class AffordableLook : Component
{
    private Func<bool> _affordable = null!;
    private Image _face = null!;
    private Label? _price;
    private (Label Label, Color Color)[] _captions = Array.Empty<(Label, Color)>();
    private Color _faceColor, _priceColor;
    private bool? _shown;

    /// <summary>Watches <paramref name="button"/>: its face and the captions on it dim, and the price (on the
    /// button or beside it) turns to the short colour, while <paramref name="affordable"/> says no.</summary>
    public static AffordableLook Attach(Button button, Func<bool> affordable, Label? price = null) =>
        button.GameObject.AddComponent<AffordableLook>(a =>
        {
            a._affordable = affordable;
            a._face = button.GameObject.GetComponent<Image>()!;
            a._faceColor = a._face.Color;
            a._price = price;
            a._priceColor = price?.Color ?? default;
            a._captions = button.GameObject.Children.Select(c => c.GetComponent<Label>())
                .OfType<Label>().Where(l => l != price).Select(l => (l, l.Color)).ToArray();
        });

    protected internal override void Update()
    {
        var affordable = _affordable();
        if (affordable == _shown) return;
        _shown = affordable;
        _face.Color = affordable ? _faceColor : Ui.GoldDim;
        if (_price != null) _price.Color = affordable ? _priceColor : Ui.PriceShort;
        foreach (var (label, color) in _captions) label.Color = affordable ? color : Ui.InkDim;
    }
}
