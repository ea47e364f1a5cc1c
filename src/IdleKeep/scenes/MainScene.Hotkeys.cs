/*
 * Creates one object carrying both key handlers.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    private static void BuildHotkeys(GameObject canvas, C_Main main)
    {
        // The menu bar must already be built, or Find has nothing to return. The children's order
        // decides which digit taps which entry.
        var menu = main.image_BG.Find("MenuBar")!.Children.Where(o => o.Name.StartsWith("btn_Menu_", StringComparison.Ordinal));
        var keys = new GameObject(nameof(Hotkeys));
        keys.AddComponent<Hotkeys>(k =>
        {
            k.main = main;
            k.canvas = canvas;
            k.menuEntries = menu.Select(o => o.GetComponent<Button>()!).ToArray();
        });
        keys.AddComponent<FullScreenKey>();
    }
}
