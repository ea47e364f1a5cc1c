/*
 * Checks the partner catalog and the texts built from it. The lists in tMan and PartnerCatalog are
 * indexed by partner id, so the first tests pin their lengths, order and weights before the later
 * ones rely on ids. Get_XiaoGuo is asked for an effect text by id and level, while Get_SkillValue
 * puts a partner's running totals into a record text; the tests write those totals straight into
 * C_Main instead of playing for them. Effect_text and the record tests compare whole strings, so a
 * changed formula, rounding or punctuation mark fails the row concerned.
 */
namespace IdleKeep.Tests.Partners;

public sealed class CatalogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every theory row gets its own
    /// game, and totals written by one row cannot reach the next.
    /// </summary>
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    // The relations every row keeps, however many partners the catalog holds.
    [Fact]
    public void Catalog_lists_run_parallel_with_distinct_names_and_known_qualities()
    {
        var man = _game.Main.tMan;
        // An id is the index into each of these lists. A list one entry short would pair later
        // partners with a neighbour's quality, price or weight, or run out before the last id.
        foreach (var count in new[] { man.All_tHuoBan_Name.Count, man.All_tHuoBan_PinZhi.Count, man.All_tHuoBan_Price.Count, man.All_tHuoBan_QuanZhong.Count })
            Assert.Equal(PartnerCatalog.Count, count);
        Assert.Equal(PartnerCatalog.Count, PartnerCatalog.Rows.Count);
        Assert.Equal(PartnerCatalog.Count, man.All_tHuoBan_Name.Distinct().Count());
        // Qualities 0 to 2 are the codes that have a label of their own; Quality_label below shows
        // that another code is displayed as quality 0, so a wrong one in a row would go unnoticed
        // on screen.
        Assert.All(PartnerCatalog.Rows, row => Assert.True(row.PinZhi is >= 0 and <= 2 && row.Price > 0 && row.QuanZhong > 0, row.Name));
        // With nothing gained in this game, the adjusted weights must still equal the catalog's
        // own, entry by entry.
        Assert.Equal(man.All_tHuoBan_QuanZhong, man.All_tHuoBan_QuanZhong_afterJiaCheng);
    }

    // The game's own partners, as the design gives them: names in ID order, the weights each quality adds up to.
    [Fact]
    public void The_games_partners_keep_their_names_and_weights()
    {
        var man = _game.Main.tMan;
        var names = new[]
        {
            "小勇者", "小学者", "地之学徒", "皇家铁匠", "树人守卫", "初级士兵", "白银剑客", "叶精灵", "古树园丁", "侠盗", "鲜血法师",
            "夜剑客", "赏金猎人", "森林教练", "皇家剑士", "小福生", "炼金法师", "剑圣", "圣丁大帝", "魔像", "彩泉仙女", "禁忌魔女",
            "隐匿拾荒者", "光辉天使", "战天使", "守护天使", "小刺客", "森林女王", "六手罗刹", "白龙学者", "冒险勇者", "跃天使", "时间法师",
        };
        // Only the first 33 names are compared, so a partner appended after them passes, while one
        // inserted, renamed or moved among them fails.
        Assert.Equal(names, man.All_tHuoBan_Name.Take(names.Length));
        var timeMage = Array.IndexOf(names, "时间法师");
        // The tuple is quality, price and weight. The time mage is looked up by name and comes out
        // as id 32, the id the text tests use for it.
        Assert.Equal((2, 11000, 10), (man.All_tHuoBan_PinZhi[timeMage], man.All_tHuoBan_Price[timeMage], man.All_tHuoBan_QuanZhong[timeMage]));
        Assert.Equal((2, 200), (man.All_tHuoBan_PinZhi[0], man.All_tHuoBan_QuanZhong[0]));
        Assert.Equal((900, 800), (man.All_tHuoBan_QuanZhong[13], man.All_tHuoBan_QuanZhong[14]));
        // Sums over the 33 listed ids alone, so appended partners do not disturb the figures. Of
        // the 250 for quality 2, partner 0 takes 200 and the time mage 10, which leaves 40 for the
        // other partners of that quality.
        int WeightOf(int quality) => Enumerable.Range(0, names.Length).Where(i => man.All_tHuoBan_PinZhi[i] == quality).Sum(i => man.All_tHuoBan_QuanZhong[i]);
        Assert.Equal((15_700, 2_200, 250), (WeightOf(0), WeightOf(1), WeightOf(2)));
    }

    /// <summary>
    /// Codes outside 0 to 2, here 7 and -1, fall back to the label of quality 0 instead of throwing
    /// or giving an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "<color=#00ff00>优秀</color>")]
    [InlineData(1, "<color=#FF0000>史诗</color>")]
    [InlineData(2, "<color=#FFFF00>传说</color>")]
    [InlineData(7, "<color=#00ff00>优秀</color>")]
    [InlineData(-1, "<color=#00ff00>优秀</color>")]
    public void Quality_label(int code, string label) => Assert.Equal(label, C_Main.get_PinZhi_String(code));

    /// <summary>
    /// The numbers follow from the level. Partner 0 offers 3·L+7 hit points, so 10 at level 1 and
    /// 19 at level 4. Partner 19 offers 30·L+70, so 12,070 at level 400, which is shown in units of
    /// ten thousand, rounded to two decimals as 1.21万. An id below zero gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "升级时，提升10生命上限、3攻击上限和20金币上限。非战斗时每5秒回5点生命。")]
    [InlineData(27, 3, "每45秒，随机产出10~15张金币+25、攻击+5或生命+16的卡。")]
    [InlineData(19, 400, "该伙伴升级时，提升1.21万生命上限。")]
    [InlineData(29, 7, "每升2级，提升1挖矿金币产出下限和上限。")]
    [InlineData(0, 4, "升级时，提升19生命上限、6攻击上限和35金币上限。非战斗时每5秒回20点生命。")]
    [InlineData(1, 4, "点击金币卡时，25%概率获得额外的4金币。")]
    [InlineData(2, 4, "25%概率使挖到的金币量+4。")]
    [InlineData(3, 4, "挖矿有20%概率产出一张攻击+4的卡。")]
    [InlineData(4, 4, "挖矿有20%概率产出一张生命上限+6的卡。")]
    [InlineData(5, 4, "战斗时，每秒对敌人造成60点伤害。")]
    [InlineData(6, 4, "挖矿有20%概率产出一张攻击上限+4的卡。")]
    [InlineData(7, 4, "挖矿有20%概率产出一张治疗60生命的卡。")]
    [InlineData(8, 4, "挖矿有20%概率产出一张金币上限+6的卡。")]
    [InlineData(9, 4, "战斗时，每次攻击有15%概率获得13金币。")]
    [InlineData(10, 4, "战斗时，每次攻击有50%概率吸取敌人17点生命。")]
    [InlineData(11, 4, "战斗时，每次攻击有20%概率攻击+12，攻击上限+6。")]
    [InlineData(12, 4, "每次击败敌人后，产出一张120金币的卡。")]
    [InlineData(13, 4, "每50秒，+4攻击。")]
    [InlineData(14, 4, "每60秒，+12生命上限，+4攻击上限。")]
    [InlineData(15, 4, "每9秒，获得6金币。")]
    [InlineData(16, 4, "获得金币时，15%概率额外获得5金币。（可循环触发）")]
    [InlineData(17, 4, "攻击后20%概率再次攻击。（可循环触发）\n[5级解锁]触发再次攻击后75%概率+19攻击上限。")]
    [InlineData(18, 4, "提升攻击上限时，35%概率提升同等生命上限。\n[5级解锁]提升攻击时，35%概率提升同等攻击上限。\n[10级解锁]前2个技能的效果提升19%。")]
    [InlineData(19, 4, "该伙伴升级时，提升190生命上限。")]
    [InlineData(20, 4, "每3秒治疗6点生命。")]
    [InlineData(21, 4, "战斗时，每次攻击有15%概率吸取敌人5点攻击。(吸取的攻击永久保存！)")]
    [InlineData(22, 4, "每20秒，+6金币上限。")]
    [InlineData(23, 4, "会自动帮你捡卡（那些超过10秒没被捡的卡）（自动捡卡可以触发各伙伴的技能）。每捡一张金币卡(无论谁捡的)，5%概率+4金币上限。")]
    [InlineData(24, 4, "战斗时，每次攻击35%概率造成额外19%点伤害。")]
    [InlineData(25, 4, "受到攻击伤害时，25%概率将该伤害降低16点（最低降至1点）。")]
    [InlineData(26, 4, "战斗开始时，立即对敌人造成一次120点的伤害。")]
    [InlineData(27, 4, "每45秒，随机产出10~15张金币+30、攻击+6或生命+19的卡。")]
    [InlineData(28, 4, "该伙伴升级时，提升60攻击上限。\n[10级解锁]战斗时，每2.5秒使小勇者发动一次六连击。")]
    [InlineData(29, 4, "每升2级，提升1挖矿金币产出下限和上限。")]
    [InlineData(30, 4, "每6秒恢复0.2%+11点生命。")]
    [InlineData(31, 4, "看广告时，10%概率免看广告。广告后(不管有没有免看)，提升13生命、攻击和金币上限。")]
    [InlineData(32, 4, "每25秒，随机发动一个别的伙伴的时间技能（每x秒的技能）。13%概率额外再发动一次。（概率上限150%，超出100%的概率将额外再次概率发动）")]
    [InlineData(-1, 1, "")]
    public void Effect_text(int id, int level, string expected) => Assert.Equal(expected, _game.Main.tMan.Get_XiaoGuo(id, level));

    /// <summary>
    /// Count is the first id past the end, so this catches a bounds check that is off by one; both
    /// methods must answer with an empty text, not an exception.
    /// </summary>
    [Fact]
    public void An_id_past_the_catalog_has_no_texts() =>
        Assert.Equal(("", ""), (_game.Main.tMan.Get_XiaoGuo(PartnerCatalog.Count, 1), _game.Main.tMan.Get_SkillValue(PartnerCatalog.Count)));

    /// <summary>
    /// The chance grows by one point a level from 10% at level 1. Level 200 would give 209%, so the
    /// text must show the limit instead.
    /// </summary>
    [Theory]
    [InlineData(1, "10%概率额外再发动一次")]
    [InlineData(200, "150%概率额外再发动一次")]
    public void Time_mage_chance_stops_at_150(int level, string part) => Assert.Contains(part, _game.Main.tMan.Get_XiaoGuo(32, level));

    /// <summary>
    /// Large totals are shortened: 123,456 is 12.3456 in units of ten thousand and is rounded to
    /// 12.35万. Partner 32 has no record text even when a total is stored for it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "已提升了 0 生命上限、0 攻击上限和 0 金币上限。")]
    [InlineData(15, 123_456, "已获得了 12.35万 金币。")]
    [InlineData(22, C_Main.CapLimit, "已提升了 20.47亿 金币上限。")]
    [InlineData(32, 5, "")]
    [InlineData(-3, 5, "")]
    public void Record_text(int id, int total, string expected)
    {
        // A negative id has no slot in the array, so the write is skipped and only the text lookup
        // meets it.
        if (id >= 0) _game.Main.tHuoBan_Skill_Value_one[id] = total;
        Assert.Equal(expected, _game.Main.tMan.Get_SkillValue(id));
    }

    /// <summary>
    /// The totals 11, 22 and 33 differ so that a text reading the wrong slot fails. Partner 27, for
    /// example, must show gold from the first, attack from the second and hit points from the
    /// third.
    /// </summary>
    [Theory]
    [InlineData(0, "已提升了 11 生命上限、22 攻击上限和 33 金币上限。")]
    [InlineData(1, "已获得了 11 金币。")]
    [InlineData(2, "金币量加过了 11 。")]
    [InlineData(3, "已提升了 11 攻击。")]
    [InlineData(4, "已提升了 11 生命上限。")]
    [InlineData(5, "已造成 11 点伤害。")]
    [InlineData(6, "已提升了 11 攻击上限。")]
    [InlineData(7, "已治疗了 11 生命。")]
    [InlineData(8, "已提升了 11 金币上限。")]
    [InlineData(9, "已获得了 11 金币。")]
    [InlineData(10, "吸取过 11 点生命。")]
    [InlineData(11, "攻击已加 11 ，攻击上限已加 22 。")]
    [InlineData(12, "已获得了 11 金币。")]
    [InlineData(13, "已提升了 11 攻击。")]
    [InlineData(14, "已提升了 11 生命上限，22 攻击上限。")]
    [InlineData(15, "已获得了 11 金币。")]
    [InlineData(16, "已获得了 11 金币。")]
    [InlineData(17, "已再次攻击了 11 次。\n已获得了 22 攻击上限。")]
    [InlineData(18, "已提升了 11 生命上限， 22 攻击上限。")]
    [InlineData(19, "已提升了 11 生命上限。")]
    [InlineData(20, "已治疗了 11 点生命。")]
    [InlineData(21, "已吸取过 11 点攻击。")]
    [InlineData(22, "已提升了 11 金币上限。")]
    [InlineData(23, "已提升了 11 金币上限。")]
    [InlineData(24, "已造成过 11 点伤害。")]
    [InlineData(25, "已伤害降低过 11 点。")]
    [InlineData(26, "已造成过 11 点伤害。")]
    [InlineData(27, "已获得了 11 金币，22 点攻击，33 点生命。")]
    [InlineData(28, "已提升了 11 攻击上限。\n发动过 22 次六连击。")]
    [InlineData(29, "已提升了 11 挖矿金币产出下限和上限。")]
    [InlineData(30, "已恢复了 11 点生命。")]
    [InlineData(31, "已提升了 11 生命、攻击和金币上限。")]
    [InlineData(32, "")]
    public void Record_text_of_every_partner(int id, string expected)
    {
        (_game.Main.tHuoBan_Skill_Value_one[id], _game.Main.tHuoBan_Skill_Value_two[id], _game.Main.tHuoBan_Skill_Value_three[id]) = (11, 22, 33);
        Assert.Equal(expected, _game.Main.tMan.Get_SkillValue(id));
    }
}
