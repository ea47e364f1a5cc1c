using System.Numerics;
using IdleKeep.Platform.UI;

namespace IdleKeep.Platform.Input;

/// <summary>The pointer while no button is held: where it rests, the control under it and since when.
/// The control is found again when the tree changes beneath a still pointer (a panel opened over it).</summary>
public sealed partial class PointerInput
{
    private Vector2? _hoverAt;
    private Button? _hovered;
    private long _hoverRevision = -1;
    private bool _hoverQuiet;

    /// <summary>The point the pointer rests at, or none once it has left the canvas.</summary>
    public Vector2? HoverPoint => _hoverAt;

    /// <summary>Real time since start at which the pointer came to the control it rests on.</summary>
    public double RestingSince { get; private set; }

    /// <summary>The control under the resting pointer; none while a press is held, after a press until the
    /// pointer moves again, and off the canvas.</summary>
    public Button? Hovered
    {
        get
        {
            if (_hoverAt == null || IsDown || _hoverQuiet) return null;
            if (_hoverRevision != _engine.Scenes.TreeRevision) Retarget();
            return _hovered is { IsActiveAndEnabled: true } ? _hovered : null;
        }
    }

    public HoverKind HoverKind => Hovered switch
    {
        null => HoverKind.None,
        { Refused: true } => HoverKind.Refused,
        { Informs: true } => HoverKind.Informs,
        _ => HoverKind.Acts,
    };

    /// <summary>The pointer moved to <paramref name="at"/> with no button held.</summary>
    public void Hover(Vector2 at)
    {
        _engine.MakeCurrent();
        _hoverAt = at;
        var wasQuiet = _hoverQuiet;
        _hoverQuiet = false;
        var before = _hovered;
        Retarget();
        if (wasQuiet || _hovered != before) RestingSince = _engine.Clock.RealtimeSinceStartup;
    }

    /// <summary>The pointer left the canvas (or the window).</summary>
    public void Leave()
    {
        _hoverAt = null;
        _hovered = null;
    }

    // A press ends the rest: what it explained may change, and the hand is busy.
    private void QuietHover() => _hoverQuiet = true;

    private void Retarget()
    {
        _hoverRevision = _engine.Scenes.TreeRevision;
        var before = _hovered;
        _hovered = _hoverAt is { } at ? FindUp<Button>(HitTest(at), b => b.Interactable) : null;
        if (_hovered != before) RestingSince = _engine.Clock.RealtimeSinceStartup;
    }
}
