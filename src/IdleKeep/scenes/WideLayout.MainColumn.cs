using System.Numerics;
using IdleKeep.Platform;

namespace IdleKeep.Scenes;

internal sealed partial class WideLayout
{
    // The main screen's own objects as built; cards and floating texts come later and go.
    private GameObject[] _mainObjects = [];
    private GameObject _field = null!;
    private Vector2 _hpAnchor, _holdGainsAt;
    private (int Low, int High) _cardLanding;

    private void FindMainColumn()
    {
        _mainObjects = _main.image_BG.Children.ToArray();
        _field = _main.image_BG.Find("CardArea")!;
        _cardLanding = _main.CardLandingY;
        (_hpAnchor, _holdGainsAt) = (_main.Point_Hp[0], _main.AnZhuZhuanQian_Position);
    }

    /// <summary>The main screen at the canvas's left edge, as tall as the canvas. The card field gives way: what
    /// lies above its middle comes down and what lies below it comes up by half the height the canvas lacks, and
    /// what lies in the field keeps to its nearer edge, so every control keeps its order and its size.</summary>
    private void PlaceMainColumn(CanvasShape canvas)
    {
        var tall = CanvasShape.Portrait;
        var give = (tall.Height - canvas.Height) / 2;
        _moved.Place(_main.image_BG, new Vector2((tall.Width - canvas.Width) / 2, 0), new Vector2(tall.Width, canvas.Height));
        foreach (var o in _mainObjects.Where(o => o != _field)) _moved.Move(o, Closer(o.LocalPosition, _field.LocalPosition.Y, give));
        _moved.Place(_field, _field.LocalPosition, _field.Size - new Vector2(0, 2 * give));
        foreach (var o in _field.Children) _moved.Move(o, Closer(o.LocalPosition, 0, give));

        // The points the game floats texts from and aims cards at, in the background's units.
        float Y(float y) => Closer(new Vector2(0, y), _field.LocalPosition.Y, give).Y;
        _main.CardLandingY = ((int)Y(_cardLanding.Low), (int)Y(_cardLanding.High));
        _main.Point_Hp[0] = new Vector2(_hpAnchor.X, Y(_hpAnchor.Y));
        _main.AnZhuZhuanQian_Position = new Vector2(_holdGainsAt.X, Y(_holdGainsAt.Y));
    }

    /// <summary>A point moved <paramref name="give"/> towards the line <paramref name="middle"/>, from either side.</summary>
    private static Vector2 Closer(Vector2 at, float middle, float give) => at with { Y = at.Y > middle ? at.Y - give : at.Y + give };

    private void RestoreMainPoints()
    {
        _main.CardLandingY = _cardLanding;
        (_main.Point_Hp[0], _main.AnZhuZhuanQian_Position) = (_hpAnchor, _holdGainsAt);
    }

    private IEnumerable<GameObject> Cards() => _main.image_BG.Children.Where(c => c.GetComponent<SelfUI_Card_Gold>() != null).ToArray();

    /// <summary>Cards in flight land at once, where the layout they were launched in sends them.</summary>
    private void LandCards()
    {
        foreach (var card in Cards()) _engine.Tweens.Finish(card);
    }

    /// <summary>Cards lying in the field take the seats of the other field's grid, each the one nearest its own:
    /// at the same share of the field's height, so the field keeps its look.</summary>
    private void MoveCards((int Low, int High) from, (int Low, int High) to)
    {
        foreach (var card in Cards())
        {
            var share = (card.LocalPosition.Y - from.Low) / Math.Max(1, from.High - from.Low);
            card.LocalPosition = card.LocalPosition with { Y = to.Low + share * (to.High - to.Low) };
        }
        _main.Field.Refit();
    }
}
