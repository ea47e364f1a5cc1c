using IdleKeep.Platform;

namespace IdleKeep.Scenes;

/// <summary>Keeps an object, centred on the canvas, as large as the canvas in either layout: the backgrounds and
/// the backdrops of the dialogs that cover the whole screen.</summary>
internal sealed class FillsCanvas : Component
{
    private Engine _engine = null!;

    public static void Attach(params GameObject[] objects)
    {
        foreach (var o in objects) o.AddComponent<FillsCanvas>();
    }

    protected internal override void Awake()
    {
        _engine = Engine.Current;
        _engine.CanvasChanged += Fit;
        Fit(_engine.Canvas);
    }

    protected internal override void OnDestroy() => _engine.CanvasChanged -= Fit;

    private void Fit(CanvasShape canvas) => GameObject.Size = canvas.Size;
}
