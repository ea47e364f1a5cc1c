/*
 * Builds the dialog that asks whether to go on from a dropped save, keeps its empty file and info
 * labels in C_Main, and leaves it hidden.
 */
using IdleKeep.Platform;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>A save dropped on the window: what it holds, and whether to go on from it.</summary>
    private static void BuildDroppedSavePanel(GameObject canvas, C_Main main)
    {
        // The close mark gets the same handler as 取消, so closing the dialog counts as a refusal
        // and not as a third outcome.
        var (backdrop, window) = ModalWindow(canvas, "image_DroppedSave", "载入存档", 820, 940, 0, main.click_DroppedSave_No);
        main.text_DroppedSave_File = Ui.Text("text_DroppedSave_File", window, 0, 250, 740, 60, "", 34, Ui.TextDim);
        main.text_DroppedSave_Info = Ui.Text("text_DroppedSave_Info", window, 0, 50, 680, 300, "", 42, Ui.TextColor,
            Platform.Text.HorizontalAlign.Left);
        Ui.Text("Note", window, 0, -170, 740, 110, "载入后从这个存档继续游戏；\n当前存档会先另存为 Profile.bin.before-import-时间", 28, Ui.Hint);
        TavernButton(window, "btn_Yes", -170, -340, 280, 110, "载入", 44, Ui.Gold, Ui.ButtonInk).AddClickListener(main.click_DroppedSave_Yes);
        TavernButton(window, "btn_No", 170, -340, 280, 110, "取消", 44, Ui.Inset, Ui.Gold).AddClickListener(main.click_DroppedSave_No);
        main.image_DroppedSave = backdrop;
        backdrop.SetActive(false);
    }
}
