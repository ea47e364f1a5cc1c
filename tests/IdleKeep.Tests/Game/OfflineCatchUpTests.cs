namespace IdleKeep.Tests.Game;

/// <summary>The pieces the offline catch-up counts with: many gains paid as one sum, the partners that hear
/// changes fixed for its length, and nothing made on screen for its firings.</summary>
public sealed class OfflineCatchUpTests : IDisposable
{
    private const int CounterStart = int.MaxValue - 1_000;

    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    private C_Main Main => _game.Main;

    private static (int, int, int, int, int, int) Resources(C_Main m) => (m.Hp, m.Hp_Max, m.Atk, m.Atk_Max, m.Gold, m.Gold_Max);

    private static (int, int, int, int, int, int) Counters(C_Achievement a) =>
        (a.Total_HpMax, a.Total_AtkMax, a.Total_GoldMax, a.Total_Heal, a.Total_Atk, a.Total_Gold);

    private static void Shape(C_Main m, int value, int cap)
    {
        (m.Hp, m.Hp_Max, m.Atk, m.Atk_Max, m.Gold, m.Gold_Max) = (value, cap, value, cap, value, cap);
        var a = m.tC_Achievement;
        (a.Total_HpMax, a.Total_AtkMax, a.Total_GoldMax, a.Total_Heal, a.Total_Atk, a.Total_Gold) =
            (CounterStart, CounterStart, CounterStart, CounterStart, CounterStart, CounterStart);
    }

    public static TheoryData<int, int, int, int, int> Gains => new()
    {
        // kind, value (of the resource and of its cap's neighbours), cap, amount, times
        { C_Main.Kind_Gold, 8_970, 9_000, 7, 100 },
        { C_Main.Kind_Gold, 9_500, 9_000, 3, 2 }, // above the cap: the first gain holds it back to the cap
        { C_Main.Kind_Gold, 10, 9_000, 0, 50 }, // nothing gained, nothing counted
        { C_Main.Kind_Gold, 10, 9_000, 0, 0 },
        { C_Main.Kind_Atk, 55, 60, 1, 3 },
        { C_Main.Kind_Atk, 55, 60, 1, 1 },
        { C_Main.Kind_Heal, 1, 600, 5, 14_400 },
        { C_Main.Kind_HpMax, C_Main.CapLimit - 10, C_Main.CapLimit - 5, 3, 100 }, // both stop at the cap limit
        { C_Main.Kind_AtkMax, 5, 60, C_Main.CapLimit, 14_400 }, // the largest sum the catch-up can form
        { C_Main.Kind_GoldMax, 9_000, 9_000, 7, 6 }, // a counter short of its end
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void Many_gains_at_once_end_where_as_many_changes_one_by_one_do(int kind, int value, int cap, int how, int times)
    {
        var m = Main;
        m.tMan.U_HuoBan_ID.Clear();
        m.tMan.U_HuoBan_Lv.Clear();
        Shape(m, value, cap);
        for (var i = 0; i < times; i++)
        {
            switch (kind)
            {
                case C_Main.Kind_HpMax: m.change_Hp_Max(how); break;
                case C_Main.Kind_AtkMax: m.change_Atk_Max(how); break;
                case C_Main.Kind_GoldMax: m.change_Gold_Max(how); break;
                case C_Main.Kind_Heal: m.heal_Hp_U(how); break;
                case C_Main.Kind_Atk: m.change_Atk(how); break;
                case C_Main.Kind_Gold: m.change_Gold(how); break;
            }
        }
        var oneByOne = (Resources(m), Counters(m.tC_Achievement));

        Shape(m, value, cap);
        m.tSpell.BeginCatchUp();
        m.GainTimes(kind, how, times);
        m.tSpell.EndCatchUp();
        Assert.Equal(oneByOne, (Resources(m), Counters(m.tC_Achievement)));
    }

    /// <summary>Two games alike to the dice: each change reaches the alchemist (16) and the paladin (18, at a
    /// level where attack gains reach it too) through the roster walk in one, through the fixed listeners in the other.</summary>
    [Theory]
    [InlineData(C_Main.Kind_HpMax)]
    [InlineData(C_Main.Kind_AtkMax)]
    [InlineData(C_Main.Kind_GoldMax)]
    [InlineData(C_Main.Kind_Heal)]
    [InlineData(C_Main.Kind_Atk)]
    [InlineData(C_Main.Kind_Gold)]
    public void Fixed_listeners_answer_a_change_as_the_roster_walk_does(int kind)
    {
        using var other = new MainSceneHost();
        var results = new List<object>();
        foreach (var (game, fixedListeners) in new[] { (_game, false), (other, true) })
        {
            game.Host.Engine.MakeCurrent();
            var m = game.Main;
            m.tMan.U_HuoBan_ID.Clear();
            m.tMan.U_HuoBan_Lv.Clear();
            foreach (var (id, lv) in new[] { (13, 3), (18, 12), (16, 4), (20, 2) })
            {
                m.tMan.U_HuoBan_ID.Add(id);
                m.tMan.U_HuoBan_Lv.Add(lv);
            }
            Shape(m, 1_000, 1_000_000);
            var draws = game.Host.Random.Draws;
            if (fixedListeners) m.tSpell.BeginCatchUp();
            for (var i = 0; i < 200; i++) m.tSpell.afterChange_All(kind, 50);
            m.tSpell.EndCatchUp();
            results.Add((game.Host.Random.Draws - draws, Resources(m), Counters(m.tC_Achievement),
                string.Join(",", m.tHuoBan_Skill_Value_one), string.Join(",", m.tHuoBan_Skill_Value_two)));
        }
        Assert.Equal(results[0], results[1]);
    }

    /// <summary>Two games alike to the dice: a healer's firings away go one by one in one (its listeners not fixed),
    /// paid at once in the other; the hit points, the counters, the totals and the dice after it must agree.</summary>
    [Theory]
    [InlineData(0, 7, 1_000, 200_000, false, 8_640)] // never full
    [InlineData(0, 7, 199_000, 200_000, false, 8_640)] // full after some heals, the rest skipped
    [InlineData(0, 7, 199_960, 200_000, false, 8_640)] // the last heal overshoots and is held at the cap
    [InlineData(0, 7, 250_000, 200_000, false, 100)] // above the cap: no heal at all
    [InlineData(0, 7, 1_000, 200_000, true, 100)] // in a fight: no heal at all
    [InlineData(0, 0, 1_000, 200_000, false, 300)] // a heal of nothing goes on for every firing
    [InlineData(0, 7, C_Main.CapLimit - 50, C_Main.CapLimit, false, 100)]
    [InlineData(30, 7, 1_000, 200_000, false, 7_200)]
    [InlineData(30, 7, 250_000, 200_000, true, 40)] // heals in fights too, and pulls hit points above the cap down to it
    [InlineData(30, 7, C_Main.CapLimit - 50, C_Main.CapLimit, false, 7_200)]
    public void Heals_away_at_once_end_as_one_by_one(int id, int lv, int hp, int hpMax, bool fighting, int times)
    {
        using var other = new MainSceneHost();
        var results = new List<object>();
        foreach (var (game, atOnce) in new[] { (_game, false), (other, true) })
        {
            game.Host.Engine.MakeCurrent();
            var m = game.Main;
            m.tMan.U_HuoBan_ID.Clear();
            m.tMan.U_HuoBan_Lv.Clear();
            m.tMan.U_HuoBan_ID.Add(id);
            m.tMan.U_HuoBan_Lv.Add(lv);
            Shape(m, 1_000, 1_000_000);
            (m.Hp, m.Hp_Max, m.isFighting) = (hp, hpMax, fighting);
            var draws = game.Host.Random.Draws;
            if (atOnce) m.tSpell.BeginCatchUp();
            m.tSpell.Fire(id, 0, times, offline: true);
            m.tSpell.EndCatchUp();
            results.Add((game.Host.Random.Draws - draws, game.Host.Random.Range(0, 1_000_000), Resources(m),
                Counters(m.tC_Achievement), m.tHuoBan_Skill_Value_one[id]));
        }
        Assert.Equal(results[0], results[1]);
    }

    /// <summary>"16:4,18:12": partners and levels in slot order.</summary>
    private static void Roster(C_Main m, string roster)
    {
        m.tMan.U_HuoBan_ID.Clear();
        m.tMan.U_HuoBan_Lv.Clear();
        foreach (var partner in roster.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var (id, lv) = (partner.Split(':')[0], partner.Split(':')[1]);
            m.tMan.U_HuoBan_ID.Add(int.Parse(id));
            m.tMan.U_HuoBan_Lv.Add(int.Parse(lv));
        }
    }

    /// <summary>Runs <paramref name="pay"/> in two games alike to the dice, one by one through the change operations and
    /// the roster walk in one, with the listeners fixed in the other, and lists what each ends with.</summary>
    private List<object> OneByOneAndAtOnce(string roster, Action<C_Main> shape, Action<C_Main> pay)
    {
        using var other = new MainSceneHost();
        var results = new List<object>();
        foreach (var (game, atOnce) in new[] { (_game, false), (other, true) })
        {
            game.Host.Engine.MakeCurrent();
            var m = game.Main;
            Roster(m, roster);
            shape(m);
            var draws = game.Host.Random.Draws;
            if (atOnce) m.tSpell.BeginCatchUp();
            pay(m);
            m.tSpell.EndCatchUp();
            results.Add((game.Host.Random.Draws - draws, game.Host.Random.Range(0, 1_000_000), Resources(m), Counters(m.tC_Achievement),
                string.Join(",", m.tHuoBan_Skill_Value_one), string.Join(",", m.tHuoBan_Skill_Value_two)));
        }
        return results;
    }

    public static TheoryData<string, int, int, int, int, int> SoleListenerRuns => new()
    {
        // roster, kind, value (of every resource), cap (of every resource), amount, times
        { "16:4", C_Main.Kind_Gold, 1_000, 1_000_000, 5, 4_800 },
        { "16:4", C_Main.Kind_Gold, 999_990, 1_000_000, 5, 300 }, // the alchemist's gold runs into the cap
        { "16:4", C_Main.Kind_Gold, 10, 1_000_000, 0, 200 }, // a gain of nothing is heard all the same
        { "16:4,16:9", C_Main.Kind_Gold, 1_000, 1_000_000, 5, 300 }, // two alchemists: one by one
        { "13:7,18:12", C_Main.Kind_AtkMax, 1_000, 1_000_000, 9, 720 },
        { "18:30", C_Main.Kind_AtkMax, C_Main.CapLimit - 100, C_Main.CapLimit - 50, 1_000, 200 }, // copies at the cap limit
        { "18:12,16:4", C_Main.Kind_Atk, 990, 1_000, 7, 864 }, // the attack meets a cap the copies keep raising
        { "18:5", C_Main.Kind_Atk, 10, 1_000_000, 3, 500 },
        { "18:4", C_Main.Kind_Atk, 990, 1_000, 7, 100 }, // below level 5 the paladin hears the attack and answers nothing
    };

    [Theory]
    [MemberData(nameof(SoleListenerRuns))]
    public void A_heard_run_paid_at_once_ends_as_one_by_one(string roster, int kind, int value, int cap, int how, int times)
    {
        var results = OneByOneAndAtOnce(roster, m => Shape(m, value, cap), m => m.GainTimes(kind, how, times));
        Assert.Equal(results[0], results[1]);
    }

    [Theory]
    [InlineData("16:3,27:6,18:10", 5, 390, 400)] // every gain answered, the hit points at their cap
    [InlineData("27:6", 1, 390, 400)] // nobody answers: every gain adds up
    [InlineData("27:6,18:4", 1, 390, 400)] // the paladin hears the attack, too low to answer it
    [InlineData("16:30,27:40,18:20", 4_000, 0, 1)]
    public void Forest_queen_away_ends_as_one_by_one(string roster, int hpShort, int atk, int atkMax)
    {
        var results = OneByOneAndAtOnce(roster, m =>
        {
            Shape(m, 1_000, 1_000_000);
            (m.Hp, m.Hp_Max, m.Atk, m.Atk_Max, m.Gold_Max) = (5_000 - hpShort, 5_000, atk, atkMax, 40_000);
        }, m => m.tSpell.Fire(27, m.tMan.U_HuoBan_ID.IndexOf(27), 960, offline: true));
        Assert.Equal(results[0], results[1]);
    }

    private void Roster(params (int Id, int Lv)[] partners)
    {
        Main.tMan.U_HuoBan_ID.Clear();
        Main.tMan.U_HuoBan_Lv.Clear();
        foreach (var (id, lv) in partners)
        {
            Main.tMan.U_HuoBan_ID.Add(id);
            Main.tMan.U_HuoBan_Lv.Add(lv);
        }
    }

    private int SceneObjects() => _game.Host.Engine.Scenes.Roots().SelectMany(r => r.SelfAndDescendants()).Count();

    [Fact]
    public void Twelve_hours_of_every_partner_make_nothing_on_screen()
    {
        Roster(Enumerable.Range(0, PartnerCatalog.Count).Select(id => (id, 10)).ToArray());
        (Main.isFighting, Main.Hp) = (false, 1);
        var objects = SceneObjects();
        Main.LoadGame_Time_getLiXianSkill(SaveLoad_GetTime.MaxSecondsAway);
        Assert.Equal(objects, SceneObjects());
    }

    [Fact]
    public void Bars_show_the_catch_up_once_it_is_over_and_every_change_after_it()
    {
        Roster((20, 10), (15, 3));
        var m = Main;
        (m.Hp, m.Hp_Max, m.Gold, m.Gold_Max) = (1, 5_000, 0, 30_000);
        m.LoadGame_Time_getLiXianSkill(SaveLoad_GetTime.MaxSecondsAway);
        // 4,800 firings of 5 gold; the heals fill the hit points.
        Assert.Equal(("5000/5000", 5_000f, "2.4万/3万", 24_000f), (m.text_Hp.Text, m.slider_Hp.Value, m.text_Gold.Text, m.slider_Gold.Value));
        m.change_Gold(6_000);
        Assert.Equal("3万/3万", m.text_Gold.Text);
    }
}
