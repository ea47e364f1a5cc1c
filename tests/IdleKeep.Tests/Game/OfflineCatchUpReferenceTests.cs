namespace IdleKeep.Tests.Game;

/// <summary>The time away against the rules written out here, apart from the game's own skill table: which partners
/// act away and how often (once per whole period), what one firing gives, and what the bank and the mine pay. A wrong
/// period or amount in the table fails here even though the catch-up would agree with itself.</summary>
public sealed class OfflineCatchUpReferenceTests
{
    // Partner -> period in seconds, for the partners that act while the game is closed.
    private static readonly Dictionary<int, int> Periods = new() { [0] = 5, [13] = 50, [14] = 60, [15] = 9, [20] = 3, [22] = 20, [27] = 45, [30] = 6 };

    private const int Bank = 2, MineMax = 30, MineMin = 12, HpMax = 1_000_000, AtkMax = 1_000_000, GoldMax = 100_000_000;

    public static TheoryData<int, int, int> Cases()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var (id, level) in new[] { (0, 4), (13, 7), (14, 9), (15, 11), (20, 3), (22, 5), (27, 6), (30, 8), (5, 12) })
            foreach (var seconds in new[] { 0, 2, 59, 3600, 43_200 })
                cases.Add(id, level, seconds);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_partner_away_fires_once_per_whole_period_and_gives_what_its_rule_says(int id, int level, int seconds)
    {
        using var game = new MainSceneHost();
        var m = game.Main;
        (m.isFighting, m.isWaKuangIng) = (false, false);
        (m.Hp_Max, m.Atk_Max, m.Gold_Max, m.Hp, m.Atk, m.Gold) = (HpMax, AtkMax, GoldMax, 1, 10, 0);
        (m.tBuilding_Lv[0], m.Gold_WK_Max, m.Gold_WK_Min) = (Bank, MineMax, MineMin);
        m.tMan.U_HuoBan_ID.Clear();
        m.tMan.U_HuoBan_Lv.Clear();
        m.tMan.U_HuoBan_ID.Add(id);
        m.tMan.U_HuoBan_Lv.Add(level);
        SaveSystem.SetInt("tUpSpeedWK_Time_have", 0);

        m.PayTimeAway(seconds, seconds);

        var n = Periods.TryGetValue(id, out var period) ? seconds / period : 0;
        var L = level;
        var one = id switch { 13 => n * L, 14 => n * (2 * L + 4), 15 => n * (L + 2), 20 => n * (L + 2), 22 => n * (L + 2), 30 => n * Heal30(L), _ => 0 };
        var two = id == 14 ? n * L : 0;
        var heal = id switch { 0 => n * 5 * L, 20 => n * (L + 2), 30 => n * Heal30(L), _ => 0 };
        var mine = (int)(MineMax + MineMin) / 2 * seconds / 4;
        var bankRaise = (1 + Bank + Bank * (Bank - 1) / 2) * seconds / 10;

        // Hit points grow with their cap.
        var capRaise = id == 14 ? n * (2 * L + 4) : 0;
        Assert.Equal(HpMax + capRaise, m.Hp_Max);
        Assert.Equal(AtkMax + (id == 14 ? n * L : 0), m.Atk_Max);
        Assert.Equal(GoldMax + bankRaise + (id == 22 ? n * (L + 2) : 0), m.Gold_Max);
        if (id == 27)
        {
            // Each firing is 10 to 15 passes, each paying gold, attack or healing.
            var (gold, atk, hp) = (5 * L + 10, L + 2, 3 * L + 7);
            var (g, a, h) = (m.tHuoBan_Skill_Value_one[27], m.tHuoBan_Skill_Value_two[27], m.tHuoBan_Skill_Value_three[27]);
            Assert.True(g % gold == 0 && a % atk == 0 && h % hp == 0, $"totals {g} {a} {h}");
            Assert.InRange(g / gold + a / atk + h / hp, 10 * n, 15 * n);
            Assert.Equal((mine + g, 10 + a, 1 + h), (m.Gold, m.Atk, m.Hp));
            return;
        }
        Assert.Equal(Math.Min(HpMax, 1 + capRaise + heal), m.Hp);
        Assert.Equal(10 + (id == 13 ? n * L : 0), m.Atk);
        Assert.Equal(mine + (id == 15 ? n * (L + 2) : 0), m.Gold);
        if (id != 0) Assert.Equal((one, two), (m.tHuoBan_Skill_Value_one[id], m.tHuoBan_Skill_Value_two[id]));
    }

    // Partner 30 heals a fiftieth of a percent of the cap, plus 5, plus 2 per level above the first.
    private static int Heal30(int level) => (int)(HpMax * 0.002 + 5 + (2 * level - 2));
}
