/*
 * Pins the achievement table and the counter logic of C_Achievement without opening the panel. A
 * row is known by its index everywhere: in the parallel text, need, reward and state lists, in the
 * progress lookup and in the claim call. The index is also part of the saved key, as in
 * Achi_ZhuangTai0, so moving a row would hand its saved state to another.
 */
namespace IdleKeep.Tests.Achievements;

public sealed class AchievementTableTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    private C_Achievement Achi => _game.Main.tC_Achievement;

    [Fact]
    public void Table_lists_run_parallel_with_every_row_in_progress()
    {
        var rows = AchievementTable.Rows.Count;
        Assert.Equal(rows, Achi.Achi_Info.Count);
        Assert.Equal(rows, Achi.Achi_Reward.Count);
        Assert.Equal(rows, Achi.Achi_Need.Count);
        // A new game has one state for each row, all 0, so the state list matches the table in
        // length too.
        Assert.Equal(Enumerable.Repeat(0, rows), Achi.Achi_ZhuangTai);
    }

    [Theory]
    [InlineData(0, "累计获得100金币", 100, "奖励：30金币")]
    [InlineData(1, "累计获得1000金币", 1000, "奖励：300金币")]
    [InlineData(2, "累计获得1万金币", 10000, "奖励：1000金币")]
    [InlineData(3, "累计获得10万金币", 100000, "奖励：史诗炼金法师")]
    [InlineData(4, "累计提升1000金币上限", 1000, "奖励：300金币")]
    [InlineData(5, "累计提升1万金币上限", 10000, "奖励：2000金币")]
    [InlineData(6, "累计提升10万金币上限", 100000, "奖励：1万金币")]
    [InlineData(7, "累计获得50攻击", 50, "奖励：100金币")]
    [InlineData(8, "累计获得500攻击", 500, "奖励：优秀初级士兵")]
    [InlineData(9, "累计获得5000攻击", 5000, "奖励：史诗夜剑客")]
    [InlineData(10, "累计提升500攻击上限", 500, "奖励：10次寻宝次数")]
    [InlineData(11, "累计提升5000攻击上限", 5000, "奖励：5优秀皇家铁匠")]
    [InlineData(12, "累计提升5万攻击上限", 50000, "奖励：3000攻击")]
    [InlineData(13, "累计提升1000生命上限", 1000, "奖励：优秀彩泉仙女")]
    [InlineData(14, "累计提升1万生命上限", 10000, "奖励：10优秀彩泉仙女")]
    [InlineData(15, "累计提升10万生命上限", 100000, "奖励：3史诗鲜血法师")]
    [InlineData(16, "累计观看10个视频广告", 10, "奖励：优秀地之学徒")]
    [InlineData(17, "累计观看30个视频广告", 30, "奖励：优秀古树园丁")]
    [InlineData(18, "累计观看60个视频广告", 60, "奖励：传说小勇者")]
    [InlineData(19, "累计观看100个视频广告", 100, "奖励：传说小勇者")]
    [InlineData(20, "累计观看200个视频广告", 200, "奖励：3史诗禁忌魔女")]
    [InlineData(21, "累计观看500个视频广告", 500, "奖励：3传说圣丁大帝")]
    [InlineData(22, "累计观看1000个视频广告", 1000, "奖励：10传说剑圣")]
    [InlineData(23, "累计寻宝10次", 10, "奖励：20攻击")]
    [InlineData(24, "累计寻宝50次", 50, "奖励：600生命上限")]
    [InlineData(25, "累计寻宝100次", 100, "奖励：15次寻宝次数")]
    [InlineData(26, "累计寻宝200次", 200, "奖励：史诗隐匿拾荒者")]
    [InlineData(27, "累计寻宝500次", 500, "奖励：2史诗隐匿拾荒者")]
    [InlineData(28, "累计寻宝1000次", 1000, "奖励：5史诗白龙学者")]
    [InlineData(29, "累计观看1300个视频广告", 1300, "奖励：15传说时间法师")]
    public void Every_row_holds_its_text_need_and_reward(int where, string info, int need, string reward)
    {
        // Compared as one tuple, so a row whose text, need and reward have slipped out of step
        // fails even if each value exists elsewhere in the table.
        Assert.Equal((info, need, reward), (Achi.Achi_Info[where], Achi.Achi_Need[where], Achi.Achi_Reward[where]));
    }

    /// <summary>
    /// Gives each counter its own value, so a row that reads the wrong one shows a wrong number.
    /// Total_Heal gets 99, which must not turn up, since no row measures it.
    /// </summary>
    [Fact]
    public void Progress_reads_the_counter_each_row_measures()
    {
        (Achi.Total_Gold, Achi.Total_GoldMax, Achi.Total_Atk, Achi.Total_AtkMax) = (1, 2, 3, 4);
        (Achi.Total_HpMax, Achi.Total_WatchAD, Achi.Total_XunBao, Achi.Total_Heal) = (5, 6, 7, 99);
        // Rows 16 to 22 read the ad counter (6) and 23 to 28 the hunt counter (7); row 29 measures
        // ads again, hence the lone 6 at the end.
        var expected = new[] { 1, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6, 6, 6, 6, 6, 6, 7, 7, 7, 7, 7, 7, 6 };
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(Achi.tAchi_JinDu_Now));
        // An index just outside the table at either end yields 0 instead of throwing.
        Assert.Equal((0, 0), (Achi.tAchi_JinDu_Now(-1), Achi.tAchi_JinDu_Now(AchievementTable.Rows.Count)));
    }

    [Fact]
    public void Counters_stop_at_the_top_of_the_range_instead_of_wrapping()
    {
        Achi.add_Total_WatchAD(int.MaxValue - 1);
        // One below the top plus 5 would wrap to a negative number; the counter must hold at
        // int.MaxValue.
        Achi.add_Total_WatchAD(5);
        Achi.add_Total_XunBao(7);
        Assert.Equal((int.MaxValue, 7), (Achi.Total_WatchAD, Achi.Total_XunBao));
    }

    /// <summary>
    /// -1 lies below the table, 30 is the first index past its thirty rows, and 0 is a real row
    /// whose need is not yet reached.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(30)]
    [InlineData(0)]
    public void Claims_of_unknown_or_unfinished_rows_are_ignored(int where)
    {
        var gold = _game.Main.Gold;
        // Called directly, because the panel shows no claim button for any of these.
        Achi.get_Achievement_Reward(where);
        Assert.Equal(gold, _game.Main.Gold);
        Assert.Equal(0, Achi.Achi_ZhuangTai[0]);
    }
}
