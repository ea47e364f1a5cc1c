using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The enemy of the current stage at full strength.</summary>
    public void setEnemy()
    {
        long l = tEnemy_Lv, q = l / 10;
        Hp_Max_E = Hp_E = (int)Math.Clamp(100 + 20 * l + (11 * q + 5) * l * (l - 1), 1, CapLimit);
        Atk_E = (int)Math.Clamp(l * (l + 1) + 2 * l * q + 3, 1, CapLimit);
        slider_EnemyHp.MaxValue = Hp_Max_E;
        slider_EnemyHp.Value = Hp_E;
        text_EnemyHp.Text = tKX_Num(Hp_E);
        text_EnemyAtk.Text = "攻击 " + tKX_Num(Atk_E);
        text_EnemyLv.Text = "第 " + tKX_Num(CappedSum(tEnemy_Lv, 1, int.MaxValue)) + " 关";
        for (var i = 0; i < 3; i++)
        {
            text_EnemySkill[i].Text = tEnemy_Skill[i] >= 1 ? tSpell_E.tE_Skill_Name(tEnemy_Skill[i]) : "";
            // A slot without a skill shows no empty chip.
            text_EnemySkill[i].GameObject.Parent!.SetActive(text_EnemySkill[i].Text.Length > 0);
        }
    }

    /// <summary>Rolls the skills of the stage that comes next.</summary>
    public void setEnemy_Skill()
    {
        Array.Clear(tEnemy_Skill);
        Array.Clear(tEnemy_Skill_Lv);
        var l = tEnemy_Lv;
        if (l < 4) return;
        if (l == 4)
        {
            tEnemy_Skill[0] = 2;
            tEnemy_Skill_Lv[0] = 1;
            return;
        }
        var random = Engine.Current.Random;
        var chances = new[] { 300 + 10L * l, 200 + 5L * l, 100 + 2L * l };
        var j = 0;
        foreach (var chance in chances)
        {
            if (random.Range(0, 1000) >= Math.Min(chance, 950)) continue;
            tEnemy_Skill[j] = random.Range(1, 9);
            tEnemy_Skill_Lv[j] = CappedSum(random.Range(0, l / 5 + 1), l / 3 + 1, int.MaxValue);
            j++;
        }
        if (l % 10 == 0)
        {
            tEnemy_Skill[0] = random.Range(100, 105);
            tEnemy_Skill_Lv[0] = l / 10 + 1;
        }
    }

    public void heal_Hp_E(int how)
    {
        Hp_E = CappedSum(Hp_E, how, Hp_Max_E);
        show_Hp_E();
    }

    public void show_Hp_E()
    {
        slider_EnemyHp.Value = Hp_E;
        text_EnemyHp.Text = tKX_Num(Hp_E);
    }

    public void change_Atk_E(int how)
    {
        Atk_E = Math.Max(1, CappedSum(Atk_E, how, CapLimit));
        text_EnemyAtk.Text = "攻击 " + tKX_Num(Atk_E);
    }

    public void clickDown_showEnemySkillInfo(int where)
    {
        if (tEnemy_Skill[where] < 1) return;
        image_EnemySkillInfo_BG.SetActive(true);
        text_EnemySkillInfo.Text = tSpell_E.tE_Skill_Info(tEnemy_Skill[where], tEnemy_Skill_Lv[where]);
    }

    public void clickUp_showEnemySkillInfo()
    {
        image_EnemySkillInfo_BG.SetActive(false);
        text_EnemySkillInfo.Text = "";
    }
}
