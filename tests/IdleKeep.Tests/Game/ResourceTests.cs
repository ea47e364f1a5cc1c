/*
 * Checks the operations that change gold, attack, hit points and their caps, along with the
 * counters, bars and short number text that follow from them. Each test starts a new game, sets
 * the fields directly where it needs a special starting point, and calls the operation. The
 * constructor puts a RecordingSpell in place of the game's spell object, so announcements of a
 * change are written to a list and no partner answers them by changing the values under test.
 */
namespace IdleKeep.Tests.Game;

public sealed class ResourceTests : IDisposable
{
    private sealed class RecordingSpell : C_Spell
    {
        public readonly List<(int Kind, int How)> Calls = new();
        /// <summary>
        /// Does not call the base method, which keeps partner reactions out of the results.
        /// </summary>
        public override void afterChange_All(int whichType, int how) => Calls.Add((whichType, how));
    }

    private readonly MainSceneHost _game = new();
    private readonly RecordingSpell _spell = new();

    public ResourceTests() => _game.Main.tSpell = _spell;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The large rows pass the range of an int: 2,000,000,000 twice is 4,000,000,000 and must end
    /// at int.MaxValue, and the negative pair at int.MinValue. Losses are not floored at zero.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Gains => new()
    {
        // operation, start value, cap, how, expected value
        { "Gold", 8970, 9000, 100, 9000 },
        { "Gold", 500, 9000, -50, 450 },
        { "Gold", 2_000_000_000, int.MaxValue, 2_000_000_000, int.MaxValue },
        { "Gold", -2_000_000_000, 9000, -2_000_000_000, int.MinValue },
        { "Atk", 50, 60, 30, 60 },
        { "Heal", 100, 600, 1000, 600 },
        { "Heal", 2_147_000_000, int.MaxValue, 2_000_000, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void Value_changes_stay_under_the_cap_and_never_wrap(string op, int start, int cap, int how, int expected)
    {
        var m = _game.Main;
        // An operation name added to Gains needs its own case here, as a name without one reaches
        // no assertion.
        switch (op)
        {
            case "Gold": (m.Gold, m.Gold_Max) = (start, cap); m.change_Gold(how); Assert.Equal(expected, m.Gold); break;
            case "Atk": (m.Atk, m.Atk_Max) = (start, cap); m.change_Atk(how); Assert.Equal(expected, m.Atk); break;
            case "Heal": (m.Hp, m.Hp_Max) = (start, cap); m.heal_Hp_U(how); Assert.Equal(expected, m.Hp); break;
        }
    }

    /// <summary>
    /// The third row's sum, 4,047,483,600, would wrap an int before any comparison with the limit.
    /// The last row shows that a cap may fall below zero.
    /// </summary>
    [Theory]
    [InlineData(600, 100, 700)]
    [InlineData(2_047_483_600, 100, C_Main.CapLimit)]
    [InlineData(2_047_483_600, 2_000_000_000, C_Main.CapLimit)]
    [InlineData(600, -1_000, -400)]
    public void Caps_never_pass_the_limit(int start, int how, int expected)
    {
        var m = _game.Main;
        m.Gold_Max = m.Atk_Max = start;
        m.change_Gold_Max(how);
        m.change_Atk_Max(how);
        Assert.Equal(expected, m.Gold_Max);
        Assert.Equal(expected, m.Atk_Max);
    }

    [Fact]
    public void Hit_point_cap_raises_hit_points_with_it()
    {
        var m = _game.Main;
        m.change_Hp_Max(100);
        // Both values rise from a new game's 600.
        Assert.Equal((700, 700), (m.Hp, m.Hp_Max));
        Assert.Equal("700/700", m.text_Hp.Text);
        Assert.Equal(700f, m.slider_Hp.MaxValue);
    }

    [Fact]
    public void Gold_cap_change_leaves_gold_and_moves_the_display()
    {
        var m = _game.Main;
        m.change_Gold(1234);
        // 9000 + 11000 = 20000, shown as 2万 in the text while the slider keeps the exact number.
        m.change_Gold_Max(11000);
        Assert.Equal(1234, m.Gold);
        Assert.Equal("1234/2万", m.text_Gold.Text);
        Assert.Equal((20000f, 1234f), (m.slider_Gold.MaxValue, m.slider_Gold.Value));
    }

    [Fact]
    public void Every_operation_counts_gains_in_full_and_announces_its_kind()
    {
        var m = _game.Main;
        // Set directly, so it is neither counted nor announced. Only 30 of the next 100 gold fit,
        // yet the counter must show 100.
        m.Gold = m.Gold_Max - 30;
        m.change_Gold(100);
        m.change_Gold(-50);
        m.change_Atk(7);
        m.heal_Hp_U(0);
        m.change_Gold_Max(5);
        m.change_Atk_Max(6);
        m.change_Hp_Max(8);
        var a = m.tC_Achievement;
        // Calls stand in the order made. Losses and a heal of 0 are announced too, and raising the
        // hit point cap announces kind 0 alone, with no heal for the points it brings.
        Assert.Equal(new[] { (5, 100), (5, -50), (4, 7), (3, 0), (2, 5), (1, 6), (0, 8) }, _spell.Calls);
        Assert.Equal((100, 7, 0, 5, 6, 8), (a.Total_Gold, a.Total_Atk, a.Total_Heal, a.Total_GoldMax, a.Total_AtkMax, a.Total_HpMax));
    }

    [Fact]
    public void Lifetime_counter_stops_at_the_top_instead_of_wrapping()
    {
        _game.Main.tC_Achievement.Total_Gold = int.MaxValue - 10;
        _game.Main.change_Gold(100);
        Assert.Equal(int.MaxValue, _game.Main.tC_Achievement.Total_Gold);
    }

    /// <summary>
    /// Below 10,000, and for negatives, the number is written plainly. Above that it is divided by
    /// 10,000 or 100,000,000, rounded half up to two decimals and stripped of trailing zeros. The
    /// unit is chosen before rounding, so 99,999,999 becomes 10000万 and not 1亿.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    [InlineData(-123456, "-123456")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "1万")]
    [InlineData(15000, "1.5万")]
    [InlineData(12345, "1.23万")]
    [InlineData(12355, "1.24万")]
    [InlineData(10_005, "1万")]
    [InlineData(10_050, "1.01万")]
    [InlineData(99_995, "10万")]
    [InlineData(99_999_999, "10000万")]
    [InlineData(100_000_000, "1亿")]
    // Midpoints that a double quotient puts just below the half: 1.025, 8.405, 2.195.
    [InlineData(102_500_000, "1.03亿")]
    [InlineData(840_500_000, "8.41亿")]
    [InlineData(219_500_000, "2.2亿")]
    [InlineData(2_047_483_647, "20.47亿")]
    [InlineData(int.MaxValue, "21.47亿")]
    public void Compact_number_text(int n, string expected) => Assert.Equal(expected, C_Main.tKX_Num(n));
}
