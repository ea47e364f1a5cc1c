using IdleKeep.Desktop.Window;
using IdleKeep.Platform.Input;
using NumericsVector2 = System.Numerics.Vector2;

namespace IdleKeep.Desktop.Input;

/// <summary>Hands the mouse's left button, movement (a hover while no button is held) and wheel to the game's
/// pointer, in canvas units.
/// Whether a press is held is the pointer's own word: a press it ended on losing the focus is over here too.</summary>
internal sealed class PointerFeed
{
    public void Feed(PointerInput pointer, CanvasViewport view, IReadOnlyList<MouseEvent> events)
    {
        foreach (var e in events)
        {
            var at = view.ToCanvas(new NumericsVector2(e.X, e.Y));
            // Presses and the wheel count only on the canvas: the bars around it show nothing to press.
            var onCanvas = view.CanvasRect.Contains(at);
            switch (e.Kind)
            {
                case MouseEventKind.Move when pointer.IsDown:
                    pointer.Move(at);
                    break;
                case MouseEventKind.Move when onCanvas:
                    pointer.Hover(at);
                    break;
                case MouseEventKind.Move:
                case MouseEventKind.Leave:
                    pointer.Leave();
                    break;
                case MouseEventKind.LeftDown when !pointer.IsDown && onCanvas:
                    pointer.Down(at);
                    break;
                case MouseEventKind.LeftUp when pointer.IsDown:
                    pointer.Up(at);
                    break;
                case MouseEventKind.Wheel when onCanvas:
                    pointer.Wheel(e.Notches, at);
                    break;
            }
        }
    }
}
