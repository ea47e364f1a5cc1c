using System.Numerics;

namespace IdleKeep;

// The event-driven skill bodies, one place per action; the mining cards are in C_Spell.MiningCards.cs.
// The fight skills take effect with the fight; until then each does nothing and answers nothing.
public partial class C_Spell
{
    // Level-ups: tLv is the level the partner had until this gain.

    private void action_0(int tLv)
    {
        var hp = Amount(3L * tLv + 7);
        var atk = Amount(tLv + 2L);
        var gold = Amount(5L * tLv + 15);
        tMain.change_Hp_Max(hp);
        tMain.change_Atk_Max(atk);
        tMain.change_Gold_Max(gold);
        tMain.tHuoBan_Skill_Value_one_AddValue(0, hp);
        tMain.tHuoBan_Skill_Value_two_AddValue(0, atk);
        tMain.tHuoBan_Skill_Value_three_AddValue(0, gold);
    }

    private void action_19(int tLv)
    {
        var hp = Amount(30L * tLv + 70);
        tMain.change_Hp_Max(hp);
        tMain.tHuoBan_Skill_Value_one_AddValue(19, hp);
    }

    private void action_28(int tLv)
    {
        var atk = Amount(10L * tLv + 20);
        tMain.change_Atk_Max(atk);
        tMain.tHuoBan_Skill_Value_one_AddValue(28, atk);
    }

    // Every second level: the gains from 2 to 3, 4 to 5, and so on.
    private void action_29(int tLv)
    {
        if (tLv % 2 != 0) return;
        tMain.change_Gold_WK_Min(1);
        tMain.change_Gold_WK_Max(1);
        tMain.tHuoBan_Skill_Value_one_AddValue(29, 1);
    }

    // Gold cards.

    private int action_2(int tLv)
    {
        if (Roll() > 24) return 0;
        var gold = Amount(tLv);
        tMain.tHuoBan_Skill_Value_one_AddValue(2, gold);
        return gold;
    }

    private void action_1(int tLv, Vector2 tCardPosition)
    {
        if (Roll() > 24) return;
        var gold = Amount(tLv);
        tMain.change_Gold(gold);
        Timer.Wait(0.12, () => tMain.show_text_fly_Get("额外金币+" + N(gold), tCardPosition, 0));
        tMain.tHuoBan_Skill_Value_one_AddValue(1, gold);
    }

    private void action_23_two(int tLv, Vector2 tCardPosition)
    {
        if (Roll() > 4) return;
        var goldMax = Amount(tLv);
        tMain.change_Gold_Max(goldMax);
        Timer.Wait(0.12, () => tMain.show_text_fly_Get("金币上限+" + N(goldMax), tCardPosition, 0));
        tMain.tHuoBan_Skill_Value_one_AddValue(23, goldMax);
    }

    private void action_12(int tLv)
    {
        var gold = Amount(20L * tLv + 40);
        tMain.give_One_Card_Gold(gold);
        tMain.tHuoBan_Skill_Value_one_AddValue(12, gold);
    }

    // Resource changes.

    // Any change of gold, spending included; its own gain is announced again and may chain, 15 % each time.
    private void action_16(int tLv, int whichType)
    {
        if (whichType != C_Main.Kind_Gold || Roll() > 14) return;
        var gold = Amount(tLv + 1L);
        tMain.change_Gold(gold);
        tMain.tHuoBan_Skill_Value_one_AddValue(16, gold);
    }

    private void action_18(int tLv, int whichType, int how)
    {
        if (whichType == C_Main.Kind_AtkMax)
        {
            if (Roll() > 34) return;
            tMain.change_Hp_Max(Copied(tLv, how));
            tMain.tHuoBan_Skill_Value_one_AddValue(18, how);
        }
        else if (whichType == C_Main.Kind_Atk && tLv >= 5)
        {
            if (Roll() > 34) return;
            tMain.change_Atk_Max(Copied(tLv, how));
            tMain.tHuoBan_Skill_Value_two_AddValue(18, how);
        }
    }

    /// <summary>The amount partner 18 copies: unchanged below level 10, then 10 % more and 3 points more per level.</summary>
    private static int Copied(int tLv, int how)
    {
        if (tLv <= 9) return how;
        var copied = (1.1 + 0.03 * ((double)tLv - 10)) * how;
        return (int)Math.Clamp(copied, -C_Main.CapLimit, C_Main.CapLimit);
    }

    // Rewarded ads.

    private bool action_31(int tLv)
    {
        if (Roll() > 9) return false;
        Timer.Wait(0.5, () => tMain.show_News("跃天使：免看这次广告！"));
        return true;
    }

    private void action_31_two(int tLv)
    {
        var caps = Amount(2L * tLv + 5);
        tMain.change_Hp_Max(caps);
        tMain.change_Atk_Max(caps);
        tMain.change_Gold_Max(caps);
        tMain.tHuoBan_Skill_Value_one_AddValue(31, caps);
    }
}
