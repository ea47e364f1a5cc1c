using static IdleKeep.SkillTotal;
using static IdleKeep.SkillTrigger;

namespace IdleKeep;

// The partners' fight skills: at the start of a fight, after each hero hit, and when the hero is hit.
public partial class C_Spell
{
    private void action_26(int tLv)
    {
        if (tMain.isFighting) Give(26, FightStart, One, tLv, tMain.cost_Hp_E);
    }

    // Every period of the fight, from one period after it began.
    private void action_5(int tLv) => WhileFightLasts(tID: 5, () =>
    {
        Give(5, FightStart, One, tLv, tMain.cost_Hp_E);
        action_5(tLv);
    });

    // From level 10, a six-hit combo of the little hero every period.
    private void action_28_two(int tLv)
    {
        if (tLv <= 9) return;
        WhileFightLasts(tID: 28, () =>
        {
            Give(28, FightStart, Two, tLv, _ =>
            {
                for (var i = 0; i < 6; i++) Timer.Wait(i * 0.03, tMain.OneAttack_U);
            });
            action_28_two(tLv);
        });
    }

    /// <summary>Runs <paramref name="step"/> one period of partner <paramref name="tID"/>'s fight loop later if the
    /// same fight against the same enemy is still on; a fight that was left does not feed the next one.</summary>
    private void WhileFightLasts(int tID, Action step)
    {
        var stage = tMain.tEnemy_Lv;
        var round = tMain.tFightRound;
        Timer.Wait(Skill(tID, FightStart)!.Period, () =>
        {
            if (tMain.IsSameFight(round) && tMain.tEnemy_Lv == stage) step();
        });
    }

    private void action_9(int tLv)
    {
        if (Roll() > 19) return;
        Give(9, AfterAttack, One, tLv, gold =>
        {
            tMain.change_Gold(gold);
            Timer.Wait(0.12, () => tMain.show_text_fly_Get("金币+" + Num(gold), NearHpAnchor(), 0));
        });
    }

    private void action_10(int tLv)
    {
        if (Roll() > 49) return;
        Give(10, AfterAttack, One, tLv, drain =>
        {
            tMain.cost_Hp_E(drain);
            tMain.heal_Hp_U(drain);
        });
    }

    // The attack gain is capped by the attack cap before the cap rises.
    private void action_11(int tLv)
    {
        if (Roll() > 19) return;
        Give(11, AfterAttack, One, tLv, tMain.change_Atk);
        Give(11, AfterAttack, Two, tLv, tMain.change_Atk_Max);
    }

    // An extra hit, which runs this trigger again and may chain.
    private void action_17(int tLv)
    {
        if (Roll() > 19) return;
        Timer.Wait(0.03, tMain.OneAttack_U);
        if (tLv >= 5 && Roll() <= 74) Give(17, AfterAttack, Two, tLv, tMain.change_Atk_Max);
        Give(17, AfterAttack, One, tLv, CountOnly);
    }

    private void action_21(int tLv)
    {
        if (Roll() > 14) return;
        Give(21, AfterAttack, One, tLv, drain =>
        {
            tMain.change_Atk_E(-drain);
            tMain.change_Atk(drain);
        });
    }

    // The share of the hero's attack is taken at the moment the damage lands.
    private void action_24(int tLv)
    {
        if (Roll() <= 34) Timer.Wait(0.05, () => Give(24, AfterAttack, One, tLv, tMain.cost_Hp_E));
    }

    private int action_25(int tLv) => Roll() > 24 ? 0 : Give(25, HeroHit, One, tLv, CountOnly);
}
