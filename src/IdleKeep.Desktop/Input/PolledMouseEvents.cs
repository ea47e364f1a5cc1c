/*
 * Compares the mouse's state at each call with the one kept from the call before and reports
 * differences as move, then left button, then wheel; no Leave event comes from here.
 */
using Microsoft.Xna.Framework.Input;

namespace IdleKeep.Desktop.Input;

/// <summary>Mouse events told apart from the mouse's state once a frame, where SDL's own events cannot be had.</summary>
internal sealed class PolledMouseEvents : IMouseEvents
{
    private const float WheelUnitsPerNotch = 120;

    private MouseState? _last;

    public IReadOnlyList<MouseEvent> Take()
    {
        var now = Mouse.GetState();
        var events = new List<MouseEvent>();
        // The first call only records the state, so a button already held then yields no press.
        if (_last is { } last)
        {
            if (now.X != last.X || now.Y != last.Y) events.Add(new MouseEvent(MouseEventKind.Move, now.X, now.Y));
            if (now.LeftButton != last.LeftButton)
                events.Add(new MouseEvent(now.LeftButton == ButtonState.Pressed ? MouseEventKind.LeftDown : MouseEventKind.LeftUp, now.X, now.Y));
            // The wheel value is a running total: going from 240 to 0 gives -2 notches.
            if (now.ScrollWheelValue != last.ScrollWheelValue)
                events.Add(new MouseEvent(MouseEventKind.Wheel, now.X, now.Y, (now.ScrollWheelValue - last.ScrollWheelValue) / WheelUnitsPerNotch));
        }
        _last = now;
        return events;
    }
}
