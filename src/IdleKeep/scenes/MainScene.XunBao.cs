/*
 * Builds the treasure-hunt window, hidden, inside the frame ModalWindow returns, and hands C_Main
 * the backdrop and the count label for use during play.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    private static void BuildXunBaoPanel(GameObject canvas, C_Main main)
    {
        var (backdrop, window) = ModalWindow(canvas, "image_XunBao_BG", "寻宝", 900, 1040, 0, main.click_closeShow_XunBao);

        Ui.Picture("Icon", window, 0, 100, 240, 240, Ui.Icon("treasure"));
        // Spans y 225 to 375, just clear of the icon, whose top is at 100 + 120 = 220.
        var count = Ui.Panel("CountBox", window, 0, 300, 600, 150, Ui.Inset, radius: 24).GameObject;
        Ui.Text("Caption", count, 0, 40, 560, 50, "剩余寻宝次数", 34, Ui.TextDim);
        // Built empty, so no number shows until this label is written.
        main.text_XunBao_Count = Ui.Text("text_XunBao_Count", count, 0, -25, 560, 84, "", 64, Ui.Gold);
        Ui.Text("Rewards", window, 0, -70, 800, 100, "可能获得伙伴、金币，或金币、攻击与生命上限大奖", 34, Ui.TextColor);

        // Low in the window, clear of where its news pop up.
        var hunt = Ui.GoldButton("btn_XunBao", window, 0, -300, 520, 130, radius: 65, rim: 4);
        Ui.Picture("Icon", hunt.GameObject, -150, 0, 84, 84, Ui.Icon("treasure"));
        Ui.Ink("Caption", hunt.GameObject, 40, 0, 260, 90, "寻宝", 52);
        hunt.AddClickListener(main.click_XunBao);
        DisabledLook.Attach(hunt, main.XunBao_Refusal);
        // Its top at -395 stays 30 below the button's foot at -300 - 65 = -365.
        Ui.Text("Hint", window, 0, -420, 800, 50, "战斗胜利可获得寻宝次数", 30, Ui.Hint);

        main.image_XunBao_BG = backdrop;
        backdrop.SetActive(false);
    }
}
