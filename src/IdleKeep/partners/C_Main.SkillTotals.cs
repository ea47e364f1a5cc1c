namespace IdleKeep;

public sealed partial class C_Main
{
    // What each partner's skill has produced, by partner ID; each total only grows and stops at the cap limit.
    public void tHuoBan_Skill_Value_one_AddValue(int where, int how) => AddToTotal(tHuoBan_Skill_Value_one, where, how);
    public void tHuoBan_Skill_Value_two_AddValue(int where, int how) => AddToTotal(tHuoBan_Skill_Value_two, where, how);
    public void tHuoBan_Skill_Value_three_AddValue(int where, int how) => AddToTotal(tHuoBan_Skill_Value_three, where, how);

    /// <summary>Adds to the total a skill's gain counts into; a gain counted in none changes nothing.</summary>
    public void AddToSkillTotal(SkillTotal total, int where, int how)
    {
        switch (total)
        {
            case SkillTotal.One: tHuoBan_Skill_Value_one_AddValue(where, how); break;
            case SkillTotal.Two: tHuoBan_Skill_Value_two_AddValue(where, how); break;
            case SkillTotal.Three: tHuoBan_Skill_Value_three_AddValue(where, how); break;
        }
    }

    private static void AddToTotal(int[] totals, int where, int how) =>
        totals[where] = (int)Math.Min((long)totals[where] + how, CapLimit);
}
