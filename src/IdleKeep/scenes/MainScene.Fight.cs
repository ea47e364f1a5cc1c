using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>The fight takes the middle of the screen, the hero's bars above stay in sight. The enemy holds
    /// the top of the panel and the hero its foot, each side's damage numbers rising in lanes over its own bar.</summary>
    private static void BuildFightPanel(GameObject canvas, C_Main main)
    {
        const float panelY = 80;
        var panel = Ui.Panel("image_Fight_BG", canvas, 0, panelY, 1080, 1140, Color.Hex("#1B1424"), radius: 36, outline: Color.Hex("#7A3B46"), outlineWidth: 4).GameObject;
        MenuVeil(panel, panelY);
        main.text_EnemyLv = Ui.Text("text_EnemyLv", panel, -300, 500, 400, 80, "", 52, Ui.Gold, HorizontalAlign.Left);
        CloseButton(panel, 450, 500).AddClickListener(main.click_Fight_No);

        var frame = Ui.Panel("EnemyFrame", panel, 0, 290, 330, 330, Color.Hex("#120D18"), radius: 36, outline: Color.Hex("#7A3B46"), outlineWidth: 4).GameObject;
        main.image_Fight_enemyImage = Ui.Picture("image_Fight_enemyImage", frame, 0, 0, 300, 300, null);

        main.slider_EnemyHp = Ui.Bar("slider_EnemyHp", panel, 0, 60, FightBarWidth, 56, Ui.HpRed);
        main.text_EnemyHp = Ui.Text("text_EnemyHp", main.slider_EnemyHp.GameObject, 0, 0, FightBarWidth - 20, 56, "", 36, Ui.TextColor, shadow: true);
        // Two rows over the enemy's picture: the hero and the partners strike it several times a tick.
        main.EnemyLanes = Lanes(main.slider_EnemyHp, 2);
        main.text_EnemyAtk = AttackLine(panel, "text_EnemyAtk", "敌人", 0);

        for (var i = 0; i < 3; i++)
        {
            var where = i;
            var chip = Ui.Panel("EnemySkill" + i, panel, -310 + i * 310, -80, 280, 80, Color.Hex("#3A2030"), radius: 40, outline: Color.Hex("#B5525F")).GameObject;
            main.text_EnemySkill[i] = Ui.Text("text_EnemySkill", chip, 0, 0, 260, 70, "", 34, Color.Hex("#FFB4BE"));
            var hold = chip.AddComponent<Button>();
            hold.AddPressDownListener(() => main.clickDown_showEnemySkillInfo(where));
            hold.AddPressUpListener(main.clickUp_showEnemySkillInfo);
        }
        main.text_EnemySkillHint = Ui.Text("SkillHint", panel, 0, -140, 700, 40, "按住技能查看说明", 26, Ui.Hint);

        // The hero's side, its numbers rising between the bar and the enemy's skill hint.
        var heroBar = Ui.Bar("slider_HeroHp", panel, 0, -340, FightBarWidth, 56, Ui.HpRed);
        var heroHp = Ui.Text("text_HeroHp", heroBar.GameObject, 0, 0, FightBarWidth - 20, 56, "", 36, Ui.TextColor, shadow: true);
        main.HeroLanes = Lanes(heroBar, 1);
        HeroFightRow.Attach(heroBar.GameObject, main, heroBar, heroHp, AttackLine(panel, "text_HeroAtk", "你", -400));

        var info = Ui.Panel("image_EnemySkillInfo_BG", panel, 0, -240, 940, 120, Ui.Inset, radius: 26, outline: Ui.Gold);
        info.RaycastTarget = false;
        main.text_EnemySkillInfo = Ui.Text("text_EnemySkillInfo", info.GameObject, 0, 0, 900, 110, "", 34, Ui.TextColor);
        main.image_EnemySkillInfo_BG = info.GameObject;
        info.GameObject.SetActive(false);

        var start = Ui.Panel("btn_Fight", panel, 0, -495, 440, 110, Ui.DeepRed, radius: 55, outline: Color.Hex("#FF9AA0"), outlineWidth: 4).GameObject;
        Ui.Picture("Icon", start, -140, 0, 76, 76, Ui.Icon("fight"));
        Ui.Text("Caption", start, 35, 0, 280, 80, "开始战斗", 46, Ui.TextColor);
        main.btn_Fight[0] = start.AddComponent<Button>();
        main.btn_Fight[0].AddClickListener(main.click_Fight);

        main.image_Fight_BG = panel;
        panel.SetActive(false);
    }

    // Three numbers side by side fit the widest ("-9999.99万") in each column.
    private const float FightBarWidth = 900;

    /// <summary>The floating text's label height, which the lanes' rows are cut to.</summary>
    private const float FloatingTextHeight = 64;

    private static DamageLanes Lanes(Slider bar, int rows)
    {
        var node = bar.GameObject;
        return new DamageLanes(node.LocalPosition + new Vector2(0, node.Size.Y / 2), node.Size.X, 3, rows, FloatingTextHeight);
    }

    /// <summary>Under a side's bar: whose side it is, at the bar's left end, and its attack in the middle.</summary>
    private static Label AttackLine(GameObject panel, string name, string side, float y)
    {
        Ui.Text("Side", panel, -380, y, 140, 56, side, 34, Ui.TextDim, HorizontalAlign.Left);
        Ui.Picture("AtkIcon", panel, -100, y, 56, 56, Ui.Icon("atk"));
        return Ui.Text(name, panel, 95, y, 320, 56, "", 36, Ui.AtkOrange, HorizontalAlign.Left);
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
