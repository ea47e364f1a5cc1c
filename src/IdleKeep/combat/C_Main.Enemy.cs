using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public Label text_EnemySkillHint = null!;

    /// <summary>The enemy of the current stage at full strength.</summary>
    public void setEnemy()
    {
        (Hp_Max_E, Atk_E) = BalanceTable.Current.Enemy(EnemyOfStage(tEnemy_Lv));
        Hp_E = Hp_Max_E;
        slider_EnemyHp.MaxValue = Hp_Max_E;
        slider_EnemyHp.Value = Hp_E;
        text_EnemyHp.Text = tKX_Num(Hp_E);
        text_EnemyAtk.Text = "攻击 " + tKX_Num(Atk_E);
        text_EnemyLv.Text = "第 " + tKX_Num(CappedSum(tEnemy_Lv, 1, int.MaxValue)) + " 关";
        var anySkill = false;
        for (var i = 0; i < 3; i++)
        {
            text_EnemySkill[i].Text = tEnemy_Skill[i] >= 1 ? tSpell_E.tE_Skill_Name(tEnemy_Skill[i]) : "";
            // A slot without a skill shows no empty chip.
            text_EnemySkill[i].GameObject.Parent!.SetActive(text_EnemySkill[i].Text.Length > 0);
            anySkill |= text_EnemySkill[i].Text.Length > 0;
        }
        // The hint to hold a skill only where there is one to hold.
        text_EnemySkillHint.GameObject.SetActive(anySkill);
    }

    /// <summary>The enemy's hit points and attack on a stage. The products are formed in 128 bits, which no
    /// 32-bit stage can overflow (64 bits wrap from about stage 2,040,000), then held in [1, CapLimit].</summary>
    public static (int Hp, int Atk) EnemyOfStage(int stage)
    {
        Int128 l = stage, q = l / 10;
        var hp = 100 + 20 * l + (11 * q + 5) * l * (l - 1);
        var atk = l * (l + 1) + 2 * l * q + 3;
        return ((int)Int128.Clamp(hp, 1, CapLimit), (int)Int128.Clamp(atk, 1, CapLimit));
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
