using System.Numerics;
using IdleKeep.Platform;

namespace IdleKeep.Scenes;

/// <summary>Keeps a backdrop's window scrolling in it on every canvas it is taller than (the privacy policy of the
/// start scene on a landscape canvas), and at its built place on the others.</summary>
internal sealed class ScrollsWhenTaller : Component
{
    private Engine _engine = null!;
    private GameObject _window = null!;
    private Vector2 _place;

    protected internal override void Awake()
    {
        _engine = Engine.Current;
        _window = GameObject.Find("Window")!;
        _place = _window.LocalPosition;
        _engine.CanvasChanged += Fit;
        Fit(_engine.Canvas);
    }

    protected internal override void OnDestroy() => _engine.CanvasChanged -= Fit;

    private void Fit(CanvasShape canvas)
    {
        if (!WindowScroll.Fit(GameObject, _window)) _window.LocalPosition = _place;
    }
}
