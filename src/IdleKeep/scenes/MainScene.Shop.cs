/*
 * Builds the shop panel from the ShopGoods table, one entry per row, and leaves it hidden. The
 * table's order decides only where an entry stands; its Index decides which slot of the C_Main
 * arrays receives the labels and which number a purchase reports. BuildTooltips later finds the
 * buttons by their node names and reuses the table for its texts.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    // Entries by index, listed in the order they stand on the panel: the ad entry, shown only while an
    // ad is ready, comes last so that hiding it leaves no gap.
    private static readonly (int Index, string Name, string Icon)[] ShopGoods =
    {
        (C_Main.Goods_HpMax, "生命上限", "hp"), (C_Main.Goods_AtkMax, "攻击上限", "atk"), (C_Main.Goods_Atk, "攻击", "atk"),
        (C_Main.Goods_Heal, "治疗", "hp"), (C_Main.Goods_GoldMax, "金币上限", "gold"), (C_Main.Goods_AdGold, "广告金币", "ad"),
    };

    private static void BuildShopPanel(GameObject canvas, C_Main main)
    {
        var (backdrop, window) = ModalWindow(canvas, "image_Shop_BG", "商店", 1020, 1460, 0, main.click_close_Shop);
        // 660 is 1460 / 2 - 70, the line on which ModalWindow puts the title and close button; a
        // new window height must move this too.
        TavernButton(window, "btn_To_ZhaoMu", -400, 660, 170, 80, "酒馆", 36, Ui.Inset, Ui.Gold).AddClickListener(main.click_To_ZhaoMu);
        main.text_Shop_Gold = GoldLine(window, 560);

        for (var row = 0; row < ShopGoods.Length; row++)
        {
            var (i, name, icon) = ShopGoods[row];
            // Entries are 180 high at a pitch of 195, so 15 units separate them: row 0 sits at
            // 405, row 5 at -570.
            var entry = Ui.Panel("image_Shop_Goods" + i, window, 0, 405 - row * 195, 970, 180, Ui.Inset, radius: 26, outline: Ui.PanelEdge).GameObject;
            Ui.Picture("Icon", entry, -405, 0, 110, 110, Ui.Icon(icon));
            main.text_Shop_Name[i] = Ui.Text("text_Shop_Name", entry, -110, 42, 460, 50, name, 36, Ui.Gold, HorizontalAlign.Left);
            main.text_Shop_Info[i] = Ui.Text("text_Shop_Info", entry, -110, -30, 460, 100, "", 30, Ui.TextColor, HorizontalAlign.Left);

            var buy = Ui.GoldButton("btn_Buy", entry, 365, 0, 200, 140, radius: 28);
            Ui.Ink("Caption", buy.GameObject, 0, 25, 190, 56, "购买", 40);
            // Only the ad entry has a fixed price text; the others start empty.
            main.text_Shop_Price[i] = Ui.Ink("text_Shop_Price", buy.GameObject, 0, -32, 190, 46, i == C_Main.Goods_AdGold ? "免费" : "", 24);
            var where = i;
            buy.AddClickListener(() => main.click_Shop_Buy(where));
            DisabledLook.Attach(buy, () => main.Shop_Buy_Refusal(where), main.text_Shop_Price[i]);
            main.image_Shop_Goods[i] = entry;
        }

        main.image_Shop_BG = backdrop;
        backdrop.SetActive(false);
    }
}
