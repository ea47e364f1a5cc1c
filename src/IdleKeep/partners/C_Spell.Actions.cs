using System.Numerics;
using static IdleKeep.SkillTotal;
using static IdleKeep.SkillTrigger;

namespace IdleKeep;

// The event-driven skill bodies, one place per action; the mining cards are in C_Spell.MiningCards.cs.
// The amounts and the totals they count into are in C_Spell.SkillTable.cs.
public partial class C_Spell
{
    // Level-ups: tLv is the level the partner had until this gain.

    private void action_0(int tLv)
    {
        Give(0, LevelUp, One, tLv, tMain.change_Hp_Max);
        Give(0, LevelUp, Two, tLv, tMain.change_Atk_Max);
        Give(0, LevelUp, Three, tLv, tMain.change_Gold_Max);
    }

    private void action_19(int tLv) => Give(19, LevelUp, One, tLv, tMain.change_Hp_Max);

    private void action_28(int tLv) => Give(28, LevelUp, One, tLv, tMain.change_Atk_Max);

    // Every second level: the gains from 2 to 3, 4 to 5, and so on.
    private void action_29(int tLv)
    {
        if (tLv % 2 == 0) Give(29, LevelUp, One, tLv, RaiseMiningBounds);
    }

    private void RaiseMiningBounds(int how)
    {
        tMain.change_Gold_WK_Min(how);
        tMain.change_Gold_WK_Max(how);
    }

    // Gold cards.

    // The mine adds the bonus to the card's gold.
    private int action_2(int tLv) => Roll() > 24 ? 0 : Give(2, GoldCardMade, One, tLv, CountOnly);

    private void action_1(int tLv, Vector2 tCardPosition) => GoldCardBonus(1, maxRoll: 24, tLv, tCardPosition, tMain.change_Gold, "额外金币+");

    private void action_23_two(int tLv, Vector2 tCardPosition) => GoldCardBonus(23, maxRoll: 4, tLv, tCardPosition, tMain.change_Gold_Max, "金币上限+");

    /// <summary>A pick-up bonus on a roll ≤ <paramref name="maxRoll"/>; its floating text shows a little after it is counted.</summary>
    private void GoldCardBonus(int tID, int maxRoll, int tLv, Vector2 tCardPosition, Action<int> change, string fly)
    {
        if (Roll() > maxRoll) return;
        Give(tID, GoldCardPicked, One, tLv, amount =>
        {
            change(amount);
            Timer.Wait(0.12, () => tMain.show_text_fly_Get(fly + Num(amount), tCardPosition, 0));
        });
    }

    private void action_12(int tLv) => Give(12, FightWon, One, tLv, tMain.give_One_Card_Gold);

    // Resource changes.

    // The catch-up pays runs of the changes these two hear by the same rules (C_Spell.SoleListenerRuns.cs).
    private const int AlchemistId = 16, PaladinId = 18;
    private const int AlchemistMaxRoll = 14, PaladinMaxRoll = 34, PaladinAttackLevel = 5;

    // Hears every change of gold, spending included; its own gain is announced again and may chain, 15 % each time.
    private void action_16(int tLv)
    {
        if (Roll() <= AlchemistMaxRoll) GiveInto(AlchemistId, ResourceChange, One, tLv, C_Main.Kind_Gold);
    }

    // Hears the attack cap's changes and the attack's. The total counts the change as announced; the copy may be larger.
    private void action_18(int tLv, int whichType, int how)
    {
        if (whichType == C_Main.Kind_AtkMax)
        {
            if (Roll() <= PaladinMaxRoll) PayInto(PaladinId, One, how, C_Main.Kind_HpMax, Copied(tLv, how));
        }
        else if (whichType == C_Main.Kind_Atk && tLv >= PaladinAttackLevel)
        {
            if (Roll() <= PaladinMaxRoll) PayInto(PaladinId, Two, how, C_Main.Kind_AtkMax, Copied(tLv, how));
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

    private void action_31_two(int tLv) => Give(31, AfterAd, One, tLv, caps =>
    {
        tMain.change_Hp_Max(caps);
        tMain.change_Atk_Max(caps);
        tMain.change_Gold_Max(caps);
    });
}
