/*
 * Builds the gear button, the settings panel it opens and the question asked before starting over.
 * The builders only make nodes and wire them: clicks and flips go to methods of C_Main, and the
 * controls that need filling or reading later are stored in its fields. BuildSettingsPanel calls
 * BuildStartOverAsk last, so the question joins the canvas after the panel it has to cover. Both
 * backdrops are stored on C_Main and then switched off, so nothing shows until other code
 * activates them.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>The gear at the bottom left of the card field, where no card lands (they keep right of x = -272).</summary>
    private static void BuildSettingsButton(GameObject background, C_Main main)
    {
        var node = Ui.Panel("btn_Settings", background, -450, -262, 100, 100, Ui.Inset, radius: 50, outline: Ui.Gold).GameObject;
        // Four bars through the middle make eight teeth; a ring and a hole over them make the wheel.
        var teeth = Ui.Node("Teeth", node, 0, 0, 70, 70);
        // The diagonals stop at ±24 because 24 × √2 is about 34, which gives all four bars the
        // same length. Beyond the wheel's radius of 25, each end sticks out about 9 units as a
        // tooth.
        Line(teeth, Ui.Gold, 14, (-34, 0), (34, 0));
        Line(teeth, Ui.Gold, 14, (0, -34), (0, 34));
        Line(teeth, Ui.Gold, 14, (-24, -24), (24, 24));
        Line(teeth, Ui.Gold, 14, (-24, 24), (24, -24));
        Ui.Panel("Wheel", node, 0, 0, 50, 50, Ui.Gold, radius: 25).RaycastTarget = false;
        // Filled with the button's own Ui.Inset, so it looks cut through the wheel. Like the
        // wheel, it takes no raycasts, so a tap in the middle still reaches the button node.
        Ui.Panel("Hole", node, 0, 0, 20, 20, Ui.Inset, radius: 10).RaycastTarget = false;
        node.AddComponent<Button>().AddClickListener(main.click_Show_Settings);
    }

    /// <summary>
    /// Sets no current values: the toggles are left as created and the volume label starts empty,
    /// so the state has to be put in through the fields stored on main.
    /// </summary>
    private static void BuildSettingsPanel(GameObject canvas, C_Main main)
    {
        var (backdrop, window) = ModalWindow(canvas, "image_Settings_BG", "设置", 900, 1160, 0, main.click_closeShow_Settings);

        main.toggle_Settings_Sound = SettingsToggle(window, "toggle_Settings_Sound", 390, "声音", main.change_Settings_Sound);

        // The five parts are placed relative to this 760-wide row and do not touch: caption -380
        // to -240, minus -205 to -115, bar -80 to 140, plus 175 to 265, value 280 to 380. Widening
        // one means moving its neighbours.
        var volume = Ui.Node("Volume", window, 0, 260, 760, 90);
        Ui.Text("Caption", volume, -310, 0, 140, 80, "音量", 40, Ui.TextColor, HorizontalAlign.Left);
        VolumeButton(volume, "btn_Settings_VolumeDown", -160, "−", main.click_Settings_VolumeDown);
        main.slider_Settings_Volume = Ui.Bar("slider_Settings_Volume", volume, 30, 0, 220, 28, Ui.Gold);
        VolumeButton(volume, "btn_Settings_VolumeUp", 220, "+", main.click_Settings_VolumeUp);
        main.text_Settings_Volume = Ui.Text("text_Settings_Volume", volume, 330, 0, 100, 80, "", 36, Ui.TextColor, HorizontalAlign.Right);

        main.toggle_Settings_FullScreen = SettingsToggle(window, "toggle_Settings_FullScreen", 130, "全屏显示", main.change_Settings_FullScreen);
        main.toggle_Settings_FullNumbers = SettingsToggle(window, "toggle_Settings_FullNumbers", 0, "资源栏显示完整数字", main.change_Settings_FullNumbers);
        Ui.Text("NumbersHint", window, 0, -75, 760, 50, "例如 12.35万 显示为 123,456", 30, Ui.Hint);

        var export = Ui.GoldButton("btn_Settings_Export", window, -195, -260, 340, 110, 55);
        Ui.Ink("Caption", export.GameObject, 0, 0, 300, 90, "导出存档", 44);
        export.AddClickListener(main.click_Settings_Export);
        TavernButton(window, "btn_Settings_StartOver", 195, -260, 340, 110, "重新开始", 44, Ui.DeepRed, Ui.TextColor).AddClickListener(main.click_Settings_StartOver);
        Ui.Text("ExportHint", window, 0, -410, 780, 150,
            "存档的副本保存在数据文件夹，文件名带有日期。\n导入存档：把存档文件拖到窗口上，\n或启动游戏时加上 --import 文件", 30, Ui.Hint);

        // The backdrop is stored rather than the window because it is the parent: switching it
        // shows or hides the window and the tap-catching layer together.
        main.image_Settings_BG = backdrop;
        backdrop.SetActive(false);
        BuildStartOverAsk(canvas, main);
    }

    /// <summary>重新开始 asks first, over the settings panel; 取消 is what Escape presses.</summary>
    private static void BuildStartOverAsk(GameObject canvas, C_Main main)
    {
        // Assembled here rather than by ModalWindow, which would add a round close button; the two
        // answers are the only buttons. It hangs on the canvas, not in the settings window, so it
        // is switched separately from that panel.
        var backdrop = Ui.Panel("image_StartOverAsk", canvas, 0, 0, 1080, 1920, Ui.Backdrop, radius: 0).GameObject;
        var window = Ui.Panel("Window", backdrop, 0, 0, 820, 600, Ui.PanelColor, outline: Ui.PanelEdge).GameObject;
        Ui.Text("Title", window, 0, 215, 600, 80, "重新开始", 52, Ui.Gold);
        Ui.Text("Question", window, 0, 90, 740, 70, "确定要从头开始新游戏吗？", 42, Ui.TextColor);
        Ui.Text("Note", window, 0, -20, 740, 110, "当前进度会另存为备份文件，保存在数据文件夹，\n游戏随后重新启动。", 30, Ui.TextDim);
        TavernButton(window, "btn_Yes", -185, -190, 300, 110, "重新开始", 44, Ui.DeepRed, Ui.TextColor).AddClickListener(main.click_StartOverAsk_Yes);
        TavernButton(window, "btn_No", 185, -190, 300, 110, "取消", 44, Ui.Inset, Ui.Gold).AddClickListener(main.click_StartOverAsk_No);
        main.image_StartOverAsk = backdrop;
        backdrop.SetActive(false);
    }

    /// <summary>A check box with its caption to the right, telling <paramref name="change"/> of every flip.</summary>
    private static Toggle SettingsToggle(GameObject window, string name, float y, string caption, Action<bool> change)
    {
        var row = Ui.Node(name, window, 0, y, 760, 72);
        var toggle = row.AddComponent<Toggle>(t => t.CheckColor = Color.Hex("#2E9D4F"));
        // Centred at 46 and 668 wide, the caption runs from -288 to the row's right edge at 380,
        // leaving 92 units at the left for the box.
        Ui.Text("Caption", row, 46, 0, 668, 72, caption, 40, Ui.TextColor, HorizontalAlign.Left);
        toggle.AddValueChangedListener(change);
        return toggle;
    }

    private static void VolumeButton(GameObject row, string name, float x, string caption, Action click)
    {
        var button = Ui.Panel(name, row, x, 0, 90, 80, Ui.Inset, radius: 40, outline: Ui.Gold).GameObject;
        Ui.Text("Caption", button, 0, 0, 70, 70, caption, 48, Ui.Gold);
        button.AddComponent<Button>().AddClickListener(click);
    }
}
