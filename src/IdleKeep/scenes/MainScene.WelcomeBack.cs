using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    // Over every panel the player may have left open when the computer went to sleep, under the welcome
    // panel of the start, so it follows the greeting.
    private static void BuildWelcomeBackPanel(GameObject canvas, C_Main main)
    {
        var (backdrop, window) = ModalWindow(canvas, "image_WelcomeBack", "欢迎回来", 940, 1400, 0, main.click_closeWelcomeBack);
        main.text_WelcomeBack_Away = Ui.Text("text_WelcomeBack_Away", window, 0, 535, 840, 70, "", 40, Ui.Gold);
        var list = Ui.Panel("List", window, 0, -15, 860, 1000, Ui.Inset, radius: 24).GameObject;
        var info = Ui.Text("text_WelcomeBack_Info", list, 0, 0, 800, 960, "", 32, Ui.TextColor, HorizontalAlign.Left);
        info.VerticalAlign = VerticalAlign.Top;
        main.text_WelcomeBack_Info = info;

        var ok = Ui.GoldButton("btn_WelcomeBack_OK", window, 0, -605, 480, 120, radius: 60, rim: 4);
        Ui.Ink("Caption", ok.GameObject, 0, 0, 440, 100, "收下", 52);
        ok.AddClickListener(main.click_closeWelcomeBack);

        main.image_WelcomeBack = backdrop;
        backdrop.SetActive(false);
    }
}
