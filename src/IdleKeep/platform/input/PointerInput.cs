using System.Numerics;
using IdleKeep.Platform.UI;

namespace IdleKeep.Platform.Input;

/// <summary>Turns pointer events in canvas units into button presses, toggle flips and scrolling,
/// hit-testing the scene as it is drawn: the topmost target under the pointer wins.</summary>
public sealed partial class PointerInput
{
    // A press that travels this far inside a scroll view becomes a drag and no longer taps.
    private const float DragThreshold = 24;

    private readonly Engine _engine;
    private Button? _pressedButton;
    private Toggle? _pressedToggle;
    private ScrollView? _dragView;
    private Vector2 _downAt;
    private float _offsetAtDown;
    private bool _dragging;

    internal PointerInput(Engine engine) => _engine = engine;

    public bool IsDown { get; private set; }

    public void Down(Vector2 at)
    {
        _engine.MakeCurrent();
        IsDown = true;
        _downAt = at;
        _dragging = false;
        var hit = HitTest(at);
        _pressedButton = FindUp<Button>(hit, b => b.Interactable);
        _pressedToggle = _pressedButton == null ? FindUp<Toggle>(hit, t => t.Interactable) : null;
        _dragView = FindUp<ScrollView>(hit, _ => true);
        _offsetAtDown = _dragView?.ScrollOffset ?? 0;
        _pressedButton?.PressDown();
        QuietHover();
    }

    public void Move(Vector2 at)
    {
        _engine.MakeCurrent();
        if (!IsDown || _dragView == null) return;
        if (!_dragging && Math.Abs(at.Y - _downAt.Y) < DragThreshold) return;
        if (!_dragging)
        {
            _dragging = true;
            _pressedButton?.PressUp(false);
            _pressedButton = null;
            _pressedToggle = null;
        }
        _dragView.ScrollOffset = _offsetAtDown + (at.Y - _downAt.Y);
        _dragView.ScrollBy(0);
    }

    public void Up(Vector2 at)
    {
        _engine.MakeCurrent();
        if (!IsDown) return;
        IsDown = false;
        var hit = HitTest(at);
        if (_pressedButton != null)
        {
            var button = _pressedButton;
            _pressedButton = null;
            button.PressUp(!button.GameObject.IsDestroyed && FindUp<Button>(hit, _ => true) == button);
        }
        if (_pressedToggle != null && FindUp<Toggle>(hit, _ => true) == _pressedToggle) _pressedToggle.IsOn = !_pressedToggle.IsOn;
        _pressedToggle = null;
        _dragView = null;
        _dragging = false;
    }

    /// <summary>Ends a press whose release will never come, as when the window loses the focus while held:
    /// the pressed button gets its release but no tap, and a drag stops where it is.</summary>
    public void Cancel()
    {
        _engine.MakeCurrent();
        if (!IsDown) return;
        IsDown = false;
        var button = _pressedButton;
        _pressedButton = null;
        _pressedToggle = null;
        _dragView = null;
        _dragging = false;
        button?.PressUp(false);
    }

    /// <summary>Taps a button as a pointer at its centre would, leaving any press held alone: only a button that
    /// is shown, interactable and on top there is tapped. True when it was.</summary>
    public bool Tap(Button button)
    {
        _engine.MakeCurrent();
        if (!Reaches(button)) return false;
        button.PressDown();
        button.PressUp(true);
        return true;
    }

    /// <summary>Whether a press at the button's centre would go to it: nothing covers it and it is shown.</summary>
    public bool Reaches(Button button) =>
        button.IsActiveAndEnabled && FindUp<Button>(HitTest(button.GameObject.WorldRect.Centre), b => b.Interactable) == button;

    /// <summary>Wheel notches at a point: positive scrolls towards the top of the content.</summary>
    public void Wheel(float notches, Vector2 at)
    {
        _engine.MakeCurrent();
        var view = FindUp<ScrollView>(HitTest(at), _ => true);
        view?.ScrollBy(-notches * view.WheelStep);
        if (view != null && _hoverAt != null) Retarget();
    }

    /// <summary>The topmost object under the point that catches pointers, or none.</summary>
    public GameObject? HitTest(Vector2 at)
    {
        // From the top of the drawing down: the first object found is the topmost, and what lies beneath needs no look.
        if (TopmostIn(_engine.Scenes.Persistent.Roots, at) is { } hit) return hit;
        return _engine.Scenes.Active is { } active ? TopmostIn(active.Roots, at) : null;
    }

    private static GameObject? TopmostIn(IReadOnlyList<GameObject> roots, Vector2 at)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
            if (Topmost(roots[i], roots[i].World(), at, null) is { } hit) return hit;
        return null;
    }

    // Each object's place comes from its parent's, handed down: reading it afresh walks up the parents from every object.
    // Children draw over their parent, later ones over earlier ones.
    private static GameObject? Topmost(GameObject o, (Vector2 At, Vector2 Scale) world, Vector2 at, Rect? clip)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        var rect = o.RectAt(world);
        var inClip = clip == null || clip.Value.Contains(at);
        var childClip = o.GetComponent<ScrollView>() == null ? clip : clip == null ? rect : clip.Value.Intersect(rect);
        var children = o.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (Topmost(children[i], children[i].WorldUnder(world), at, childClip) is { } hit) return hit;
        return inClip && rect.Contains(at) && CatchesPointer(o) ? o : null;
    }

    private static bool CatchesPointer(GameObject o)
    {
        foreach (var c in o.Components)
        {
            if (!c.Enabled) continue;
            if (c is Button or Toggle or ScrollView) return true;
            if (c is Image { RaycastTarget: true }) return true;
        }
        return false;
    }

    private static T? FindUp<T>(GameObject? o, Func<T, bool> accept) where T : Component
    {
        for (; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null && c.Enabled && accept(c)) return c;
        }
        return null;
    }
}
