using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    // Over every panel the player may have left open when the computer went to sleep, under the welcome
    // panel of a new game. Its one close control is 收下 (Escape taps it too); the window fits its lines.
    private static void BuildWelcomeBackPanel(GameObject canvas, C_Main main)
    {
        var backdrop = Ui.Panel("image_WelcomeBack", canvas, 0, 0, 1080, 1920, Ui.Backdrop, radius: 0).GameObject;
        var window = Ui.Panel("Window", backdrop, 0, 0, 940, 800, Ui.PanelColor, outline: Ui.PanelEdge).GameObject;

        var header = Ui.Node("Header", window, 0, 0, 860, WelcomeBackFit.HeaderHeight);
        var frame = Ui.Panel("PortraitFrame", header, -345, 0, 170, 170, Ui.Inset, radius: 30, outline: Ui.Gold, outlineWidth: 4).GameObject;
        main.image_WelcomeBack_Man = Ui.Picture("image_WelcomeBack_Man", frame, 0, 0, 156, 156, null);
        Ui.Text("Title", header, 105, 40, 640, 80, "欢迎回来", 56, Ui.Gold, HorizontalAlign.Left);
        main.text_WelcomeBack_Away = Ui.Text("text_WelcomeBack_Away", header, 105, -42, 640, 90, "", 32, Ui.TextColor, HorizontalAlign.Left);

        var list = Ui.Panel("List", window, 0, 0, 860, 200, Ui.Inset, radius: 24).GameObject;
        var info = Ui.Text("text_WelcomeBack_Info", list, 0, 0, 800, 160, "", 32, Ui.TextColor, HorizontalAlign.Left);
        info.VerticalAlign = VerticalAlign.Top;
        main.text_WelcomeBack_Info = info;

        var ok = Ui.GoldButton("btn_WelcomeBack_OK", window, 0, 0, 480, WelcomeBackFit.ButtonHeight, radius: 60, rim: 4);
        Ui.Ink("Caption", ok.GameObject, 0, 0, 440, 100, "收下", 52);
        ok.AddClickListener(main.click_closeWelcomeBack);
        WelcomeBackFit.Attach(Ui.Node("WelcomeBackFit", canvas, 0, 0, 0, 0), window, header, list, info, ok.GameObject);

        main.image_WelcomeBack = backdrop;
        backdrop.SetActive(false);
    }
}
