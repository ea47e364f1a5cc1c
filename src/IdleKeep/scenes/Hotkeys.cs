using IdleKeep.Platform;
using IdleKeep.Platform.Input;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>The main scene's keys. A key taps the on-screen button it stands for, through the hit-testing a
/// tap uses, so a button that is hidden or covered (by a panel, the fight's veil over the menu, an ad) ignores
/// its key and every rule behind the button holds.</summary>
public sealed class Hotkeys : Component, IKeyHandler
{
    /// <summary>What closes a panel: the round close mark, a dialog's 取消, the welcome's 开始游戏, the welcome-back's 收下.</summary>
    private static readonly HashSet<string> CloseButtonNames = ["btn_Close", "btn_No", "btn_Welcome", "btn_WelcomeBack_OK"];

    public C_Main main = null!;
    public GameObject canvas = null!;

    /// <summary>The menu entries in their order along the bar; the digits 1 to 7 tap them.</summary>
    public Button[] menuEntries = [];

    public void OnKeyDown(Key key)
    {
        var pointer = Engine.Current.Pointer;
        switch (KeyTable.Of(key)?.Presses)
        {
            case KeyPress.TopClose:
                CloseTopPanel(pointer);
                break;
            case KeyPress.Help when main.image_Help.ActiveSelf:
                pointer.Tap(main.image_Help.Find("Window/btn_Close")!.GetComponent<Button>()!);
                break;
            case KeyPress.Help:
                main.click_Show_Help();
                break;
            case KeyPress.Save:
                pointer.Tap(main.btn_ToSave);
                break;
            case KeyPress.MenuEntry when MenuPlace(key) is var place && place < menuEntries.Length:
                pointer.Tap(menuEntries[place]);
                break;
        }
    }

    /// <summary>The place along the menu bar a digit stands for: 1 is the first entry.</summary>
    private static int MenuPlace(Key digit) => Array.IndexOf(KeyTable.Rows.First(row => row.Presses == KeyPress.MenuEntry).Keys, digit);

    // The close button drawn last belongs to the panel on top. It may itself lie under something that cannot be
    // closed by key (the consent panel, an ad playing), and then Escape does nothing.
    private void CloseTopPanel(PointerInput pointer)
    {
        var close = canvas.SelfAndDescendants()
            .LastOrDefault(o => o.ActiveInHierarchy && CloseButtonNames.Contains(o.Name) && o.GetComponent<Button>() != null);
        if (close != null)
        {
            // A panel taller than the wide layout's column may have its close mark scrolled out of sight.
            ScrollView.Reveal(close);
            pointer.Tap(close.GetComponent<Button>()!);
        }
        // Nothing open: the main screen, whose menu takes taps, asks whether to quit.
        else if (menuEntries.Any(pointer.Reaches)) main.click_Show_QuitAsk();
    }
}
