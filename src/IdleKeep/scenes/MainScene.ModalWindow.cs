using IdleKeep.Platform;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>A panel that covers the screen: a dim backdrop catching every tap, and a window with its
    /// title and round close button along the top. Built hidden is up to the caller.</summary>
    private static (GameObject Backdrop, GameObject Window) ModalWindow(GameObject canvas, string name, string title,
        float width, float height, float y, Action close)
    {
        var backdrop = Ui.Panel(name, canvas, 0, 0, 1080, 1920, Ui.Backdrop, radius: 0).GameObject;
        var window = Ui.Panel("Window", backdrop, 0, y, width, height, Ui.PanelColor, outline: Ui.PanelEdge).GameObject;
        var top = height / 2 - 70;
        Ui.Text("Title", window, 0, top, 600, 80, title, 56, Ui.Gold);
        CloseButton(window, width / 2 - 70, top).AddClickListener(close);
        return (backdrop, window);
    }
}
