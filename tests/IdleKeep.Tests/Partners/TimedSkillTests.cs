/*
 * Runs the main scene in a headless host and checks what partners' timed skills give, how often
 * and at which level. A test sets stats and roster, queues dice values, runs the game clock to
 * just before or after a firing, then compares the stats with the running totals in the
 * tHuoBan_Skill_Value arrays, indexed by partner id. Queued dice are handed out in the order the
 * game draws, so a skill that draws more, fewer or in another order breaks the expected numbers.
 * Several tests also check that the queue ends up empty.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Partners;

public sealed class TimedSkillTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so no roster, clock or queued
    /// dice carry over between rows.
    /// </summary>
    private readonly MainSceneHost _game = new();

    public TimedSkillTests() => Main.isWaKuangIng = false; // no mining dice in the way

    public void Dispose() => _game.Dispose();

    private C_Main Main => _game.Main;
    private ScriptedRandom Dice => _game.Host.Random;

    /// <summary>
    /// The id and level lists run in parallel, so the index found in one addresses the other. The
    /// level is overwritten whether or not the partner was already there, and the returned index is
    /// what action_27_DoOne takes as its slot.
    /// </summary>
    private int Own(int id, int level)
    {
        if (!Main.tMan.U_HuoBan_ID.Contains(id)) Main.tMan.add_HuoBan(id);
        var slot = Main.tMan.U_HuoBan_ID.IndexOf(id);
        Main.tMan.U_HuoBan_Lv[slot] = level;
        return slot;
    }

    /// <summary>A roster without the starting partner; its loops go on but find full hit points.</summary>
    private void OwnOnly(params int[] ids)
    {
        Main.tMan.U_HuoBan_ID.Clear();
        Main.tMan.U_HuoBan_Lv.Clear();
        foreach (var id in ids) Main.tMan.add_HuoBan(id);
    }

    /// <summary>
    /// A snapshot: after a tap the list is stale and has to be asked for again.
    /// </summary>
    private List<GameObject> Cards() =>
        Main.image_BG.Children.Where(c => c.GetComponent<SelfUI_Card_Gold>() != null).ToList();

    [Theory]
    [InlineData(false, 100, 110, 2)] // a brand-new game arms the starting partner's loop twice
    [InlineData(true, 100, 100, 0)]
    [InlineData(false, 600, 600, 0)]
    public void Starting_partner_heals_outside_fights_every_five_seconds(bool fighting, int hp, int after, int texts)
    {
        Main.Hp = hp;
        Main.isFighting = fighting;
        // Two draws per floating text, the horizontal offset first: -40 and 40 come back below as
        // anchor - 40 and anchor + 40.
        Dice.Enqueue(-40, -5, 40, 5);
        _game.RunFor(4.9);
        Assert.Equal(hp, Main.Hp);
        _game.RunFor(0.15);
        Assert.Equal(after, Main.Hp);
        var shown = _game.FloatingTexts();
        Assert.Equal(Enumerable.Repeat("+5", texts), shown.Select(t => t.Text));
        var anchor = Main.Point_Hp[0].X;
        Assert.Equal(new[] { anchor - 40, anchor + 40 }.Take(texts), shown.Select(t => t.GameObject.LocalPosition.X));
    }

    [Fact]
    public void A_loaded_game_runs_the_starting_partner_loop_once()
    {
        // The first host must be closed before the second opens the same directory. One loop heals
        // 5, from 100 to 105, where a new game's two loops reach 110.
        using var save = new SaveDirectory();
        using (var first = new MainSceneHost(save.Root)) first.Host.Engine.Quit();
        using var again = new MainSceneHost(save.Root);
        again.Main.Hp = 100;
        again.RunFor(5.05);
        Assert.Equal(105, again.Main.Hp);
    }

    [Theory]
    [InlineData(13, 50, "Atk", 2)]
    [InlineData(14, 60, "Hp_Max", 8)]
    [InlineData(15, 9, "Gold", 4)]
    [InlineData(20, 3, "Hp", 4)]
    [InlineData(22, 20, "Gold_Max", 4)]
    public void Periodic_partner_fires_once_per_period(int id, double period, string grows, int amount)
    {
        _game.RunFor(2); // off the bank's ten-second beat
        Main.Hp = 100;
        Main.isFighting = true; // the healer heals in fights too; the starting partner does not
        Own(id, 2);
        // Names without an arm of their own read Gold_Max, so a row that grows another stat needs
        // a new arm here.
        int Value() => grows switch
        {
            "Atk" => Main.Atk,
            "Hp_Max" => Main.Hp_Max,
            "Gold" => Main.Gold,
            "Hp" => Main.Hp,
            _ => Main.Gold_Max,
        };
        // Stops 0.1 s before the first firing, so the total is still zero and the stat read next
        // holds everything that happened earlier. The following 0.2 s contain just that firing;
        // one more full period brings the second.
        _game.RunFor(period - 0.1);
        Assert.Equal(0, Main.tHuoBan_Skill_Value_one[id]);
        var before = Value();
        _game.RunFor(0.2);
        Assert.Equal(before + amount, Value());
        _game.RunFor(period);
        Assert.Equal(2 * amount, Main.tHuoBan_Skill_Value_one[id]);
        if (id == 14) Assert.Equal(2 * 2, Main.tHuoBan_Skill_Value_two[14]);
    }

    [Fact]
    public void A_level_gained_while_waiting_counts_at_the_next_firing_and_starts_no_second_loop()
    {
        // Armed at 0 s, the loop fires at 9 s with the level gained at 4 s and gives 4. At 18.1 s
        // it has fired twice, making 8; a second loop armed at 4 s would have fired at 13 s too
        // and made 12.
        Main.tMan.add_HuoBan(15);
        _game.RunFor(4);
        Main.tMan.add_HuoBan(15);
        _game.RunFor(5.1);
        Assert.Equal(4, Main.Gold);
        _game.RunFor(9);
        Assert.Equal((8, 8), (Main.Gold, Main.tHuoBan_Skill_Value_one[15]));
    }

    [Theory]
    [InlineData(1, 29)]
    [InlineData(2, 31)]
    public void Adventurer_heals_a_fifth_of_a_percent_plus_its_level_every_six_seconds(int level, int heal)
    {
        // A fifth of a percent of 12,345 is 24.69; the rest of the heal comes from the level, 2
        // more from level 1 to 2. The fight keeps the starting partner silent, so the single text
        // belongs to partner 30.
        Main.Hp_Max = 12_345;
        Main.Hp = 100;
        Main.isFighting = true;
        Own(30, level);
        _game.RunFor(6.1);
        Assert.Equal((100 + heal, heal), (Main.Hp, Main.tHuoBan_Skill_Value_one[30]));
        Assert.Equal("+" + heal, Assert.Single(_game.FloatingTexts()).Text);
    }

    /// <summary>Queues one firing of the forest queen: per pass its bound and its roll (and a card's
    /// landing spot online), then the bound that ends the burst.</summary>
    private void QueueBurst(int bound, int[] rolls, bool cards)
    {
        foreach (var roll in rolls)
        {
            Dice.Enqueue(bound, roll);
            if (cards) Dice.Enqueue(0, 0);
        }
        // The bound is drawn anew before each pass, so n cards take n + 1 bounds. With cards, a
        // burst of 10 uses 10 × 4 + 1 = 41 values.
        Dice.Enqueue(bound);
    }

    /// <summary>
    /// The four values sit on both sides of the two cuts, 64|65 and 89|90. Ten rolls give 3 gold, 5
    /// attack and 2 life cards.
    /// </summary>
    private static int[] Rolls(int count) => Enumerable.Range(0, count).Select(i => new[] { 64, 65, 89, 90 }[i % 4]).ToArray();

    [Theory]
    [InlineData(10)]
    [InlineData(15)]
    public void Forest_queen_throws_ten_to_fifteen_cards_and_counts_attack_and_life_when_taken(int bound)
    {
        var rolls = Rolls(bound);
        int gold = rolls.Count(r => r <= 64), atk = rolls.Count(r => r is > 64 and <= 89), life = rolls.Count(r => r > 89);
        Main.Atk_Max = 1000;
        Own(27, 1);
        QueueBurst(bound, rolls, cards: true);
        _game.RunFor(45.1);
        var cards = Cards().Select(c => c.GetComponent<SelfUI_Card_Gold>()!).ToList();
        Assert.Equal(bound, cards.Count);
        Assert.Equal(0, Dice.Pending);
        Assert.Equal(atk, cards.Count(c => c.text_Name.Text == "攻击" && c.text_Num.Text == "+3"));
        Assert.Equal(life, cards.Count(c => c.text_Name.Text == "生命" && c.text_Num.Text == "+10"));
        // Gold is counted as soon as the cards are thrown; attack and life stay at zero until
        // their cards are taken. For a bound of 10 that is 45, 0, 0 here and 45, 15, 20 at the
        // end.
        Assert.Equal((15 * gold, 0, 0), (Main.tHuoBan_Skill_Value_one[27], Main.tHuoBan_Skill_Value_two[27], Main.tHuoBan_Skill_Value_three[27]));

        // The loop below taps the last child each time, as it lies on top of the others and Tap
        // throws when the button is covered.
        _game.RunFor(1.1);
        var atkBefore = Main.Atk;
        while (Cards().Count > 0) _game.Host.Tap(Cards()[^1].GetComponent<Button>()!);
        Assert.Equal(atkBefore + 3 * atk, Main.Atk);
        Assert.Equal((15 * gold, 3 * atk, 10 * life), (Main.tHuoBan_Skill_Value_one[27], Main.tHuoBan_Skill_Value_two[27], Main.tHuoBan_Skill_Value_three[27]));
    }

    [Fact]
    public void Forest_queen_offline_gains_at_once_seventy_twenty_ten()
    {
        var slot = Own(27, 1);
        Main.Hp = 100;
        // Offline the first cut lies at 70, not 65: 69 and the six zeros are gold, 70 and 89
        // attack, 90 and 99 life.
        var rolls = new[] { 69, 70, 89, 90, 0, 0, 0, 0, 0, 0, 99 };
        // Eleven passes see a bound of 12, then the twelfth check draws 11 and stops the burst. A
        // bound drawn only once would have allowed another pass.
        var bounds = Enumerable.Repeat(12, 11);
        foreach (var (bound, roll) in bounds.Zip(rolls)) Dice.Enqueue(bound, roll);
        Dice.Enqueue(11);
        var before = (Main.Gold, Main.Atk, Main.Hp);
        Main.tSpell.action_27_DoOne(slot, 1, true);
        Assert.Empty(Cards());
        Assert.Equal((before.Gold + 15 * 7, before.Atk + 3 * 2, before.Hp + 10 * 2), (Main.Gold, Main.Atk, Main.Hp));
        Assert.Equal((15 * 7, 3 * 2, 10 * 2), (Main.tHuoBan_Skill_Value_one[27], Main.tHuoBan_Skill_Value_two[27], Main.tHuoBan_Skill_Value_three[27]));
        Assert.Equal(0, Dice.Pending);
    }

    [Fact]
    public void Time_mage_with_nobody_to_fire_does_nothing()
    {
        OwnOnly(32);
        // A sentinel: it must still be pending after two periods of 25 s, which shows that no pick
        // was drawn.
        Dice.Enqueue(0);
        _game.RunFor(50.1);
        Assert.Equal(1, Dice.Pending);
        Assert.Empty(_game.ShownNews());
    }

    /// <summary>
    /// The rows fit a chance of level + 9 percent, capped at 150, with a roll succeeding when it is
    /// below the chance. Level 200 shows the cap: 99 passes, but 50 fails against the remaining 50.
    /// The int.MaxValue row shows that the sum must not overflow.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 9, 0 }, 2)]
    [InlineData(1, new[] { 10 }, 1)]
    [InlineData(91, new[] { 99, 0 }, 2)] // 100 %: one more, sure, and no third
    [InlineData(141, new[] { 99, 49, 0 }, 3)] // 150 %: one more, sure, then 50 % for a third
    [InlineData(200, new[] { 99, 50 }, 2)]
    [InlineData(int.MaxValue, new[] { 99, 49, 0 }, 3)]
    public void Time_mage_fires_again_with_its_chance_less_a_hundred_each_time(int level, int[] rolls, int firings)
    {
        OwnOnly(13, 32);
        // Index 1 is partner 32, because OwnOnly adds the ids in the order given.
        Main.tMan.U_HuoBan_Lv[1] = level;
        foreach (var roll in rolls) Dice.Enqueue(0, roll); // the pick among one, then the roll
        _game.RunFor(25.1);
        Assert.Equal(1, Main.tHuoBan_Skill_Value_one[13]);
        // The repeats come after the first firing, within these two seconds. Partner 13's own
        // period is 50 s, so each firing counted up to 27.1 s is the mage's doing.
        _game.RunFor(2);
        Assert.Equal((firings, 0), (Main.tHuoBan_Skill_Value_one[13], Dice.Pending));
        Assert.Equal("时间法师发动了 森林教练 的技能" + (firings > 1 ? " ×" + firings : ""), Assert.Single(_game.ShownNews()));
    }

    [Fact]
    public void Time_mage_picks_among_the_periodic_partners_only()
    {
        // Partner 1 and the mage itself are no candidates, which leaves 15 and 20 in roster order.
        OwnOnly(1, 15, 32, 20);
        Main.Hp = 100;
        Main.isFighting = true;
        Dice.Enqueue(1, 99); // second of the two: the healer
        _game.RunFor(25.1);
        Assert.Equal("时间法师发动了 彩泉仙女 的技能", Assert.Single(_game.ShownNews()));
        Assert.Equal(3 * 8 + 3, Main.tHuoBan_Skill_Value_one[20]); // its own loop fired eight times by now
    }
}
