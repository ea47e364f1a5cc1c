namespace IdleKeep;

// Partner 32: every period fires another owned partner's periodic effect, with a chance to fire again.
public partial class C_Spell
{
    private const int TimeMageId = 32;
    private const int TimeMageChanceCap = 150;

    private void action_32(int where) => Loop(TimeMageId, where);

    /// <summary>lv + 9 percent, at most 150: above 100 one more firing is sure and the rest is the chance of a third.</summary>
    internal static int TimeMageChance(int lv) => (int)Math.Min(lv + 9L, TimeMageChanceCap);

    /// <summary>The partners whose periodic effect the time mage may fire: every timed partner but itself.</summary>
    private static bool IsTimeMageChoice(int tID) => tID != TimeMageId && Skill(tID, SkillTrigger.Periodic) != null;

    /// <summary>One firing of a randomly chosen owned periodic partner; <paramref name="tGL"/> is the
    /// chance in percent of firing once more 0.6 s later, with 100 less.</summary>
    public void action_32_DoOne(int where, int tGL)
    {
        var slots = new List<int>();
        for (var s = 0; s < Ids.Count; s++)
            if (IsTimeMageChoice(Ids[s])) slots.Add(s);
        if (slots.Count == 0) return;
        var chosen = slots[Dice.Range(0, slots.Count)];
        var tID = Ids[chosen];
        tMain.show_News("时间法师发动了 " + tMain.tMan.All_tHuoBan_Name[tID] + " 的技能");
        tMan32_toSpell(tID, chosen);
        if (Roll() < tGL) Timer.Wait(0.6, () => action_32_DoOne(where, tGL - 100));
    }
}
