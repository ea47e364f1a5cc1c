using IdleKeep.Platform.Input;

namespace IdleKeep.Scenes;

/// <summary>What a key presses on screen.</summary>
public enum KeyPress
{
    /// <summary>The close control of the panel on top; on the bare main screen, the question whether to quit.</summary>
    TopClose,
    /// <summary>The menu entry at the digit's place along the bar.</summary>
    MenuEntry,
    Save,
    /// <summary>The key list: it opens over any panel, so it has no button of its own to press; shown, its close mark.</summary>
    Help,
    FullScreen,
}

/// <summary>One key the game answers: the keys that press it, what it presses, and its chip and line in the F1
/// list (for the menu row both come from the menu).</summary>
public sealed record KeyRow(Key[] Keys, KeyPress Presses, string Chip = "", string Help = "");

/// <summary>Every key of the game in one place: the scene's key handlers, the key list and the desktop's key map
/// read it, so a key added here is pressed, listed and mapped.</summary>
public static class KeyTable
{
    public static readonly IReadOnlyList<KeyRow> Rows =
    [
        new([Key.Escape], KeyPress.TopClose, "Esc", "关闭最上层的窗口；\n在主界面时询问是否退出"),
        new([Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9], KeyPress.MenuEntry),
        new([Key.S], KeyPress.Save, "S", "保存游戏，与“保存”按钮相同"),
        new([Key.F1], KeyPress.Help, "F1", "显示或隐藏本帮助"),
        new([Key.F11], KeyPress.FullScreen, "F11", "切换全屏"),
    ];

    /// <summary>The row of a key; none for a key the game does not answer.</summary>
    public static KeyRow? Of(Key key) => Rows.FirstOrDefault(row => row.Keys.Contains(key));

    /// <summary>Every key some row answers.</summary>
    public static IEnumerable<Key> AllKeys => Rows.SelectMany(row => row.Keys);
}
