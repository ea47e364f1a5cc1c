using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>The fight takes the middle of the screen: the hero's bars above stay in sight, and the
    /// hero's damage numbers rise near (−400, −709) on the main screen below it.</summary>
    private static void BuildFightPanel(GameObject canvas, C_Main main)
    {
        const float panelY = 80;
        var panel = Ui.Panel("image_Fight_BG", canvas, 0, panelY, 1080, 1140, Color.Hex("#1B1424"), radius: 36, outline: Color.Hex("#7A3B46"), outlineWidth: 4).GameObject;
        MenuVeil(panel, panelY);
        // The stage sits in the corner: the enemy's damage numbers rise above its picture, centre top.
        main.text_EnemyLv = Ui.Text("text_EnemyLv", panel, -300, 500, 400, 80, "", 52, Ui.Gold, HorizontalAlign.Left);
        CloseButton(panel, 450, 500).AddClickListener(main.click_Fight_No);

        var frame = Ui.Panel("EnemyFrame", panel, 0, 235, 390, 390, Color.Hex("#120D18"), radius: 40, outline: Color.Hex("#7A3B46"), outlineWidth: 4).GameObject;
        main.image_Fight_enemyImage = Ui.Picture("image_Fight_enemyImage", frame, 0, 0, 360, 360, null);

        main.slider_EnemyHp = Ui.Bar("slider_EnemyHp", panel, 0, 0, 820, 56, Ui.HpRed);
        main.text_EnemyHp = Ui.Text("text_EnemyHp", main.slider_EnemyHp.GameObject, 0, 0, 800, 56, "", 36, Ui.TextColor, shadow: true);
        Ui.Picture("AtkIcon", panel, -100, -75, 56, 56, Ui.Icon("atk"));
        main.text_EnemyAtk = Ui.Text("text_EnemyAtk", panel, 55, -75, 240, 56, "", 36, Ui.AtkOrange, HorizontalAlign.Left);

        for (var i = 0; i < 3; i++)
        {
            var where = i;
            var chip = Ui.Panel("EnemySkill" + i, panel, -310 + i * 310, -175, 280, 80, Color.Hex("#3A2030"), radius: 40, outline: Color.Hex("#B5525F")).GameObject;
            main.text_EnemySkill[i] = Ui.Text("text_EnemySkill", chip, 0, 0, 260, 70, "", 34, Color.Hex("#FFB4BE"));
            var hold = chip.AddComponent<Button>();
            hold.AddPressDownListener(() => main.clickDown_showEnemySkillInfo(where));
            hold.AddPressUpListener(main.clickUp_showEnemySkillInfo);
        }
        Ui.Text("SkillHint", panel, 0, -240, 700, 40, "按住技能查看说明", 26, Ui.Hint);

        var info = Ui.Panel("image_EnemySkillInfo_BG", panel, 0, -320, 940, 120, Ui.Inset, radius: 26, outline: Ui.Gold);
        info.RaycastTarget = false;
        main.text_EnemySkillInfo = Ui.Text("text_EnemySkillInfo", info.GameObject, 0, 0, 900, 110, "", 34, Ui.TextColor);
        main.image_EnemySkillInfo_BG = info.GameObject;
        info.GameObject.SetActive(false);

        var start = Ui.Panel("btn_Fight", panel, 0, -465, 440, 120, Ui.DeepRed, radius: 60, outline: Color.Hex("#FF9AA0"), outlineWidth: 4).GameObject;
        Ui.Picture("Icon", start, -140, 0, 76, 76, Ui.Icon("fight"));
        Ui.Text("Caption", start, 35, 0, 280, 80, "开始战斗", 46, Ui.TextColor);
        main.btn_Fight[0] = start.AddComponent<Button>();
        main.btn_Fight[0].AddClickListener(main.click_Fight);

        main.image_Fight_BG = panel;
        panel.SetActive(false);
    }

    /// <summary>While the panel is open a veil over the menu row takes its taps, so no entry can rebuild the
    /// enemy or open a panel over a running fight. The hero's bars and the hold-to-earn button stay live.</summary>
    private static void MenuVeil(GameObject panel, float panelY) =>
        Ui.Panel("MenuVeil", panel, 0, MenuBarY - panelY, 1080, MenuBarHeight, Ui.Backdrop, radius: 0);

    /// <summary>The next stage-clear reward, advertised in a corner of the card field.</summary>
    private static void BuildStageRewardBadge(GameObject background, C_Main main)
    {
        var badge = Ui.Panel("tGuoGuanJiangLi_BG", background, -380, 565, 250, 110, Ui.Inset, radius: 24, outline: Ui.Gold);
        badge.RaycastTarget = false;
        main.tGuoGuanJiangLi_HuoBan = Ui.Picture("tGuoGuanJiangLi_HuoBan", badge.GameObject, -75, 0, 90, 90, null);
        main.tGuoGuanJiangLi_info = Ui.Text("tGuoGuanJiangLi_info", badge.GameObject, 40, 0, 150, 100, "", 26, Ui.TextColor);
        main.tGuoGuanJiangLi_BG = badge.GameObject;
    }
}
