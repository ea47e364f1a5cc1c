using static IdleKeep.SkillTotal;
using static IdleKeep.SkillTrigger;

namespace IdleKeep;

// The periodic skills: each loop waits its period, fires once for the partner in roster slot `where`
// and waits again, for good. Each firing reads the level afresh, so a level gained meanwhile counts at
// once. The loop, the time mage and the offline catch-up reach the firings through the skill table's
// Fire, the catch-up asking for all the periods away at once; the forest queen is in C_Spell.ForestQueen.cs
// and the time mage in C_Spell.TimeMage.cs.
public partial class C_Spell
{
    private void action_0_two(int where) => Loop(0, where);
    private void action_13(int where) => Loop(13, where);
    private void action_14(int where) => Loop(14, where);
    private void action_15(int where) => Loop(15, where);
    private void action_20(int where) => Loop(20, where);
    private void action_22(int where) => Loop(22, where);
    private void action_27(int where) => Loop(27, where);
    private void action_30(int where) => Loop(30, where);

    /// <summary>The loop keeps the partner it was started for, whatever later happens to the slot.</summary>
    private void Loop(int tID, int where) => Timer.Wait(BalanceTable.Current.Periods[tID], () =>
    {
        Fire(tID, where, 1, offline: false);
        Loop(tID, where);
    });

    /// <summary><paramref name="times"/> firings of partner <paramref name="tID"/>'s timed skill, if it has one.</summary>
    public void Fire(int tID, int where, int times, bool offline) =>
        Skill(tID, Periodic)?.Fire?.Invoke(this, new SkillEvent(Where: where, Offline: offline), times);

    /// <summary>Heals outside fights while hit points are short of the cap; counted in no total.</summary>
    public void action_0_DoOne(int where, int times, bool offline)
    {
        var heal = AmountOf(0, Periodic, None, LevelAt(where));
        if (!MayHear(C_Main.Kind_Heal))
        {
            HealsAway(heal, HealsBeforeFull(heal, times));
            return;
        }
        for (var i = 0; i < times && !tMain.isFighting && tMain.Hp < tMain.Hp_Max; i++)
        {
            tMain.heal_Hp_U(heal);
            HealText(heal, offline);
        }
    }

    public void action_13_DoOne(int where, int times) => GiveTimes(13, One, LevelAt(where), times, C_Main.Kind_Atk);

    /// <summary>Both gains raise caps held only under the fixed cap limit, and what answers the attack cap's rise
    /// (a copy into the hit points and their cap) is such a rise too; rises under a fixed limit end the same in
    /// any order, so all of the first gain may go before the second.</summary>
    public void action_14_DoOne(int where, int times)
    {
        GiveTimes(14, One, LevelAt(where), times, C_Main.Kind_HpMax);
        GiveTimes(14, Two, LevelAt(where), times, C_Main.Kind_AtkMax);
    }

    public void action_15_DoOne(int where, int times) => GiveTimes(15, One, LevelAt(where), times, C_Main.Kind_Gold);

    /// <summary>Heals fight or no fight.</summary>
    public void action_20_DoOne(int where, int times) => GiveTimes(20, One, LevelAt(where), times, C_Main.Kind_Heal);

    public void action_22_DoOne(int where, int times) => GiveTimes(22, One, LevelAt(where), times, C_Main.Kind_GoldMax);

    /// <summary>Heals 0.2 % of the cap plus a little by level, fight or no fight; the amount is read at each firing.</summary>
    public void action_30_DoOne(int where, int times, bool offline)
    {
        if (!MayHear(C_Main.Kind_Heal))
        {
            var once = AmountOf(30, Periodic, One, LevelAt(where));
            HealsAway(once, times);
            tMain.AddToSkillTotalTimes(One, 30, once, times);
            return;
        }
        for (var i = 0; i < times; i++)
        {
            var heal = AmountOf(30, Periodic, One, LevelAt(where));
            tMain.heal_Hp_U(heal);
            tMain.AddToSkillTotal(One, 30, heal);
            HealText(heal, offline);
        }
    }

    /// <summary>Of <paramref name="times"/> heals of <paramref name="heal"/> outside fights, those taken before the hit
    /// points reach a cap that holds still, as nobody answers a heal.</summary>
    private int HealsBeforeFull(int heal, int times)
    {
        if (tMain.isFighting || tMain.Hp >= tMain.Hp_Max) return 0;
        if (heal == 0) return times;
        return (int)Math.Min(times, ((long)tMain.Hp_Max - tMain.Hp + heal - 1) / heal);
    }

    /// <summary>Offline, with nobody answering a heal: <paramref name="count"/> heals paid at once, each heal's text
    /// spot drawn all the same, as <see cref="HealText"/> does.</summary>
    private void HealsAway(int heal, int count)
    {
        tMain.GainTimes(C_Main.Kind_Heal, heal, count);
        UnseenSpots(count);
    }

    /// <summary>A heal's floating text near the hit points. Offline none shows, but its spot is drawn all the
    /// same, so the dice after the catch-up fall as they did when every heal floated a text.</summary>
    private void HealText(int heal, bool offline)
    {
        var at = NearHpAnchor();
        if (!offline) tMain.show_text_fly_Get("+" + Num(heal), at, 0);
    }
}
