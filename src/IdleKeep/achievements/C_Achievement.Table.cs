/*
 * Copies the rows of AchievementTable into index-aligned lists of text, reward, threshold and
 * state, and reads progress live from the counter a row names. One index means the same
 * achievement in lists and table, so firstSet_Achi, which appends, must run once and before the
 * save is loaded.
 */
namespace IdleKeep;

public sealed partial class C_Achievement
{
    /// <summary>Builds the table with every achievement in progress; the save is loaded over the states.</summary>
    public void firstSet_Achi()
    {
        firstSet_Achi_Info();
        firstSet_Achi_Reward();
        firstSet_Achi_Need();
        // Needs Achi_Info filled first, as its count sets how many states are added.
        foreach (var _ in Achi_Info) Achi_ZhuangTai.Add(ZhuangTai_JinXing);
    }

    private void firstSet_Achi_Info() => Achi_Info.AddRange(AchievementTable.Rows.Select(r => r.Info));
    private void firstSet_Achi_Reward() => Achi_Reward.AddRange(AchievementTable.Rows.Select(r => r.Reward));
    private void firstSet_Achi_Need() => Achi_Need.AddRange(AchievementTable.Rows.Select(r => r.Need));

    private static bool IsInTable(int where) => where >= 0 && where < AchievementTable.Rows.Count;

    /// <summary>How far achievement <paramref name="where"/> has come: the counter it measures.</summary>
    public int tAchi_JinDu_Now(int where)
    {
        if (!IsInTable(where)) return 0;
        return CounterValue(AchievementTable.Rows[where].Counter);
    }

    /// <summary>
    /// A counter without its own arm reads as Total_XunBao.
    /// </summary>
    private int CounterValue(AchiCounter counter) =>
        counter switch
        {
            AchiCounter.Gold => Total_Gold,
            AchiCounter.GoldMax => Total_GoldMax,
            AchiCounter.Atk => Total_Atk,
            AchiCounter.AtkMax => Total_AtkMax,
            AchiCounter.HpMax => Total_HpMax,
            AchiCounter.WatchAD => Total_WatchAD,
            _ => Total_XunBao,
        };
}
