namespace IdleKeep.Desktop.Input;

/// <summary>What the mouse did; <see cref="MouseEventKind.Leave"/> is the pointer leaving the window.</summary>
internal enum MouseEventKind { Move, LeftDown, LeftUp, Wheel, Leave }

/// <summary>One mouse event at a window pixel; <see cref="Notches"/> is how far a wheel turned, positive away from the player.</summary>
internal readonly record struct MouseEvent(MouseEventKind Kind, int X, int Y, float Notches = 0);

/// <summary>Where the mouse events of a frame come from.</summary>
internal interface IMouseEvents
{
    /// <summary>The events since the last call, oldest first.</summary>
    IReadOnlyList<MouseEvent> Take();
}
