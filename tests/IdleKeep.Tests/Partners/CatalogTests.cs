namespace IdleKeep.Tests.Partners;

public sealed class CatalogTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Catalog_holds_33_partners_with_their_weights()
    {
        var man = _game.Main.tMan;
        foreach (var count in new[] { man.All_tHuoBan_Name.Count, man.All_tHuoBan_PinZhi.Count, man.All_tHuoBan_Price.Count, man.All_tHuoBan_QuanZhong.Count })
            Assert.Equal(33, count);
        Assert.Equal(("时间法师", 2, 11000, 10), (man.All_tHuoBan_Name[32], man.All_tHuoBan_PinZhi[32], man.All_tHuoBan_Price[32], man.All_tHuoBan_QuanZhong[32]));
        Assert.Equal((2, 200), (man.All_tHuoBan_PinZhi[0], man.All_tHuoBan_QuanZhong[0]));
        Assert.Equal((900, 800), (man.All_tHuoBan_QuanZhong[13], man.All_tHuoBan_QuanZhong[14]));
        int WeightOf(int quality) => Enumerable.Range(0, 33).Where(i => man.All_tHuoBan_PinZhi[i] == quality).Sum(i => man.All_tHuoBan_QuanZhong[i]);
        Assert.Equal((15_700, 2_200, 250), (WeightOf(0), WeightOf(1), WeightOf(2)));
        Assert.Equal(man.All_tHuoBan_QuanZhong, man.All_tHuoBan_QuanZhong_afterJiaCheng);
        Assert.Equal(33, man.All_tHuoBan_Name.Distinct().Count());
    }

    [Theory]
    [InlineData(0, "<color=#00ff00>优秀</color>")]
    [InlineData(1, "<color=#FF0000>史诗</color>")]
    [InlineData(2, "<color=#FFFF00>传说</color>")]
    [InlineData(7, "<color=#00ff00>优秀</color>")]
    [InlineData(-1, "<color=#00ff00>优秀</color>")]
    public void Quality_label(int code, string label) => Assert.Equal(label, C_Main.get_PinZhi_String(code));

    [Theory]
    [InlineData(0, 1, "升级时，提升10生命上限、3攻击上限和20金币上限。非战斗时每5秒回5点生命。")]
    [InlineData(27, 3, "每45秒，随机产出10~15张金币+25、攻击+5或生命+16的卡。")]
    [InlineData(19, 400, "该伙伴升级时，提升1.21万生命上限。")]
    [InlineData(29, 7, "每升2级，提升1挖矿金币产出下限和上限。")]
    [InlineData(33, 1, "")]
    [InlineData(-1, 1, "")]
    public void Effect_text(int id, int level, string expected) => Assert.Equal(expected, _game.Main.tMan.Get_XiaoGuo(id, level));

    [Theory]
    [InlineData(1, "10%概率额外再发动一次")]
    [InlineData(200, "150%概率额外再发动一次")]
    public void Time_mage_chance_stops_at_150(int level, string part) => Assert.Contains(part, _game.Main.tMan.Get_XiaoGuo(32, level));

    [Theory]
    [InlineData(0, 0, "已提升了 0 生命上限、0 攻击上限和 0 金币上限。")]
    [InlineData(15, 123_456, "已获得了 12.35万 金币。")]
    [InlineData(22, C_Main.CapLimit, "已提升了 20.47亿 金币上限。")]
    [InlineData(32, 5, "")]
    [InlineData(-3, 5, "")]
    public void Record_text(int id, int total, string expected)
    {
        if (id >= 0) _game.Main.tHuoBan_Skill_Value_one[id] = total;
        Assert.Equal(expected, _game.Main.tMan.Get_SkillValue(id));
    }
}
