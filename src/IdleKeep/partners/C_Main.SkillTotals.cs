namespace IdleKeep;

public sealed partial class C_Main
{
    // What each partner's skill has produced, by partner ID; each total only grows and stops at the cap limit.
    public void tHuoBan_Skill_Value_one_AddValue(int where, int how) => AddToTotal(tHuoBan_Skill_Value_one, where, how);
    public void tHuoBan_Skill_Value_two_AddValue(int where, int how) => AddToTotal(tHuoBan_Skill_Value_two, where, how);
    public void tHuoBan_Skill_Value_three_AddValue(int where, int how) => AddToTotal(tHuoBan_Skill_Value_three, where, how);

    private static void AddToTotal(int[] totals, int where, int how) =>
        totals[where] = (int)Math.Min((long)totals[where] + how, CapLimit);
}
