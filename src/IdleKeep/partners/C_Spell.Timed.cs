using static IdleKeep.SkillTotal;
using static IdleKeep.SkillTrigger;

namespace IdleKeep;

// The periodic skills: each loop waits its period, fires once for the partner in roster slot `where`
// and waits again, for good. Each firing reads the level afresh, so a level gained meanwhile counts at
// once. The loop, the time mage and the offline catch-up reach a firing through the skill table's
// FireOnce; the forest queen is in C_Spell.ForestQueen.cs and the time mage in C_Spell.TimeMage.cs.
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
    private void Loop(int tID, int where) => Timer.Wait(Skill(tID, Periodic)!.Period, () =>
    {
        FireOnce(tID, where, offline: false);
        Loop(tID, where);
    });

    /// <summary>One firing of partner <paramref name="tID"/>'s timed skill, if it has one.</summary>
    public void FireOnce(int tID, int where, bool offline) =>
        Skill(tID, Periodic)?.FireOnce?.Invoke(this, new SkillEvent(Where: where, Offline: offline));

    /// <summary>Heals outside fights while hit points are short of the cap; counted in no total.</summary>
    public void action_0_DoOne(int where)
    {
        if (tMain.isFighting || tMain.Hp >= tMain.Hp_Max) return;
        Give(0, Periodic, None, LevelAt(where), heal =>
        {
            tMain.heal_Hp_U(heal);
            tMain.show_text_fly_Get("+" + N(heal), NearHpAnchor(), 0);
        });
    }

    public void action_13_DoOne(int where) => Give(13, Periodic, One, LevelAt(where), tMain.change_Atk);

    public void action_14_DoOne(int where)
    {
        Give(14, Periodic, One, LevelAt(where), tMain.change_Hp_Max);
        Give(14, Periodic, Two, LevelAt(where), tMain.change_Atk_Max);
    }

    public void action_15_DoOne(int where) => Give(15, Periodic, One, LevelAt(where), tMain.change_Gold);

    /// <summary>Heals fight or no fight.</summary>
    public void action_20_DoOne(int where) => Give(20, Periodic, One, LevelAt(where), tMain.heal_Hp_U);

    public void action_22_DoOne(int where) => Give(22, Periodic, One, LevelAt(where), tMain.change_Gold_Max);

    /// <summary>Heals 0.2 % of the cap plus a little by level, fight or no fight.</summary>
    public void action_30_DoOne(int where) => Give(30, Periodic, One, LevelAt(where), heal =>
    {
        tMain.heal_Hp_U(heal);
        tMain.show_text_fly_Get("+" + N(heal), NearHpAnchor(), 0);
    });
}
