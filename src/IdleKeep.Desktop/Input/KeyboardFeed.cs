using IdleKeep.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace IdleKeep.Desktop.Input;

/// <summary>Hands the game one press for each of its keys that went down, from the window's buffered key
/// events: reading the keyboard once a frame would miss a press and release that fall within one frame.
/// The key repeat of a held key presses nothing, and neither does a key pressed while the window is in the background.</summary>
internal sealed class KeyboardFeed
{
    private static Key? GameKey(Keys key) => key switch
    {
        Keys.Escape => Key.Escape,
        Keys.F1 => Key.F1,
        Keys.F11 => Key.F11,
        Keys.S => Key.S,
        >= Keys.D0 and <= Keys.D9 => Key.Digit0 + (key - Keys.D0),
        >= Keys.NumPad0 and <= Keys.NumPad9 => Key.Digit0 + (key - Keys.NumPad0),
        _ => null,
    };

    private readonly HashSet<Keys> _held = new();
    private readonly List<Key> _pressed = new();

    public void KeyDown(Keys key)
    {
        if (_held.Add(key) && GameKey(key) is { } pressed) _pressed.Add(pressed);
    }

    public void KeyUp(Keys key) => _held.Remove(key);

    /// <summary>Once a frame: the presses since the last frame go to the game if the window has the focus.</summary>
    public void Feed(KeyInput keys, bool windowActive)
    {
        var pressed = _pressed.ToArray();
        _pressed.Clear();
        // A key let go in another window sends no release here.
        if (!windowActive)
        {
            _held.Clear();
            return;
        }
        foreach (var key in pressed) keys.Down(key);
    }
}
