using IdleKeep.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace IdleKeep.Desktop.Input;

/// <summary>The mouse cursor follows what the game says lies under the pointer: a hand over a control that
/// acts, the arrow elsewhere (over what only explains, and over a control whose action would be refused).
/// Set only when that changes.</summary>
internal sealed class HoverCursor
{
    private bool? _hand;

    public void Follow(PointerInput pointer)
    {
        var hand = pointer.HoverKind == HoverKind.Acts;
        if (hand == _hand) return;
        _hand = hand;
        try { Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow); }
        // A display without cursors of its own (a bare X server) keeps whatever it has.
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException) { }
    }
}
