namespace IdleKeep;

// The partners' fight skills: at the start of a fight, after each hero hit, and when the hero is hit.
public partial class C_Spell
{
    private void action_26(int tLv)
    {
        if (!tMain.isFighting) return;
        var damage = Amount(20L * tLv + 40);
        tMain.cost_Hp_E(damage);
        tMain.tHuoBan_Skill_Value_one_AddValue(26, damage);
    }

    // Every second of the fight, from one second after it began.
    private void action_5(int tLv) => WhileFightLasts(1, () =>
    {
        var damage = Amount(10L * tLv + 20);
        tMain.cost_Hp_E(damage);
        tMain.tHuoBan_Skill_Value_one_AddValue(5, damage);
        action_5(tLv);
    });

    // From level 10, a six-hit combo of the little hero every 2.5 s.
    private void action_28_two(int tLv)
    {
        if (tLv <= 9) return;
        WhileFightLasts(2.5, () =>
        {
            for (var i = 0; i < 6; i++) Timer.Wait(i * 0.03, tMain.OneAttack_U);
            tMain.tHuoBan_Skill_Value_two_AddValue(28, 1);
            action_28_two(tLv);
        });
    }

    /// <summary>Runs <paramref name="step"/> after <paramref name="seconds"/> if the same fight against the
    /// same enemy is still on; a fight that was left does not feed the next one.</summary>
    private void WhileFightLasts(double seconds, Action step)
    {
        var stage = tMain.tEnemy_Lv;
        var round = tMain.tFightRound;
        Timer.Wait(seconds, () =>
        {
            if (tMain.IsSameFight(round) && tMain.tEnemy_Lv == stage) step();
        });
    }

    private void action_9(int tLv)
    {
        if (Roll() > 19) return;
        var gold = Amount(2L * tLv + 5);
        tMain.change_Gold(gold);
        Timer.Wait(0.12, () => tMain.show_text_fly_Get("金币+" + N(gold), NearHpAnchor(), 0));
        tMain.tHuoBan_Skill_Value_one_AddValue(9, gold);
    }

    private void action_10(int tLv)
    {
        if (Roll() > 49) return;
        var drain = Amount(3L * tLv + 5);
        tMain.cost_Hp_E(drain);
        tMain.heal_Hp_U(drain);
        tMain.tHuoBan_Skill_Value_one_AddValue(10, drain);
    }

    private void action_11(int tLv)
    {
        if (Roll() > 19) return;
        var atk = Amount(2L * tLv + 4);
        var atkMax = Amount(tLv + 2L);
        tMain.change_Atk(atk);
        tMain.change_Atk_Max(atkMax);
        tMain.tHuoBan_Skill_Value_one_AddValue(11, atk);
        tMain.tHuoBan_Skill_Value_two_AddValue(11, atkMax);
    }

    // An extra hit, which runs this trigger again and may chain.
    private void action_17(int tLv)
    {
        if (Roll() > 19) return;
        Timer.Wait(0.03, tMain.OneAttack_U);
        if (tLv >= 5 && Roll() <= 74)
        {
            var atkMax = Amount(3L * tLv + 7);
            tMain.change_Atk_Max(atkMax);
            tMain.tHuoBan_Skill_Value_two_AddValue(17, atkMax);
        }
        tMain.tHuoBan_Skill_Value_one_AddValue(17, 1);
    }

    private void action_21(int tLv)
    {
        if (Roll() > 14) return;
        var drain = Amount(tLv + 1L);
        tMain.change_Atk_E(-drain);
        tMain.change_Atk(drain);
        tMain.tHuoBan_Skill_Value_one_AddValue(21, drain);
    }

    // Extra damage as a share of the hero's attack at the moment it lands.
    private void action_24(int tLv)
    {
        if (Roll() > 34) return;
        Timer.Wait(0.05, () =>
        {
            var damage = (int)Math.Clamp((3.0 * tLv + 7) * 0.01 * tMain.Atk, 0, C_Main.CapLimit);
            tMain.cost_Hp_E(damage);
            tMain.tHuoBan_Skill_Value_one_AddValue(24, damage);
        });
    }

    private int action_25(int tLv)
    {
        if (Roll() > 24) return 0;
        var reduction = Amount(3L * tLv + 4);
        tMain.tHuoBan_Skill_Value_one_AddValue(25, reduction);
        return reduction;
    }
}
