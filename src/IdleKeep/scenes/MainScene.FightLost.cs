/*
 * Builds the hidden window for a lost fight, with three empty labels kept in C_Main and a button
 * that leads to the shop.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    // Over the main screen the lost fight leaves; the shop it leads to is built later, so it opens on top.
    private static void BuildFightLostPanel(GameObject canvas, C_Main main)
    {
        var (backdrop, window) = ModalWindow(canvas, "image_FightLost", "战斗失败", 940, 700, 60, main.click_closeFightLost);
        // The two labels inside are 96 high and centred 55 above and below the middle, so they
        // reach from 7 to 103 each way: 14 units apart and within the box's 125.
        var facts = Ui.Panel("Facts", window, 0, 60, 860, 250, Ui.Inset, radius: 24).GameObject;
        main.text_FightLost_Damage = Ui.Text("text_FightLost_Damage", facts, 0, 55, 820, 96, "", 34, Ui.TextColor);
        main.text_FightLost_Hp = Ui.Text("text_FightLost_Hp", facts, 0, -55, 820, 96, "", 34, Ui.TextColor);
        main.text_FightLost_Lack = Ui.Text("text_FightLost_Lack", window, 0, -140, 860, 110, "", 32, Ui.Gold);

        var shop = Ui.GoldButton("btn_FightLost_Shop", window, 0, -270, 440, 110, radius: 55, rim: 4);
        Ui.Picture("Icon", shop.GameObject, -130, 0, 70, 70, Ui.Icon("shop"));
        Ui.Ink("Caption", shop.GameObject, 40, 0, 260, 90, "去商店", 48);
        shop.AddClickListener(main.click_FightLost_ToShop);

        main.image_FightLost = backdrop;
        backdrop.SetActive(false);
    }
}
