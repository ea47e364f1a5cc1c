/*
 * Builds the tavern panel: the gold bar, the grid of partner offers, the buttons to buy everything
 * or refresh, and the bar for the free refresh. BuildTavernPanel goes from top to bottom and adds
 * the two hold popups last, so they lie over the offers and buttons made before them. Press-down
 * and press-up listeners go to C_Main, which gets the popups and labels through its fields.
 * DisabledLook receives functions that return a refusal text, or null when the button can act.
 * TavernButton also serves the settings and shop panels.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    private static void BuildTavernPanel(GameObject canvas, C_Main main)
    {
        var (backdrop, window) = ModalWindow(canvas, "image_ZhaoMu_BG", "酒馆", 1020, 1660, 20, main.click_closeShow_ZhaoMu);
        // 760 is 1660 / 2 - 70, the height of the title and close button made by ModalWindow.
        TavernButton(window, "btn_To_Shop", -400, 760, 170, 80, "商店", 36, Ui.Inset, Ui.Gold).AddClickListener(main.click_To_Shop);

        var top = Ui.Panel("GoldBar", window, 0, 665, 976, 96, Ui.Inset, radius: 24).GameObject;
        Ui.Picture("Icon", top, -436, 0, 64, 64, Ui.Icon("gold"));
        main.text_ZhaoMu_Gold = Ui.Text("text_ZhaoMu_Gold", top, -220, 0, 340, 64, "", 40, Ui.Gold, HorizontalAlign.Left);
        var chances = TavernButton(top, "btn_ZhaoMu_GaiLv", 370, 0, 200, 72, "概率", 34, Ui.Field, Ui.TextColor);
        // Down and up come as a pair: the first shows the chances and the second ends the showing,
        // so neither can be dropped alone.
        chances.AddPressDownListener(main.clickDown_Show_ZhaoMu_GaiLv);
        chances.AddPressUpListener(main.clickUp_Show_ZhaoMu_GaiLv);

        // Three offers to a row: where % 3 picks the column and where < 3 the row, so slot 4 lands
        // at x 0, y -260. Slots of 310 by 560 leave 20 units between neighbours both ways. The
        // formula knows two rows only; a seventh slot would land on the fourth.
        for (var where = 0; where < C_Main.ZhaoMu_SlotCount; where++)
            TavernSlot(window, main, where, -330 + where % 3 * 330, where < 3 ? 320 : -260);

        var buyAll = TavernButton(window, "btn_ZhaoMu_Buy_All", -250, -620, 460, 110, "一键购买", 44, Ui.Gold, Ui.ButtonInk);
        buyAll.AddClickListener(main.click_ZhaoMu_Buy_All);
        DisabledLook.Attach(buyAll, () => main.ZhaoMu_CanBuyAny() ? null : C_Main.NotEnoughGoldNews);
        // The caption moves 50 to the left to make room for the badge, which covers 85 to 195 of
        // the button's right half.
        var refresh = TavernButton(window, "btn_ZhaoMu_Refresh", 250, -620, 460, 110, "刷新", 44, Ui.Inset, Ui.Gold, captionX: -50);
        refresh.AddClickListener(main.click_ZhaoMu_Refresh);
        DisabledLook.Attach(refresh, main.ZhaoMu_Refresh_Refusal);
        var badge = Ui.Panel("Badge", refresh.GameObject, 140, 0, 110, 72, Ui.Field, radius: 36, outline: Ui.Gold).GameObject;
        main.text_ZhaoMu_HowRefresh = Ui.Text("text_ZhaoMu_HowRefresh", badge, 0, 0, 104, 64, "", 38, Ui.TextColor);

        Ui.Picture("Icon", window, -440, -745, 56, 56, Ui.Icon("clock"));
        Ui.Text("Caption", window, -290, -745, 220, 50, "免费刷新", 34, Ui.TextDim, HorizontalAlign.Left);
        main.slider_ZhaoMu_Refresh = Ui.Bar("slider_ZhaoMu_Refresh", window, 175, -745, 610, 34, Ui.Gold, Ui.Track);
        // Puts the bar on the scale of ZhaoMu_RefreshSeconds, so its value must be given in the
        // same unit.
        main.slider_ZhaoMu_Refresh.MaxValue = C_Main.ZhaoMu_RefreshSeconds;

        BuildTavernInfo(window, main);
        BuildTavernChances(window, main);
        main.image_ZhaoMu_BG = backdrop;
        backdrop.SetActive(false);
    }

    /// <summary>One offer: held, it shows the partner's effect; its button buys it.</summary>
    private static void TavernSlot(GameObject window, C_Main main, int where, float x, float y)
    {
        // Left in the slot's place, behind it, once it is bought.
        var sold = Ui.Panel("Sold" + where, window, x, y, 310, 560, Ui.Inset, radius: 26, outline: Ui.PanelEdge);
        // Sold and slot share position and size. The slot is made second and hides this panel
        // until it is switched off itself.
        sold.RaycastTarget = false;
        Ui.Text("Caption", sold.GameObject, 0, 0, 290, 60, "已售出", 38, Ui.Hint);
        var slot = Ui.Panel("images_ZhaoMu_HuoBan" + where, window, x, y, 310, 560, Ui.Field, radius: 26, outline: Ui.PanelEdge).GameObject;
        // The whole slot is a button for holding, while btn_Buy inside it is a separate button
        // with its own click.
        var hold = slot.AddComponent<Button>();
        hold.AddPressDownListener(() => main.ClickDown_ZhaoMu_ShowInfo(where));
        hold.AddPressUpListener(main.ClickUp_ZhaoMu_ShowInfo);
        var frame = Ui.Panel("Frame", slot, 0, 135, 260, 260, Ui.Inset, radius: 22).GameObject;
        // Without this the frame would catch the press, and holding the portrait would not reach
        // the slot.
        frame.GetComponent<Image>()!.RaycastTarget = false;
        main.images_ZhaoMu_HuoBan_ManSprite[where] = Ui.Picture("image_ManSprite", frame, 0, 0, 244, 244, null);
        main.text_ZhaoMu_HuoBan_PinZhi[where] = Ui.OnPlate(Ui.Text("text_PinZhi", slot, 0, -32, 110, 44, "", 32), Ui.Plate, 22);
        main.text_ZhaoMu_HuoBan_Name[where] = Ui.Text("text_Name", slot, 0, -82, 300, 52, "", 38, Ui.TextColor);
        main.text_ZhaoMu_HuoBan_Price[where] = Ui.Text("text_Price", slot, 0, -134, 300, 46, "", 34, Ui.Gold);
        var buy = TavernButton(slot, "btn_Buy", 0, -218, 250, 90, "购买", 40, Ui.Gold, Ui.ButtonInk);
        buy.AddClickListener(() => main.click_ZhaoMu_Buy(where));
        DisabledLook.Attach(buy, () => main.ZhaoMu_Buy_Refusal(where), main.text_ZhaoMu_HuoBan_Price[where]);
        main.images_ZhaoMu_HuoBan[where] = slot;
    }

    /// <summary>The partner's effect, over the controls below the offers while a slot is held.</summary>
    private static void BuildTavernInfo(GameObject window, C_Main main)
    {
        // Spans -807 to -545 in the window, enough to cover both the two wide buttons at -620 and
        // the refresh row at -745.
        var info = Popup("image_ZhaoMu_Info", window, 0, -676, 976, 262);
        main.text_ZhaoMu_Info_Name = Ui.Text("text_ZhaoMu_Info_Name", info, 0, 92, 920, 56, "", 40, Ui.TextColor);
        main.text_ZhaoMu_Info_Info = Ui.Text("text_ZhaoMu_Info_Info", info, 0, -32, 920, 180, "", 32, Ui.TextColor, HorizontalAlign.Left);
        // Starts the text at the top of its box, just below the name, so a short effect does not
        // float in the middle.
        main.text_ZhaoMu_Info_Info.VerticalAlign = VerticalAlign.Top;
        main.image_ZhaoMu_Info = info;
    }

    /// <summary>The chance of each quality now and one tavern level up, over the offers while held.</summary>
    private static void BuildTavernChances(GameObject window, C_Main main)
    {
        // Spans 150 to 570, over the upper row of offers.
        var panel = Popup("image_ZhaoMu_GaiLv", window, 0, 360, 900, 420);
        Ui.Text("Title", panel, 0, 150, 800, 60, "各品质出现概率", 42, Ui.Gold);
        string[] headers = { "当前酒馆等级", "酒馆升一级后" };
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -215 : 215;
            Ui.Text("Header" + i, panel, x, 75, 400, 50, headers[i], 34, Ui.TextDim);
            // Index 0 is the current level, index 1 the next one. The values are left-aligned in a
            // box shifted by 50, which indents them from the left edge of the header's box.
            main.text_ZhaoMu_GaiLv[i] = Ui.Text("text_ZhaoMu_GaiLv" + i, panel, x + 50, -65, 400, 200, "", 38, Ui.TextColor, HorizontalAlign.Left);
        }
        main.image_ZhaoMu_GaiLv = panel;
    }

    // Shown only while a control is held; taps pass through it.
    private static GameObject Popup(string name, GameObject parent, float x, float y, float w, float h)
    {
        // Returned already hidden; callers add their labels to the inactive node and store it on
        // main, which has to activate it.
        var image = Ui.Panel(name, parent, x, y, w, h, Ui.Inset, radius: 24, outline: Ui.Gold, outlineWidth: 4);
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>
    /// Returns the button without a listener, so each caller attaches its own. The radius of h / 2
    /// gives fully rounded ends.
    /// </summary>
    private static Button TavernButton(GameObject parent, string name, float x, float y, float w, float h,
        string caption, float size, Color fill, Color ink, float captionX = 0)
    {
        var node = Ui.Panel(name, parent, x, y, w, h, fill, radius: h / 2, outline: Ui.Gold).GameObject;
        // The box loses twice the shift, so a moved caption stays inside the button: at w 460 and
        // captionX -50 it is 340 wide and runs from -220 to 120, still 10 units from the left
        // edge.
        Ui.Text("Caption", node, captionX, 0, w - 20 - 2 * Math.Abs(captionX), h - 10, caption, size, ink);
        return node.AddComponent<Button>();
    }
}
