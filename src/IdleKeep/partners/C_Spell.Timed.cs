namespace IdleKeep;

// The periodic skills: each loop waits its period, fires once for the partner in roster slot `where`
// and waits again, for good. Each firing reads the level afresh, so a level gained meanwhile counts at
// once. The firings are public for the time mage and the offline catch-up; the forest queen is in
// C_Spell.ForestQueen.cs and the time mage in C_Spell.TimeMage.cs.
public partial class C_Spell
{
    private void action_0_two(int where) => Timer.Wait(5, () => { action_0_DoOne(where); action_0_two(where); });
    private void action_13(int where) => Timer.Wait(50, () => { action_13_DoOne(where); action_13(where); });
    private void action_14(int where) => Timer.Wait(60, () => { action_14_DoOne(where); action_14(where); });
    private void action_15(int where) => Timer.Wait(9, () => { action_15_DoOne(where); action_15(where); });
    private void action_20(int where) => Timer.Wait(3, () => { action_20_DoOne(where); action_20(where); });
    private void action_22(int where) => Timer.Wait(20, () => { action_22_DoOne(where); action_22(where); });
    private void action_27(int where) => Timer.Wait(45, () => { action_27_DoOne(where, false); action_27(where); });
    private void action_30(int where) => Timer.Wait(6, () => { action_30_DoOne(where); action_30(where); });

    /// <summary>Heals outside fights while hit points are short of the cap; counted in no total.</summary>
    public void action_0_DoOne(int where)
    {
        if (tMain.isFighting || tMain.Hp >= tMain.Hp_Max) return;
        var heal = Amount(5L * LevelAt(where));
        tMain.heal_Hp_U(heal);
        tMain.show_text_fly_Get("+" + N(heal), NearHpAnchor(), 0);
    }

    public void action_13_DoOne(int where)
    {
        var atk = Amount(LevelAt(where));
        tMain.change_Atk(atk);
        tMain.tHuoBan_Skill_Value_one_AddValue(13, atk);
    }

    public void action_14_DoOne(int where)
    {
        var lv = LevelAt(where);
        var hpMax = Amount(2L * lv + 4);
        var atkMax = Amount(lv);
        tMain.change_Hp_Max(hpMax);
        tMain.change_Atk_Max(atkMax);
        tMain.tHuoBan_Skill_Value_one_AddValue(14, hpMax);
        tMain.tHuoBan_Skill_Value_two_AddValue(14, atkMax);
    }

    public void action_15_DoOne(int where)
    {
        var gold = Amount(LevelAt(where) + 2L);
        tMain.change_Gold(gold);
        tMain.tHuoBan_Skill_Value_one_AddValue(15, gold);
    }

    /// <summary>Heals fight or no fight.</summary>
    public void action_20_DoOne(int where)
    {
        var heal = Amount(LevelAt(where) + 2L);
        tMain.heal_Hp_U(heal);
        tMain.tHuoBan_Skill_Value_one_AddValue(20, heal);
    }

    public void action_22_DoOne(int where)
    {
        var goldMax = Amount(LevelAt(where) + 2L);
        tMain.change_Gold_Max(goldMax);
        tMain.tHuoBan_Skill_Value_one_AddValue(22, goldMax);
    }

    /// <summary>Heals 0.2 % of the cap plus a little by level, fight or no fight.</summary>
    public void action_30_DoOne(int where)
    {
        var lv = LevelAt(where);
        var heal = (int)Math.Clamp(tMain.Hp_Max * 0.002 + 5 + (2.0 * lv - 2), 0, C_Main.CapLimit);
        tMain.heal_Hp_U(heal);
        tMain.tHuoBan_Skill_Value_one_AddValue(30, heal);
        tMain.show_text_fly_Get("+" + N(heal), NearHpAnchor(), 0);
    }
}
