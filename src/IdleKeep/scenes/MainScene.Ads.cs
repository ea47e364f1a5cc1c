using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Ads;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>The host's ad service (handed the canvas for an overlay), the main-thread queue its reports
    /// go through, the ask dialogs, and the two main-screen offers (hidden until an ad is ready after ten minutes of play).
    /// Built after the other panels so the dialogs cover them.</summary>
    private static void BuildAds(GameObject canvas, C_Main main)
    {
        new GameObject(nameof(MainThreadQueue)).AddComponent<MainThreadQueue>();

        main.image_ADAsk_WKSpeed = AskDialog("image_ADAsk_WKSpeed", canvas, "加速挖矿",
            "观看一段简短视频广告，\n挖矿速度提升50%，持续24小时。", main.click_Ask_AD_WKSpeed_Yes, main.click_Ask_AD_WKSpeed_No);
        main.image_ADAsk_AddXunBaoCount = AskDialog("image_ADAsk_AddXunBaoCount", canvas, "寻宝次数",
            "观看一段简短视频广告，\n获得7次寻宝次数。", main.click_Ask_AD_AddXunBaoCount_Yes, main.click_Ask_AD_AddXunBaoCount_No);
        main.image_ADAsk_RefreshZhaoMu = AskDialog("image_ADAsk_RefreshZhaoMu", canvas, "刷新酒馆",
            "刷新次数已用完。\n观看一段简短视频广告，立即刷新酒馆。", main.click_Ask_AD_RefreshZhaoMu_Yes, main.click_Ask_AD_RefreshZhaoMu_No);

        // Right of the hold-to-earn button, clear of the cards; the running speed-up shows on the mining bar.
        main.btn_AD_1_UpWKSpeed = AdOffer("btn_AD_1_UpWKSpeed", main.image_BG, 405, -560, "加速挖矿", main.click_Ask_AD_WKSpeed);
        // It lies below the fight panel, beside the hold-to-earn button that stays live: a speed-up asked for mid-fight would
        // open its dialog over the fight.
        FightVeil.Cover(main.btn_AD_1_UpWKSpeed, main.image_Fight_BG, 55);
        var hunt = main.image_XunBao_BG.Find("Window")!;
        main.btn_AD_2_AddXunBaoCount = AdOffer("btn_AD_2_AddXunBaoCount", hunt, 300, 100, "次数+7", main.click_Ask_AD_AddXunBaoCount);

        // The shop's ad offer is a long sentence: smaller, and as wide as the entry allows, it keeps to two lines.
        var offer = main.text_Shop_Info[C_Main.Goods_AdGold];
        offer.FontSize = 26;
        offer.GameObject.LocalPosition = new Vector2(-45, -28);
        offer.GameObject.Size = new Vector2(590, 90);

        main.adService = Engine.Current.MakeAdService(canvas);
    }

    private static GameObject AskDialog(string name, GameObject canvas, string title, string question, Action yes, Action no)
    {
        var backdrop = Ui.Panel(name, canvas, 0, 0, 1080, 1920, Ui.Backdrop, radius: 0).GameObject;
        var window = Ui.Panel("Window", backdrop, 0, 0, 860, 640, Ui.PanelColor, outline: Ui.PanelEdge).GameObject;
        Ui.Text("Title", window, 0, 245, 600, 80, title, 52, Ui.Gold);
        Ui.Picture("Icon", window, 0, 110, 140, 140, Ui.Icon("ad"));
        Ui.Text("Question", window, 0, -50, 760, 150, question, 38, Ui.TextColor);
        TavernButton(window, "btn_Yes", -190, -225, 320, 110, "观看", 44, Ui.Gold, Ui.ButtonInk).AddClickListener(yes);
        TavernButton(window, "btn_No", 190, -225, 320, 110, "取消", 44, Ui.Inset, Ui.Gold).AddClickListener(no);
        backdrop.SetActive(false);
        return backdrop;
    }

    private static GameObject AdOffer(string name, GameObject parent, float x, float y, string caption, Action open)
    {
        var node = Ui.Panel(name, parent, x, y, 220, 110, Ui.Inset, radius: 55, outline: Ui.Gold).GameObject;
        Ui.Picture("Icon", node, -72, 0, 52, 52, Ui.Icon("ad"));
        Ui.Text("Caption", node, 18, 0, 130, 90, caption, 28, Ui.Gold);
        node.AddComponent<Button>().AddClickListener(open);
        node.SetActive(false);
        return node;
    }
}
