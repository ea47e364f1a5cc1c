using System.Numerics;
using IdleKeep.Platform.UI;

namespace IdleKeep.Platform.Input;

/// <summary>The pointer between presses: where it is, the control under it, and whether and since when it
/// rests there. The control is found again when the tree changes beneath a still pointer (a panel opened
/// over it) and when the wheel scrolls a list under it.</summary>
public sealed partial class PointerInput
{
    private Vector2? _hoverAt;
    private Button? _hovered;
    private int _hoverRevision = -1;
    private bool _hoverQuiet;

    /// <summary>Where the pointer is over the canvas, or none once it has left.</summary>
    public Vector2? HoverPoint => _hoverAt;

    /// <summary>Real time since start at which the pointer came to rest on the control it is over.</summary>
    public double RestingSince { get; private set; }

    /// <summary>The control under the pointer, held or not; none off the canvas.</summary>
    public Button? Hovered
    {
        get
        {
            if (_hoverAt == null) return null;
            if (_hoverRevision != _engine.Scenes.TreeRevision) Retarget();
            return _hovered is { IsActiveAndEnabled: true } ? _hovered : null;
        }
    }

    /// <summary>The control the pointer rests on: none while a press is held and after a press until the pointer moves again.</summary>
    public Button? RestingOn => IsDown || _hoverQuiet ? null : Hovered;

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
        Retarget();
        if (!_hoverQuiet) return;
        _hoverQuiet = false;
        RestingSince = _engine.Clock.RealtimeSinceStartup;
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
