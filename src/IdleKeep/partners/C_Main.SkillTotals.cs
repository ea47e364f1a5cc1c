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
        if (Totals(total) is { } totals) AddToTotal(totals, where, how);
    }

    /// <summary>What <paramref name="times"/> calls of <see cref="AddToSkillTotal"/> with the same amount, 0 or more, add.</summary>
    public void AddToSkillTotalTimes(SkillTotal total, int where, int how, int times)
    {
        if (times > 0 && Totals(total) is { } totals) totals[where] = AddedTimes(totals[where], how, times, CapLimit);
    }

    private int[]? Totals(SkillTotal total) => total switch
    {
        SkillTotal.One => tHuoBan_Skill_Value_one,
        SkillTotal.Two => tHuoBan_Skill_Value_two,
        SkillTotal.Three => tHuoBan_Skill_Value_three,
        _ => null,
    };

    private static void AddToTotal(int[] totals, int where, int how) =>
        totals[where] = (int)Math.Min((long)totals[where] + how, CapLimit);
}
