/*
 * Builds, hidden, the panel that greets a new game with a guide, a start button and a policy link,
 * and leaves C_Main the backdrop to show it by.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>
    /// BuildWelcomePanel lays this text in a box of fixed height, so added lines must be checked
    /// against the start button below it.
    /// </summary>
    public const string WelcomeGuide =
        "· 挖矿进度条满后会掉落金币卡片，点击卡片即可收取。\n" +
        "· 按住“按住赚金币”按钮，可以持续赚取金币。\n" +
        "· 在酒馆招募伙伴，伙伴的技能会帮你一起成长。\n" +
        "· 用金币在商店和建筑里变得更强，再去战斗挑战更强的敌人。\n" +
        "· 离开游戏的时间也会带来收益。\n" +
        "· 点击左上角的头像，可以换成其他伙伴的形象。";

    // Shown as a new game starts, over the main screen and under the consent panel.
    private static void BuildWelcomePanel(GameObject canvas, C_Main main)
    {
        var backdrop = Ui.Panel("image_Welcome", canvas, 0, 0, 1080, 1920, Ui.Backdrop, radius: 0).GameObject;
        // The welcome news of a new game rises through the middle, over the portrait and clear of the guide.
        var window = Ui.Panel("Window", backdrop, 0, -100, 940, 1320, Ui.PanelColor, outline: Ui.PanelEdge).GameObject;
        Ui.Text("Title", window, 0, 580, 800, 90, "欢迎来到本游戏", 60, Ui.Gold);
        var frame = Ui.Panel("PortraitFrame", window, 0, 300, 250, 250, Ui.Inset, radius: 36, outline: Ui.Gold, outlineWidth: 5).GameObject;
        // Needs the partner portraits in place: Build fills sprite_HuoBan before it builds any
        // panel.
        Ui.Picture("Portrait", frame, 0, 0, 234, 234, main.sprite_HuoBan[0]);
        var guide = Ui.Text("Guide", window, 0, -200, 840, 480, WelcomeGuide, 36, Ui.TextColor, HorizontalAlign.Left);
        // Lines run down from the box's top, y = -200 + 240 = 40; its foot at -440 is 20 above the
        // start button's top at -460.
        guide.VerticalAlign = VerticalAlign.Top;

        var start = Ui.GoldButton("btn_Welcome", window, 0, -520, 560, 120, radius: 60, rim: 4);
        Ui.Ink("Caption", start.GameObject, 0, 0, 520, 100, "开始游戏", 52);
        start.AddClickListener(main.click_Welcome);

        var policy = Ui.Node("btn_Show_YinSiZhengCe", window, 0, -612, 360, 70);
        Ui.Text("Caption", policy, 0, 0, 360, 70, "查看《隐私政策》", 32, Ui.TextDim);
        policy.AddComponent<Button>().AddClickListener(main.click_YinSiZhengCe);

        // The window is a child of the backdrop, so this one reference switches the whole panel.
        main.image_Welcome = backdrop;
        backdrop.SetActive(false);
    }
}
