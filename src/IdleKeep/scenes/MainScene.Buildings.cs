/*
 * Builds the building panel: the player's gold on top and one card per entry of Buildings, each
 * with its current level, its next level and an upgrade button. The loop index is the building's
 * identity throughout: it picks the label slots in C_Main and is the argument of the upgrade and
 * refusal calls. The value labels start empty and are stored in C_Main for later filling.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>
    /// The order matters: a place in this array is the index passed to C_Main, and the tavern has
    /// to stand at C_Main.Building_Tavern to get its level label. A new entry also needs a slot in
    /// C_Main's level and price arrays.
    /// </summary>
    private static readonly (string Name, string Icon)[] Buildings =
    {
        ("银行", "bank"), ("酒馆", "tavern"), ("挖矿下限", "mining"), ("挖矿上限", "mining"),
    };

    private static void BuildBuildingPanel(GameObject canvas, C_Main main)
    {
        var (backdrop, window) = ModalWindow(canvas, "image_Building_BG", "建筑", 1020, 1420, 0, main.click_ColseShow_Building);
        main.text_Building_Gold = GoldLine(window, 540);

        for (var i = 0; i < Buildings.Length; i++)
        {
            // The lambdas of a for loop share one i, which would read 4 by the time of a click;
            // the copy keeps each card's own index.
            var where = i;
            // Cards 270 high at a pitch of 290 leave 20 between them: their centres are at 340,
            // 50, -240 and -530.
            var card = Ui.Panel("Building_" + i, window, 0, 340 - i * 290, 970, 270, Ui.Inset, radius: 26, outline: Ui.PanelEdge).GameObject;
            Ui.Picture("Icon", card, -390, 25, 130, 130, Ui.Icon(Buildings[i].Icon));
            var name = Ui.Text("Name", card, -390, -85, 200, 50, Buildings[i].Name, 36, Ui.Gold);
            if (i == C_Main.Building_Tavern)
            {
                // The name moves 30 to the left to make room for the tavern's level beside it.
                name.GameObject.LocalPosition = new System.Numerics.Vector2(-420, -85);
                main.tBuilding_JiuGuanLv = Ui.Text("tBuilding_JiuGuanLv", card, -320, -85, 140, 50, "", 30, Ui.TextColor);
            }
            Ui.Text("NowCaption", card, -170, 55, 120, 44, "当前", 28, Ui.TextDim, HorizontalAlign.Left);
            main.tBuilding_Info_nowLv[i] = Ui.Text("tBuilding_Info_nowLv", card, 75, 55, 370, 90, "", 30, Ui.TextColor, HorizontalAlign.Left);
            Ui.Text("NextCaption", card, -170, -50, 120, 44, "下一级", 28, Ui.TextDim, HorizontalAlign.Left);
            main.tBuilding_Info_nextLv[i] = Ui.Text("tBuilding_Info_nextLv", card, 75, -50, 370, 90, "", 30, Ui.Gold, HorizontalAlign.Left);

            var upgrade = Ui.GoldButton("btn_LvUp", card, 365, 0, 200, 190, radius: 28);
            Ui.Ink("Caption", upgrade.GameObject, 0, 35, 190, 60, "升级", 42);
            // Room for two lines: a price in the tens of millions wraps before its unit.
            main.tBuilding_LvUp_Price[i] = Ui.Ink("tBuilding_LvUp_Price", upgrade.GameObject, 0, -45, 190, 80, "", 30);
            upgrade.AddClickListener(() => main.click_Building_LvUp(where));
            DisabledLook.Attach(upgrade, () => main.Building_LvUp_Refusal(where), main.tBuilding_LvUp_Price[i]);
        }

        main.image_Building_BG = backdrop;
        backdrop.SetActive(false);
    }

    /// <summary>The player's gold shown at the top of a panel.</summary>
    private static Label GoldLine(GameObject window, float y)
    {
        var row = Ui.Panel("GoldLine", window, 0, y, 420, 76, Ui.Inset, radius: 38).GameObject;
        Ui.Picture("Icon", row, -160, 0, 56, 56, Ui.Icon("gold"));
        return Ui.Text("text_Gold", row, 30, 0, 300, 60, "", 38, Ui.Gold);
    }
}
