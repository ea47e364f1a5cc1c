using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    private static void BuildResourcePanel(GameObject background, C_Main main)
    {
        var panel = Ui.Panel("ResourcePanel", background, 0, 795, 1030, 290, Ui.PanelColor, outline: Ui.PanelEdge).GameObject;

        var frame = Ui.Panel("AvatarFrame", panel, -375, 0, 240, 240, Ui.Inset, radius: 36, outline: Ui.Gold, outlineWidth: 5).GameObject;
        main.image_Man = Ui.Picture("image_Man", frame, 0, 0, 224, 224, null);
        // A tap on the portrait switches it to another partner.
        var change = Ui.Panel("ChangeBadge", frame, 0, -108, 110, 40, Ui.Inset, radius: 20, outline: Ui.Gold, outlineWidth: 3).GameObject;
        Ui.Text("Caption", change, 0, 0, 100, 36, "更换", 26, Ui.Gold);
        frame.AddComponent<Button>().AddClickListener(main.click_ChangeManImage);

        (main.text_Hp, main.slider_Hp) = ResourceRow(panel, "Hp", "生命", "hp", 88, Ui.HpRed, () => FullMark.AtCap(main.Hp, main.Hp_Max));
        (main.text_Atk, main.slider_Atk) = ResourceRow(panel, "Atk", "攻击", "atk", 0, Ui.AtkOrange, () => FullMark.AtCap(main.Atk, main.Atk_Max));
        (main.text_Gold, main.slider_Gold) = ResourceRow(panel, "Gold", "金币", "gold", -88, Ui.GoldFill, () => FullMark.AtCap(main.Gold, main.Gold_Max));
    }

    /// <summary>One resource: icon, name, and its value over cap written on its bar, marked while it is full.</summary>
    private static (Label text, Slider slider) ResourceRow(GameObject panel, string key, string caption, string icon, float y, Color fill, Func<bool> full)
    {
        var row = Ui.Node("Row_" + key, panel, 130, y, 700, 80);
        Ui.Picture("Icon", row, -310, 0, 70, 70, Ui.Icon(icon));
        Ui.Text("Caption", row, -205, 0, 110, 60, caption, 36, Ui.TextDim);
        var slider = Ui.Bar("slider_" + key, row, 95, 0, 470, 56, fill);
        var text = Ui.Text("text_" + key, slider.GameObject, 0, 0, 450, 58, "", 36, Ui.TextColor, shadow: true);
        FullMark.Attach(slider, full);
        return (text, slider);
    }

    /// <summary>The field where cards land (they fly in from its top right), the mining bar, and the
    /// hold-to-earn button whose gains float up at (64, −456).</summary>
    private static void BuildPlayField(GameObject background, C_Main main)
    {
        var field = Ui.Panel("CardArea", background, 0, 150, 1030, 960, Ui.Field, radius: 40, outline: Ui.PanelEdge).GameObject;
        // As wide as its text, so the cards keep out of no more of the field than it takes.
        Ui.Text("Hint", field, 0, -440, 300, 50, "点击卡片收取奖励", 30, Ui.Hint);

        var mining = Ui.Panel("MiningPanel", background, 0, -395, 1030, 110, Ui.PanelColor, outline: Ui.PanelEdge).GameObject;
        Ui.Picture("Icon", mining, -465, 0, 70, 70, Ui.Icon("mining"));
        Ui.Text("Caption", mining, -375, 0, 100, 60, "挖矿", 36, Ui.TextDim);
        main.slider_WaKuang = Ui.Bar("slider_WaKuang", mining, 0, 0, 560, 48, Ui.GoldFill);
        main.slider_WaKuang.MaxValue = 400;
        // Written on the bar it speeds up, inside the panel, with the dark edge of the resource bars' texts.
        main.text_UpWKSpeeding = Ui.Text("text_UpWKSpeeding", main.slider_WaKuang.GameObject, 0, 0, 540, 48, SpeedUpCountdown.Caption, 32,
            Ui.TextColor, shadow: true);
        SpeedUpCountdown.Attach(main.text_UpWKSpeeding, main);
        main.text_UpWKSpeeding.GameObject.SetActive(false);

        var holdButton = Ui.GoldButton("btn_AnZhuZhuanQian", background, 0, -560, 560, 120, radius: 60, rim: 4);
        var hold = holdButton.GameObject;
        Ui.Picture("Icon", hold, -190, 0, 80, 80, Ui.Icon("gold"));
        Ui.Ink("Caption", hold, 30, 0, 380, 80, "按住赚金币", 48);
        holdButton.AddPressDownListener(main.clickDown_AnZhuZhuanQian);
        holdButton.AddPressUpListener(main.clickUp_AnZhuZhuanQian);
        main.slider_AnZhuZhuanQian = Ui.Bar("slider_AnZhuZhuanQian", background, 0, -652, 520, 24, Ui.GoldFill, Ui.Track);
        main.slider_AnZhuZhuanQian.MaxValue = 100;

        var save = Ui.Panel("btn_ToSave", mining, 420, 0, 170, 84, Ui.Inset, radius: 42, outline: Ui.Gold).GameObject;
        Ui.Picture("Icon", save, -45, 0, 56, 56, Ui.Icon("save"));
        Ui.Text("Caption", save, 22, 0, 90, 60, "保存", 34, Ui.Gold);
        main.btn_ToSave = save.AddComponent<Button>();
        main.btn_ToSave.AddClickListener(main.click_toSave);
        // Shown a little after the start.
        save.SetActive(false);
        BuildCardFieldControls(field, main.slider_WaKuang, main);
    }

    /// <summary>
    /// The order here is the order on screen, left to right. A null Open keeps an entry in the list
    /// but hides it. This is a method and not a static table because the actions are bound to the
    /// given C_Main.
    /// </summary>
    private static (string Name, string Caption, string Icon, Action? Open)[] MenuItems(C_Main main) => new (string, string, string, Action?)[]
    {
        ("Shop", "商店", "shop", main.click_Shop),
        ("Tavern", "酒馆", "tavern", main.show_ZhaoMu),
        ("Building", "建筑", "building", main.click_Show_Building),
        ("HuoBan", "伙伴", "partners", main.click_Show_HuoBan),
        ("Achievement", "成就", "achievement", main.click_Show_Achievement),
        ("Fight", "战斗", "fight", main.click_ToFight),
        ("XunBao", "寻宝", "treasure", main.click_Show_XunBao),
    };

    /// <summary>The menu row along the bottom of the screen.</summary>
    private const float MenuBarY = -845, MenuBarHeight = 230;

    private static void BuildMenuBar(GameObject background, C_Main main)
    {
        var bar = Ui.Panel("MenuBar", background, 0, MenuBarY, 1080, MenuBarHeight, Ui.PanelColor, radius: 0).GameObject;
        var items = MenuItems(main);
        // Counted before the loop, because centring the first entry already needs the total.
        var shown = items.Count(item => item.Open != null);
        // Advances only for shown entries, so a hidden one leaves no gap. With seven shown, x runs
        // from (0 - 3) * 153 = -459 to 459, and the outer buttons end at 529, inside the bar's
        // 540. With six, the float division gives 2.5 and a start of -382.5; whole-number division
        // would push the row off centre.
        var slot = 0;
        foreach (var (name, caption, icon, open) in items)
        {
            // The entries that are shown sit side by side, centred in the bar.
            var x = open == null ? 0 : (slot++ - (shown - 1) / 2f) * 153;
            var node = Ui.Panel("btn_Menu_" + name, bar, x, 0, 140, 190, Ui.Inset, radius: 24, outline: Ui.PanelEdge).GameObject;
            var button = node.AddComponent<Button>();
            Ui.Picture("Icon", node, 0, 22, 100, 100, Ui.Icon(icon));
            Ui.Text("Caption", node, 0, -60, 140, 50, caption, 34, Ui.TextColor);
            // A menu entry shows once the panel it opens exists.
            if (open != null) button.AddClickListener(open);
            else node.SetActive(false);
            // Matched by the entry's Name, so renaming it in MenuItems would drop the badge
            // without an error. The badge comes after the icon and caption, and so lies over them.
            if (name == "Achievement") ClaimableBadge.Build(node, main);
        }
    }
}
