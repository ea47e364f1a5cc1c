namespace IdleKeep;

/// <summary>The order the achievement panel lists its rows in: rewards waiting first, then those in progress,
/// then those claimed, each group in table order. A claimed row no longer crowds the top of the list.</summary>
public static class AchievementOrder
{
    public static int[] Of(IReadOnlyList<int> states) =>
        Enumerable.Range(0, states.Count).OrderBy(where => Rank(states[where])).ToArray();

    private static int Rank(int state) => state switch
    {
        C_Achievement.ZhuangTai_WanCheng => 0,
        C_Achievement.ZhuangTai_JinXing => 1,
        _ => 2,
    };
}
