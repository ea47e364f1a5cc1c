using IdleKeep.Platform.Input;
using IdleKeep.Scenes;
using Microsoft.Xna.Framework.Input;

namespace IdleKeep.Desktop.Input;

/// <summary>Hands the game one press for each of its keys that went down, from the window's buffered key
/// events: reading the keyboard once a frame would miss a press and release that fall within one frame.
/// The key repeat of a held key presses nothing, and neither does a key pressed while the window is in the background.</summary>
internal sealed class KeyboardFeed
{
    // Every key the game answers, under the keyboard's own names; a digit also on the number pad.
    private static readonly Dictionary<Keys, Key> GameKeys = KeyTable.AllKeys
        .SelectMany(key => KeyboardKeys(key).Select(keyboard => (keyboard, key)))
        .ToDictionary(pair => pair.keyboard, pair => pair.key);

    private static IEnumerable<Keys> KeyboardKeys(Key key)
    {
        var name = key.ToString();
        if (!name.StartsWith("Digit", StringComparison.Ordinal)) return [Enum.Parse<Keys>(name)];
        var digit = name["Digit".Length..];
        return [Enum.Parse<Keys>("D" + digit), Enum.Parse<Keys>("NumPad" + digit)];
    }

    private static Key? GameKey(Keys key) => GameKeys.TryGetValue(key, out var game) ? game : null;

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
