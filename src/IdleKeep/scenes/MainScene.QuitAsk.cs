/*
 * Builds the dialog that asks whether to quit, with one button for each answer, and leaves it
 * hidden. Hotkeys calls for it when no close button is active and a menu entry can be reached by a
 * tap.
 */
using IdleKeep.Platform;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>Escape on the main screen asks first; 取消 is what a second Escape presses.</summary>
    private static void BuildQuitAsk(GameObject canvas, C_Main main)
    {
        var backdrop = Ui.Panel("image_QuitAsk", canvas, 0, 0, 1080, 1920, Ui.Backdrop, radius: 0).GameObject;
        var window = Ui.Panel("Window", backdrop, 0, 0, 760, 520, Ui.PanelColor, outline: Ui.PanelEdge).GameObject;
        Ui.Text("Title", window, 0, 180, 600, 80, "退出游戏", 52, Ui.Gold);
        Ui.Text("Question", window, 0, 60, 680, 70, "确定要退出游戏吗？", 42, Ui.TextColor);
        Ui.Text("Note", window, 0, -20, 680, 50, "退出前会自动保存进度", 30, Ui.TextDim);
        TavernButton(window, "btn_Yes", -170, -160, 280, 110, "退出", 44, Ui.Gold, Ui.ButtonInk).AddClickListener(main.click_QuitAsk_Yes);
        // The name btn_No is in Hotkeys.CloseButtonNames; under another name Escape would no
        // longer dismiss the dialog.
        TavernButton(window, "btn_No", 170, -160, 280, 110, "取消", 44, Ui.Inset, Ui.Gold).AddClickListener(main.click_QuitAsk_No);
        main.image_QuitAsk = backdrop;
        backdrop.SetActive(false);
    }
}
