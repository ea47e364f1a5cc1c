using IdleKeep.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace IdleKeep.Desktop;

/// <summary>Hands the game a press for each of its keys that went down since the last frame, only while the
/// window has the focus: keys typed into another window, or held while the focus came back, press nothing.</summary>
internal sealed class KeyboardFeed
{
    private static readonly (Keys From, Key To)[] KeyMap =
    [
        (Keys.Escape, Key.Escape), (Keys.F1, Key.F1), (Keys.F11, Key.F11), (Keys.S, Key.S),
        (Keys.D0, Key.Digit0), (Keys.D1, Key.Digit1), (Keys.D2, Key.Digit2), (Keys.D3, Key.Digit3), (Keys.D4, Key.Digit4),
        (Keys.D5, Key.Digit5), (Keys.D6, Key.Digit6), (Keys.D7, Key.Digit7), (Keys.D8, Key.Digit8), (Keys.D9, Key.Digit9),
        (Keys.NumPad0, Key.Digit0), (Keys.NumPad1, Key.Digit1), (Keys.NumPad2, Key.Digit2), (Keys.NumPad3, Key.Digit3),
        (Keys.NumPad4, Key.Digit4), (Keys.NumPad5, Key.Digit5), (Keys.NumPad6, Key.Digit6), (Keys.NumPad7, Key.Digit7),
        (Keys.NumPad8, Key.Digit8), (Keys.NumPad9, Key.Digit9),
    ];

    // None while the window is in the background: the first frame back only learns what is held.
    private KeyboardState? _last;

    public void Feed(KeyInput keys, bool windowActive, KeyboardState now)
    {
        if (!windowActive)
        {
            _last = null;
            return;
        }
        var last = _last ?? now;
        _last = now;
        foreach (var (from, to) in KeyMap)
            if (now.IsKeyDown(from) && last.IsKeyUp(from)) keys.Down(to);
    }
}
