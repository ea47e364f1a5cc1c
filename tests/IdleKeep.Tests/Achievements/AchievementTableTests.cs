namespace IdleKeep.Tests.Achievements;

public sealed class AchievementTableTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    private C_Achievement Achi => _game.Main.tC_Achievement;

    [Fact]
    public void Table_holds_thirty_parallel_rows_all_in_progress()
    {
        Assert.Equal(30, Achi.Achi_Info.Count);
        Assert.Equal(30, Achi.Achi_Reward.Count);
        Assert.Equal(30, Achi.Achi_Need.Count);
        Assert.Equal(Enumerable.Repeat(0, 30), Achi.Achi_ZhuangTai);
    }

    [Theory]
    [InlineData(0, "累计获得100金币", 100, "奖励：30金币")]
    [InlineData(11, "累计提升5000攻击上限", 5000, "奖励：5优秀皇家铁匠")]
    [InlineData(19, "累计观看100个视频广告", 100, "奖励：传说小勇者")]
    [InlineData(29, "累计观看1300个视频广告", 1300, "奖励：15传说时间法师")]
    public void Spot_rows(int where, string info, int need, string reward)
    {
        Assert.Equal((info, need, reward), (Achi.Achi_Info[where], Achi.Achi_Need[where], Achi.Achi_Reward[where]));
    }

    [Fact]
    public void Progress_reads_the_counter_each_row_measures()
    {
        (Achi.Total_Gold, Achi.Total_GoldMax, Achi.Total_Atk, Achi.Total_AtkMax) = (1, 2, 3, 4);
        (Achi.Total_HpMax, Achi.Total_WatchAD, Achi.Total_XunBao, Achi.Total_Heal) = (5, 6, 7, 99);
        var expected = new[] { 1, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6, 6, 6, 6, 6, 6, 7, 7, 7, 7, 7, 7, 6 };
        Assert.Equal(expected, Enumerable.Range(0, 30).Select(Achi.tAchi_JinDu_Now));
        Assert.Equal((0, 0), (Achi.tAchi_JinDu_Now(-1), Achi.tAchi_JinDu_Now(30)));
    }

    [Fact]
    public void Counters_stop_at_the_top_of_the_range_instead_of_wrapping()
    {
        Achi.add_Total_WatchAD(int.MaxValue - 1);
        Achi.add_Total_WatchAD(5);
        Achi.add_Total_XunBao(7);
        Assert.Equal((int.MaxValue, 7), (Achi.Total_WatchAD, Achi.Total_XunBao));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(30)]
    [InlineData(0)]
    public void Claims_of_unknown_or_unfinished_rows_are_ignored(int where)
    {
        var gold = _game.Main.Gold;
        Achi.get_Achievement_Reward(where);
        Assert.Equal(gold, _game.Main.Gold);
        Assert.Equal(0, Achi.Achi_ZhuangTai[0]);
    }
}
