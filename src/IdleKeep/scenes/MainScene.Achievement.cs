/*
 * Builds the achievement panel and the template for its rows, and hands both to the controller.
 * BuildAchievementPanel puts a window with a scroll view on a full-screen backdrop, stores the
 * backdrop, the list node and the template in C_Main, and leaves the panel hidden.
 * AchievementRowTemplate wires a row's parts into a SelfUI_Achievement component, so code that
 * fills a row reaches them by field instead of by node name. No rows are made here; the list
 * starts empty.
 */
using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>Row height; with the list's spacing it makes the row pitch the controller sizes the list by.</summary>
    private const float AchievementRowHeight = 125;

    private static void BuildAchievementPanel(GameObject canvas, C_Main main)
    {
        var backdrop = Ui.Panel("image_Achievement_BG", canvas, 0, 0, 1080, 1920, Ui.Backdrop, radius: 0).GameObject;
        var window = Ui.Panel("Window", backdrop, 0, 20, 1050, 1660, Ui.PanelColor, outline: Ui.PanelEdge).GameObject;
        Ui.Picture("Icon", window, -130, 760, 76, 76, Ui.Icon("achievement"));
        Ui.Text("Title", window, 20, 760, 220, 80, "成就", 56, Ui.Gold);
        CloseButton(window, 455, 760).AddClickListener(main.click_closeShow_Achievement);

        var viewport = Ui.Panel("Scroll", window, 0, -50, 1010, 1500, Ui.Inset, radius: 24).GameObject;
        // The starting height equals the top padding, which is what a list without rows measures.
        var content = new GameObject("content_Achievement", viewport) { Size = new Vector2(1006, C_Main.AchievementListTop) };
        content.AddComponent<ColumnLayout>(c =>
        {
            c.PaddingTop = C_Main.AchievementListTop;
            // Spacing is what the pitch leaves after the row, so height plus spacing gives
            // AchievementRowPitch again; a pitch below 125 would turn it negative and make rows
            // overlap.
            c.Spacing = C_Main.AchievementRowPitch - AchievementRowHeight;
        });
        viewport.AddComponent<ScrollView>(s => s.Content = content);

        main.image_Achievement_BG = backdrop;
        main.content_Achievement = content;
        main.pf_image_Achievement = AchievementRowTemplate();
        backdrop.SetActive(false);
    }

    /// <summary>A row: its image shows as a thin edge round an opaque body, whose colours say the row's state.</summary>
    private static GameObject AchievementRowTemplate()
    {
        var row = GameObject.CreateTemplate("image_Achievement");
        row.Size = new Vector2(980, AchievementRowHeight);
        var frame = row.AddComponent<Image>(i =>
        {
            i.Color = Ui.PanelEdge;
            i.CornerRadius = 22;
        });
        // Smaller than the row by 6 both ways, so 3 units of the frame show on each side; the
        // corner radius drops by the same 3, from 22 to 19, to keep the edge even round the
        // corners.
        var body = Ui.Panel("Body", row, 0, 0, 974, AchievementRowHeight - 6, AchievementRowLook.Tones[0], radius: 19);
        var icon = Ui.Picture("Icon", row, -428, 0, 84, 84, Ui.Icon("achievement"));
        var info = Ui.Text("text_info", row, -115, 0, 530, 112, "", 36, Ui.TextColor, HorizontalAlign.Left);
        var done = Ui.Text("text_ifDone", row, 240, 0, 200, 100, "", 36, Ui.Gold);

        var button = Ui.GoldButton("btn_getReward", row, 415, 0, 130, 76, radius: 38, rim: 3);
        var claim = button.GameObject;
        Ui.Ink("Caption", claim, 0, 0, 130, 60, "领取", 34);
        // Button and check mark share one spot and size and both start hidden, so code that fills
        // a row must show at most one of them.
        claim.SetActive(false);
        // Where the claim button stood, once the reward is taken.
        var check = Ui.Text("text_Check", row, 415, 0, 130, 76, AchievementRowLook.CheckMark, 52, Ui.TextDim);
        check.GameObject.SetActive(false);

        row.AddComponent<SelfUI_Achievement>(v =>
        {
            v.text_info = info;
            v.text_ifDone = done;
            v.btn_getReward = button;
            v.image_Frame = frame;
            v.image_Body = body;
            v.image_Icon = icon;
            v.text_Check = check;
        });
        return row;
    }
}
