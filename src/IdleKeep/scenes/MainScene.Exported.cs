/*
 * Builds the hidden panel that tells where the exported copy lies, with an empty path label kept
 * in C_Main and a button that goes to click_Exported_Open.
 */
using IdleKeep.Platform;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>Where the export went, and a way to that folder in the desktop's file manager.</summary>
    private static void BuildExportedPanel(GameObject canvas, C_Main main)
    {
        var (backdrop, window) = ModalWindow(canvas, "image_Exported", "存档已导出", 860, 760, 0, main.click_closeShow_Exported);
        Ui.Text("Caption", window, 0, 200, 760, 60, "存档的副本保存在：", 36, Ui.TextColor);
        main.text_Exported_Path = Ui.Text("text_Exported_Path", window, 0, 20, 760, 280, "", C_Main.ExportedPathSize, Ui.TextDim);
        var open = Ui.GoldButton("btn_Exported_Open", window, 0, -250, 420, 110, 55);
        Ui.Ink("Caption", open.GameObject, 0, 0, 380, 90, "打开文件夹", 44);
        open.AddClickListener(main.click_Exported_Open);
        // The field takes the button's node, which is what SetActive works on, not the Button
        // itself.
        main.btn_Exported_Open = open.GameObject;
        main.image_Exported = backdrop;
        backdrop.SetActive(false);
    }
}
