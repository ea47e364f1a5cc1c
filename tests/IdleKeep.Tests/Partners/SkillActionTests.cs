/*
 * Checks what partner skills do to the player's values, totals, cards and news, one skill at a
 * time. Own puts a partner at a chosen level, Dice is given the exact rolls, and the test then
 * calls a C_Spell hook or a C_Main change method directly instead of waiting for play to reach it.
 * A chance of n percent succeeds on rolls below n, so the rows use the last winning and the first
 * losing roll. The order of queued rolls is part of what is tested, and Pending at zero shows that
 * all of them were used.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Partners;

public sealed class SkillActionTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    /// <summary>
    /// Runs before each case, since xUnit makes a new instance for every one. The five seconds let
    /// the welcome news go, so that tests reading the shown news start from an empty list.
    /// </summary>
    public SkillActionTests()
    {
        Main.isWaKuangIng = false; // no mining dice in the way
        _game.RunFor(5);
    }

    public void Dispose() => _game.Dispose();

    private C_Main Main => _game.Main;
    private C_Spell Spell => Main.tSpell;
    private IdleKeep.Platform.Headless.ScriptedRandom Dice => _game.Host.Random;

    /// <summary>Owns partner <paramref name="id"/> at <paramref name="level"/>; returns its slot.</summary>
    private int Own(int id, int level)
    {
        // add_HuoBan on a partner already owned is a level-up with its gains, so it is called only
        // for a missing one.
        if (!Main.tMan.U_HuoBan_ID.Contains(id)) Main.tMan.add_HuoBan(id);
        var slot = Main.tMan.U_HuoBan_ID.IndexOf(id);
        // Writing the level directly skips the gains of the levels in between, so caps and totals
        // are not raised by the jump.
        Main.tMan.U_HuoBan_Lv[slot] = level;
        return slot;
    }

    /// <summary>
    /// Every kind of card carries this component, those for attack or healing as well as gold, so
    /// the list covers them all.
    /// </summary>
    private List<GameObject> Cards() =>
        Main.image_BG.Children.Where(c => c.GetComponent<SelfUI_Card_Gold>() != null).ToList();

    /// <summary>
    /// Theory rows can hold only constants, so they name the value to watch and this turns the name
    /// into a reading. An unknown name throws, so a mistyped row cannot pass.
    /// </summary>
    private static int Read(C_Main m, string what) => what switch
    {
        "Hp" => m.Hp,
        "Hp_Max" => m.Hp_Max,
        "Atk" => m.Atk,
        "Atk_Max" => m.Atk_Max,
        "Gold" => m.Gold,
        "Gold_Max" => m.Gold_Max,
        _ => throw new ArgumentException(what),
    };

    /// <summary>
    /// The gain is worked out from the level before the rise. Partner 0 going from 5 to 6 gives
    /// 3·5+7 = 22 hit points, partner 19 from 2 gives 30·2+70 = 130, and partner 28 from 9 gives
    /// 10·9+20 = 110 attack cap.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10, 3, 20)]
    [InlineData(0, 5, 22, 7, 40)]
    [InlineData(19, 1, 100, 0, 0)]
    [InlineData(19, 2, 130, 0, 0)]
    [InlineData(28, 1, 0, 30, 0)]
    [InlineData(28, 9, 0, 110, 0)]
    public void Level_up_raises_the_caps_by_the_old_level(int id, int level, int hpMax, int atkMax, int goldMax)
    {
        var slot = Own(id, level);
        var before = (Main.Hp_Max, Main.Atk_Max, Main.Gold_Max);
        Main.tMan.add_HuoBan(id);
        Assert.Equal(level + 1, Main.tMan.U_HuoBan_Lv[slot]);
        Assert.Equal((before.Hp_Max + hpMax, before.Atk_Max + atkMax, before.Gold_Max + goldMax), (Main.Hp_Max, Main.Atk_Max, Main.Gold_Max));
        // Partner 0 uses a total for each cap. The other two raise a single cap and record it in
        // the first total, so the sum is just whichever of the two figures is not zero.
        var totals = id == 0 ? (hpMax, atkMax, goldMax) : (hpMax + atkMax, 0, 0);
        Assert.Equal(totals, (Main.tHuoBan_Skill_Value_one[id], Main.tHuoBan_Skill_Value_two[id], Main.tHuoBan_Skill_Value_three[id]));
    }

    [Fact]
    public void Scholar_raises_both_mining_bounds_on_every_second_gain()
    {
        // From level 1 the four gains reach levels 2 to 5, and the bounds move on reaching 3 and
        // 5. Both bounds rise together, yet each step counts once, hence a total of 2.
        Own(29, 1);
        var bounds = new List<(int, int)>();
        for (var i = 0; i < 4; i++)
        {
            Main.tMan.add_HuoBan(29);
            bounds.Add((Main.Gold_WK_Min, Main.Gold_WK_Max));
        }
        Assert.Equal(new[] { (3, 6), (4, 7), (4, 7), (5, 8) }, bounds);
        Assert.Equal(2, Main.tHuoBan_Skill_Value_one[29]);
    }

    /// <summary>
    /// For partner 0 the sum would be 3·1,000,000,000+7, also past the 32-bit maximum of
    /// 2,147,483,647. Both the cap and the recorded total must stop at the limit.
    /// </summary>
    [Theory]
    [InlineData(19, 100_000_000)] // 30·Lv+70 would pass 32 bits
    [InlineData(0, 1_000_000_000)]
    public void A_huge_level_gives_the_cap_limit_instead_of_wrapping(int id, int level)
    {
        Own(id, level);
        Main.tMan.add_HuoBan(id);
        Assert.Equal(C_Main.CapLimit, Main.Hp_Max);
        Assert.Equal(C_Main.CapLimit, Main.tHuoBan_Skill_Value_one[id]);
    }

    /// <summary>
    /// The amounts are those of level 3. Each row also names the value that its card must raise
    /// when tapped, which differs from card to card.
    /// </summary>
    [Theory]
    [InlineData(3, "攻击", "+3", "攻击+3", "Atk")]
    [InlineData(4, "生命上限", "+5", "生命上限+5", "Hp_Max")]
    [InlineData(6, "攻击上限", "+3", "攻击上限+3", "Atk_Max")]
    [InlineData(7, "治疗生命", "+50", "治疗了50点生命", "Hp")]
    [InlineData(8, "金币上限", "+5", "金币上限+5", "Gold_Max")]
    public void Mining_partner_makes_its_card_one_cycle_in_five(int id, string title, string info, string fly, string grows)
    {
        Own(id, 3);
        Main.Hp = 100;
        Main.isFighting = true; // keeps the starting partner's heal out of the way
        // The chance is 20%, so 20 is the first losing roll: no card appears and nothing is
        // counted.
        Dice.Enqueue(20);
        Spell.inWaKuang_All();
        Assert.Empty(Cards());
        Assert.Equal(0, Main.tHuoBan_Skill_Value_one[id]);

        // 19 is the last winning roll; the two zeros after it place the card.
        Dice.Enqueue(19, 0, 0);
        Spell.inWaKuang_All();
        var card = Assert.Single(Cards());
        var view = card.GetComponent<SelfUI_Card_Gold>()!;
        Assert.Equal((title, info), (view.text_Name.Text, view.text_Num.Text));
        var amount = int.Parse(info[1..]);
        // The total already counts when the card is made, before anyone picks it up; the player's
        // own value changes only with the tap below.
        Assert.Equal(amount, Main.tHuoBan_Skill_Value_one[id]);

        _game.RunFor(1.1);
        var before = Read(Main, grows);
        _game.Host.Tap(card.GetComponent<Button>()!);
        Assert.Equal(before + amount, Read(Main, grows));
        Assert.Equal(fly, Assert.Single(_game.FloatingTexts()).Text);
        Assert.Equal(0, Dice.Pending);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void A_card_turned_away_by_the_limit_still_counts(int id)
    {
        Own(id, 2);
        // Claims a full table without making the cards, so the next one is refused.
        Main.howCardNow = C_Main.MaxCards;
        Dice.Enqueue(0);
        if (id == 3) Spell.inWaKuang_All();
        else Spell.afterWin_All();
        Assert.Empty(Cards());
        // The total follows the skill's firing, not the card's arrival: partner 3 adds its level,
        // 2, and partner 12 adds 20·2+40 = 80.
        Assert.Equal(id == 3 ? 2 : 80, Main.tHuoBan_Skill_Value_one[id]);
    }

    [Fact]
    public void Bounty_hunter_makes_a_gold_card_after_a_win()
    {
        Own(12, 2);
        // Only the landing spot is queued, as this card comes after every win without a chance
        // roll.
        Dice.Enqueue(0, 0);
        Spell.afterWin_All();
        Assert.Equal("80", Assert.Single(Cards()).GetComponent<SelfUI_Card_Gold>()!.text_Num.Text);
        Assert.Equal(80, Main.tHuoBan_Skill_Value_one[12]);
    }

    /// <summary>
    /// The chance is 25%, so 24 wins and 25 loses. The bonus, equal to the level, is returned to
    /// the caller for its card and added to the total.
    /// </summary>
    [Theory]
    [InlineData(24, 4)]
    [InlineData(25, 0)]
    public void Earth_apprentice_adds_to_a_mining_card_one_time_in_four(int roll, int bonus)
    {
        Own(2, 4);
        Dice.Enqueue(roll);
        Assert.Equal(bonus, Spell.whenMakeGoldCard_All());
        Assert.Equal(bonus, Main.tHuoBan_Skill_Value_one[2]);
    }

    [Theory]
    [InlineData(24, 4, 7, 9)]
    [InlineData(25, 5, 0, 0)]
    public void Gold_card_pick_up_may_bring_extra_gold_and_gold_cap(int scholarRoll, int angelRoll, int extraGold, int extraCap)
    {
        Own(1, 7);
        Own(23, 9);
        Main.Gold = 0;
        // The first two values place the card; then partner 1 rolls against 25% and partner 23
        // against 5%. Were those two asked in the other order, both rows would fail: in the first,
        // a 24 would lose partner 23's roll.
        Dice.Enqueue(100, 200, scholarRoll, angelRoll);
        Main.give_One_Card_Gold(25);
        // Stays well below the ten seconds after which partner 23 picks up a card by itself, so
        // the tap is what collects it.
        _game.RunFor(1.1);
        var goldMax = Main.Gold_Max;
        var card = Assert.Single(Cards());
        var x = card.LocalPosition.X;
        _game.Host.Tap(card.GetComponent<Button>()!);
        Assert.Equal((25 + extraGold, goldMax + extraCap), (Main.Gold, Main.Gold_Max));
        Assert.Equal((extraGold, extraCap), (Main.tHuoBan_Skill_Value_one[1], Main.tHuoBan_Skill_Value_one[23]));

        // The texts come one after another: six frames after the tap only the card's own gold
        // shows, and two frames later the extras have joined it at the card's x.
        _game.Host.RunFrames(6);
        Assert.Equal(new[] { "金币+25" }, _game.FloatingTexts().Select(t => t.Text));
        _game.Host.RunFrames(2);
        var texts = _game.FloatingTexts();
        Assert.Equal(extraGold == 0 ? new[] { "金币+25" } : new[] { "金币+25", "额外金币+7", "金币上限+9" }, texts.Select(t => t.Text));
        Assert.All(texts, t => Assert.Equal(x, t.GameObject.LocalPosition.X, 3));
    }

    /// <summary>
    /// At level 1 a bonus is 2 gold, and 14 is the last roll to win at 15%. In the first row 100 -
    /// 50 + 2 = 52, then the 15 ends the chain. Each win calls for another roll, so a row must
    /// finish with a losing one.
    /// </summary>
    [Theory]
    [InlineData(-50, new[] { 14, 15 }, 52, 2)] // spending can bring gold back
    [InlineData(0, new[] { 14, 14, 15 }, 104, 4)] // each bonus is a gold change of its own
    [InlineData(30, new[] { 15 }, 130, 0)]
    public void Alchemist_answers_every_gold_change(int how, int[] rolls, int gold, int total)
    {
        Own(16, 1);
        Main.Gold = 100;
        Dice.Enqueue(rolls);
        Main.change_Gold(how);
        Assert.Equal((gold, total, 0), (Main.Gold, Main.tHuoBan_Skill_Value_one[16], Dice.Pending));
    }

    [Fact]
    public void Cap_gold_cap_and_heal_changes_reach_nobody()
    {
        Own(16, 20);
        Own(18, 20);
        Main.Hp = 100;
        Main.isFighting = true;
        // Both partners are owned at a level where their skills are unlocked, so an unchanged draw
        // count means they were not asked at all, rather than asked and unlucky.
        var draws = Dice.Draws;
        Main.change_Hp_Max(5);
        Main.change_Gold_Max(5);
        Main.heal_Hp_U(5);
        Assert.Equal(draws, Dice.Draws);
    }

    /// <summary>
    /// 34 wins and 35 loses at 35%. At level 12 a copy is 16% larger: 100 attack gives 116 attack
    /// cap, and copying that gives 116·1.16 = 134 hit point cap, fraction dropped. The totals hold
    /// the amounts before the enlargement, 116 and 100. At levels 5 and 7 the copy is exact.
    /// </summary>
    [Theory]
    [InlineData(12, "Atk_Max", 100, new[] { 34 }, 116, 100, 100, 0)]
    [InlineData(12, "Atk_Max", 100, new[] { 35 }, 0, 100, 0, 0)]
    [InlineData(4, "Atk", 50, new int[0], 0, 0, 0, 0)] // no roll below level 5
    [InlineData(5, "Atk", 50, new[] { 34, 35 }, 0, 50, 0, 50)] // and from level 5 on
    [InlineData(7, "Atk", 50, new[] { 34, 35 }, 0, 50, 0, 50)]
    [InlineData(12, "Atk", 100, new[] { 34, 34 }, 134, 116, 116, 100)] // the copied cap raise is copied again
    public void Emperor_copies_attack_gains_onto_the_caps(int level, string change, int how, int[] rolls, int hpMax, int atkMax, int one, int two)
    {
        Own(18, level);
        var before = (Main.Hp_Max, Main.Atk_Max);
        Dice.Enqueue(rolls);
        if (change == "Atk") Main.change_Atk(how);
        else Main.change_Atk_Max(how);
        if (change == "Atk_Max") atkMax = how;
        Assert.Equal((before.Hp_Max + hpMax, before.Atk_Max + atkMax), (Main.Hp_Max, Main.Atk_Max));
        Assert.Equal((one, two, 0), (Main.tHuoBan_Skill_Value_one[18], Main.tHuoBan_Skill_Value_two[18], Dice.Pending));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void Leaping_angel_skips_one_ad_in_ten(int roll, bool skip)
    {
        Own(31, 4);
        Dice.Enqueue(roll);
        Assert.Equal(skip, Spell.beforeWatchAD_All());
        // The news is due about half a second after the answer: absent at 0.45 s and, if the ad is
        // skipped, shown by 0.55 s. The return value does not wait for it.
        _game.RunFor(0.45);
        Assert.Empty(_game.ShownNews());
        _game.RunFor(0.1);
        Assert.Equal(skip ? new[] { "跃天使：免看这次广告！" } : Array.Empty<string>(), _game.ShownNews());
    }

    [Fact]
    public void Leaping_angel_raises_the_three_caps_after_an_ad()
    {
        Own(31, 3);
        var before = (Main.Hp_Max, Main.Atk_Max, Main.Gold_Max);
        Spell.afterWatchAd_All();
        // The raise is 2·L+5, so 11 at level 3. The same amount goes to all three caps but is
        // counted once in the total, not as 33.
        Assert.Equal((before.Hp_Max + 11, before.Atk_Max + 11, before.Gold_Max + 11), (Main.Hp_Max, Main.Atk_Max, Main.Gold_Max));
        Assert.Equal(11, Main.tHuoBan_Skill_Value_one[31]);
    }
}
