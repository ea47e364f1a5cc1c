using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>A window taller than the backdrop it lies on scrolls in it, top first: the backdrop becomes its scroll
/// view, which drags, wheels and clips as any list does. Where the window fits, the scroll view rests.</summary>
internal static class WindowScroll
{
    /// <summary>Scrolls <paramref name="window"/> in <paramref name="backdrop"/> while it is taller; true when it does.</summary>
    public static bool Fit(GameObject backdrop, GameObject window)
    {
        var scroll = backdrop.GetComponent<ScrollView>();
        if (window.Size.Y <= backdrop.Size.Y)
        {
            if (scroll != null) scroll.Enabled = false;
            return false;
        }
        scroll ??= backdrop.AddComponent<ScrollView>(s => s.Content = window);
        scroll.Enabled = true;
        scroll.PlaceContent();
        return true;
    }

    /// <summary>Shows the window's top again, as when it first opened.</summary>
    public static void ToTop(GameObject backdrop)
    {
        if (backdrop.GetComponent<ScrollView>() is not { Enabled: true } scroll) return;
        scroll.ScrollOffset = 0;
        scroll.PlaceContent();
    }
}

/// <summary>Keeps a backdrop's window scrolling in it on every canvas it is taller than (the privacy policy of the
/// start scene on a landscape canvas), and at its built place on the others.</summary>
internal sealed class ScrollsWhenTaller : Component
{
    private Engine _engine = null!;
    private GameObject _window = null!;
    private System.Numerics.Vector2 _place;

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
