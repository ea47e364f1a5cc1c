using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>Shows the tooltip of the control the pointer has rested on for <see cref="Delay"/> seconds, beside
/// that control (above it where there is room, else below, right or left), inside the canvas, and hides it
/// once the pointer leaves. A click on a control that informs shows its tip at once. Drawn over everything,
/// and it catches no pointer, so it never takes a tap meant for what lies beneath.</summary>
internal sealed class TooltipLayer : Component
{
    public const double Delay = 0.5;
    private const float MaxTextWidth = 700, Padding = 20, Gap = 14;

    private Image _panel = null!;
    private Label _text = null!;
    private Button? _pinned;
    // A tip pinned by a tap with no pointer resting (a touch) stays until the next press; one the pointer has
    // rested on goes when the pointer leaves.
    private bool _pinnedUnderPointer;
    private string? _laidOut;

    /// <summary>The tip's frame while shown (for tests), in canvas units.</summary>
    public GameObject Panel => _panel.GameObject;
    public Label Text => _text;

    public static TooltipLayer Build(GameObject canvas)
    {
        var layer = new GameObject("TooltipLayer", canvas) { Size = canvas.Size };
        var panel = Ui.Panel("image_Tooltip", layer, 0, 0, 100, 100, Ui.Plate, radius: 18, outline: Ui.Gold);
        panel.RaycastTarget = false;
        var text = Ui.Text("text_Tooltip", panel.GameObject, 0, 0, MaxTextWidth, 60, "", 34, Ui.TextColor, HorizontalAlign.Left);
        panel.GameObject.SetActive(false);
        return layer.AddComponent<TooltipLayer>(l => { l._panel = panel; l._text = text; });
    }

    /// <summary>Shows <paramref name="control"/>'s tip at once, until the pointer leaves it or presses again.</summary>
    public void Pin(Button control)
    {
        _pinned = control;
        _pinnedUnderPointer = false;
    }

    protected internal override void LateUpdate()
    {
        var target = Target();
        var text = target?.GameObject.GetComponent<Tooltip>()?.Text() ?? "";
        if (text.Length == 0)
        {
            if (_panel.GameObject.ActiveSelf) _panel.GameObject.SetActive(false);
            return;
        }
        if (text != _laidOut) Fit(text);
        Place(target!.GameObject.WorldRect);
        if (!_panel.GameObject.ActiveSelf) _panel.GameObject.SetActive(true);
    }

    private Button? Target()
    {
        var pointer = Engine.Pointer;
        if (pointer.IsDown) _pinned = null;
        if (_pinned != null)
        {
            var at = pointer.HoverPoint;
            var leftIt = at == null ? _pinnedUnderPointer : !_pinned.GameObject.WorldRect.Contains(at.Value);
            _pinnedUnderPointer |= at != null;
            if (!_pinned.IsActiveAndEnabled || leftIt) _pinned = null;
            else return _pinned;
        }
        var hovered = pointer.RestingOn;
        return hovered != null && Engine.Clock.RealtimeSinceStartup - pointer.RestingSince >= Delay - 1e-9 ? hovered : null;
    }

    // The frame hugs the text: laid out at the widest a tip may be, then the box shrunk to the lines.
    private void Fit(string text)
    {
        _laidOut = text;
        _text.Text = text;
        _text.GameObject.Size = new Vector2(MaxTextWidth, 1);
        var layout = _text.Layout();
        var size = new Vector2(MathF.Ceiling(layout.Width) + 1, MathF.Ceiling(layout.Height) + 1);
        _text.GameObject.Size = size;
        _panel.GameObject.Size = size + new Vector2(2 * Padding);
    }

    /// <summary>The first side of the control where the whole tip fits on the canvas, slid along that side
    /// to stay inside it; on none, above it.</summary>
    private void Place(Rect control)
    {
        var canvas = GameObject.Parent!.WorldRect;
        var size = _panel.GameObject.Size * Vector2.Abs(GameObject.WorldScale);
        var (halfW, halfH) = (size.X / 2, size.Y / 2);
        float SlideX(float x) => Math.Clamp(x, canvas.X + halfW, Math.Max(canvas.X + halfW, canvas.Right - halfW));
        float SlideY(float y) => Math.Clamp(y, canvas.Y + halfH, Math.Max(canvas.Y + halfH, canvas.Top - halfH));
        var centre = control.Centre;
        Vector2[] sides =
        {
            new(SlideX(centre.X), control.Top + Gap + halfH),
            new(SlideX(centre.X), control.Y - Gap - halfH),
            new(control.Right + Gap + halfW, SlideY(centre.Y)),
            new(control.X - Gap - halfW, SlideY(centre.Y)),
        };
        var at = sides.FirstOrDefault(c => Inside(c, halfW, halfH, canvas), sides[0]);
        _panel.GameObject.LocalPosition = (at - GameObject.WorldPosition) / GameObject.WorldScale;
    }

    private static bool Inside(Vector2 c, float halfW, float halfH, Rect canvas) =>
        c.X - halfW >= canvas.X - 0.5f && c.X + halfW <= canvas.Right + 0.5f && c.Y - halfH >= canvas.Y - 0.5f && c.Y + halfH <= canvas.Top + 0.5f;
}
