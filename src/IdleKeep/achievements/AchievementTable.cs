/*
 * Holds the fixed definitions that the achievement code reads by index: C_Achievement copies the
 * texts and thresholds into its lists, picks the counter to measure from the row, and grants the
 * reward the row describes. A row's index is the achievement's identity, shared with the list of
 * states, the panel rows and the lab's milestones.
 */
namespace IdleKeep;

/// <summary>The thirty achievements, in the order they are shown and saved.</summary>
public static class AchievementTable
{
    /// <summary>
    /// The gold amount is passed apart from the reward text; only the number is granted, so the two
    /// must be changed together.
    /// </summary>
    private static AchievementRow Gold(string info, AchiCounter counter, int need, string reward, int gold) =>
        new(info, counter, need, reward, AchiGrant.Gold, gold);

    /// <summary>
    /// Takes the partner id before the number of copies, while the record wants the amount first.
    /// The row ending in 3, 5 therefore grants five copies of partner 3.
    /// </summary>
    private static AchievementRow Partner(string info, AchiCounter counter, int need, string reward, int id, int times = 1) =>
        new(info, counter, need, reward, AchiGrant.Partner, times, id);

    /// <summary>
    /// Inserting, removing or moving a row shifts the index of those after it, and a saved state
    /// would then apply to a different achievement. Partner id 0 is a real partner here and also
    /// the default of rows without one, so the grant kind, not the id, tells whether a partner is
    /// given.
    /// </summary>
    public static readonly IReadOnlyList<AchievementRow> Rows = new[]
    {
        Gold("累计获得100金币", AchiCounter.Gold, 100, "奖励：30金币", 30),
        Gold("累计获得1000金币", AchiCounter.Gold, 1000, "奖励：300金币", 300),
        Gold("累计获得1万金币", AchiCounter.Gold, 10000, "奖励：1000金币", 1000),
        Partner("累计获得10万金币", AchiCounter.Gold, 100000, "奖励：史诗炼金法师", 16),
        Gold("累计提升1000金币上限", AchiCounter.GoldMax, 1000, "奖励：300金币", 300),
        Gold("累计提升1万金币上限", AchiCounter.GoldMax, 10000, "奖励：2000金币", 2000),
        Gold("累计提升10万金币上限", AchiCounter.GoldMax, 100000, "奖励：1万金币", 10000),
        Gold("累计获得50攻击", AchiCounter.Atk, 50, "奖励：100金币", 100),
        Partner("累计获得500攻击", AchiCounter.Atk, 500, "奖励：优秀初级士兵", 5),
        Partner("累计获得5000攻击", AchiCounter.Atk, 5000, "奖励：史诗夜剑客", 11),
        new("累计提升500攻击上限", AchiCounter.AtkMax, 500, "奖励：10次寻宝次数", AchiGrant.XunBaoTries, 10),
        Partner("累计提升5000攻击上限", AchiCounter.AtkMax, 5000, "奖励：5优秀皇家铁匠", 3, 5),
        new("累计提升5万攻击上限", AchiCounter.AtkMax, 50000, "奖励：3000攻击", AchiGrant.Atk, 3000),
        Partner("累计提升1000生命上限", AchiCounter.HpMax, 1000, "奖励：优秀彩泉仙女", 20),
        Partner("累计提升1万生命上限", AchiCounter.HpMax, 10000, "奖励：10优秀彩泉仙女", 20, 10),
        Partner("累计提升10万生命上限", AchiCounter.HpMax, 100000, "奖励：3史诗鲜血法师", 10, 3),
        Partner("累计观看10个视频广告", AchiCounter.WatchAD, 10, "奖励：优秀地之学徒", 2),
        Partner("累计观看30个视频广告", AchiCounter.WatchAD, 30, "奖励：优秀古树园丁", 8),
        Partner("累计观看60个视频广告", AchiCounter.WatchAD, 60, "奖励：传说小勇者", 0),
        Partner("累计观看100个视频广告", AchiCounter.WatchAD, 100, "奖励：传说小勇者", 0),
        Partner("累计观看200个视频广告", AchiCounter.WatchAD, 200, "奖励：3史诗禁忌魔女", 21, 3),
        Partner("累计观看500个视频广告", AchiCounter.WatchAD, 500, "奖励：3传说圣丁大帝", 18, 3),
        Partner("累计观看1000个视频广告", AchiCounter.WatchAD, 1000, "奖励：10传说剑圣", 17, 10),
        new("累计寻宝10次", AchiCounter.XunBao, 10, "奖励：20攻击", AchiGrant.Atk, 20),
        new("累计寻宝50次", AchiCounter.XunBao, 50, "奖励：600生命上限", AchiGrant.HpMax, 600),
        new("累计寻宝100次", AchiCounter.XunBao, 100, "奖励：15次寻宝次数", AchiGrant.XunBaoTries, 15),
        Partner("累计寻宝200次", AchiCounter.XunBao, 200, "奖励：史诗隐匿拾荒者", 22),
        Partner("累计寻宝500次", AchiCounter.XunBao, 500, "奖励：2史诗隐匿拾荒者", 22, 2),
        Partner("累计寻宝1000次", AchiCounter.XunBao, 1000, "奖励：5史诗白龙学者", 29, 5),
        Partner("累计观看1300个视频广告", AchiCounter.WatchAD, 1300, "奖励：15传说时间法师", 32, 15),
    };
}
