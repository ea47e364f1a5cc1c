using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Partners;

/// <summary>Every partner, in a returning player's game (the starting partner's loop runs once): what its
/// timed skill gives live, one period after it was gained, is what the offline catch-up gives for one period
/// away; a partner without a timed skill fires neither on a timer nor offline.</summary>
public sealed class LiveAndOfflineFiringTests : IDisposable
{
    private const int Level = 3;
    private const int TwelveHours = 43_200;

    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    /// <summary>What a firing may change: the partner's three totals and the hit points (the starting
    /// partner's heal counts in no total).</summary>
    private static (int One, int Two, int Three, int Hp) Seen(C_Main m, int id) =>
        (m.tHuoBan_Skill_Value_one[id], m.tHuoBan_Skill_Value_two[id], m.tHuoBan_Skill_Value_three[id], m.Hp);

    private static (int, int, int, int) Plus((int One, int Two, int Three, int Hp) a, int one, int two, int three, int hp) =>
        (a.One + one, a.Two + two, a.Three + three, a.Hp + hp);

    private static int Cards(MainSceneHost game) => game.Host.All<SelfUI_Card_Gold>().Count();

    /// <summary>The forest queen's dice for one firing of ten gold passes: per pass the bound and the roll
    /// (and a card's landing spot when live), then the bound that ends the burst.</summary>
    private static void QueueTenGoldPasses(ScriptedRandom dice, bool cards)
    {
        for (var i = 0; i < 10; i++)
        {
            dice.Enqueue(10, 0);
            if (cards) dice.Enqueue(0, 0);
        }
        dice.Enqueue(10);
    }

    [Theory]
    // id, period (0: no timed skill), fires offline, then one firing's gains at level 3, and the news it shows.
    [InlineData(0, 5, true, 0, 0, 0, 15, "")] // heals 5·L outside fights, counted nowhere
    [InlineData(1, 0, false, 0, 0, 0, 0, "")]
    [InlineData(2, 0, false, 0, 0, 0, 0, "")]
    [InlineData(3, 0, false, 0, 0, 0, 0, "")]
    [InlineData(4, 0, false, 0, 0, 0, 0, "")]
    [InlineData(5, 0, false, 0, 0, 0, 0, "")] // its loop runs only in fights
    [InlineData(6, 0, false, 0, 0, 0, 0, "")]
    [InlineData(7, 0, false, 0, 0, 0, 0, "")]
    [InlineData(8, 0, false, 0, 0, 0, 0, "")]
    [InlineData(9, 0, false, 0, 0, 0, 0, "")]
    [InlineData(10, 0, false, 0, 0, 0, 0, "")]
    [InlineData(11, 0, false, 0, 0, 0, 0, "")]
    [InlineData(12, 0, false, 0, 0, 0, 0, "")]
    [InlineData(13, 50, true, 3, 0, 0, 0, "")]
    [InlineData(14, 60, true, 10, 3, 0, 10, "")] // the hit points rise with their cap
    [InlineData(15, 9, true, 5, 0, 0, 0, "")]
    [InlineData(16, 0, false, 0, 0, 0, 0, "")]
    [InlineData(17, 0, false, 0, 0, 0, 0, "")]
    [InlineData(18, 0, false, 0, 0, 0, 0, "")]
    [InlineData(19, 0, false, 0, 0, 0, 0, "")]
    [InlineData(20, 3, true, 5, 0, 0, 0, "")] // hit points full: the heal counts all the same
    [InlineData(21, 0, false, 0, 0, 0, 0, "")]
    [InlineData(22, 20, true, 5, 0, 0, 0, "")]
    [InlineData(23, 0, false, 0, 0, 0, 0, "")]
    [InlineData(24, 0, false, 0, 0, 0, 0, "")]
    [InlineData(25, 0, false, 0, 0, 0, 0, "")]
    [InlineData(26, 0, false, 0, 0, 0, 0, "")]
    [InlineData(27, 45, true, 10 * 25, 0, 0, 0, "")] // ten gold passes: cards live, gold offline
    [InlineData(28, 0, false, 0, 0, 0, 0, "")] // its combo loop runs only in fights
    [InlineData(29, 0, false, 0, 0, 0, 0, "")]
    [InlineData(30, 6, true, 10_000 / 500 + 5 + 4, 0, 0, 0, "")]
    [InlineData(31, 0, false, 0, 0, 0, 0, "")]
    [InlineData(32, 25, false, 0, 0, 0, 0, "时间法师发动了 小勇者 的技能")] // fires the starting partner, which finds nothing to heal
    public void Live_firing_and_offline_firing_agree_in_period_and_amount(int id, double period, bool offline, int one, int two, int three, int hp, string news)
    {
        using (var first = new MainSceneHost(_save.Root)) first.Host.Engine.Quit();
        using var game = new MainSceneHost(_save.Root);
        var m = game.Main;
        var dice = game.Host.Random;
        m.isWaKuangIng = false; // no mining dice in the way
        m.Hp_Max = 10_000;
        // The starting partner heals only outside fights; every other row keeps it out of the way.
        m.isFighting = id != 0;
        void Reset() => m.Hp = id == 0 ? 1 : m.Hp_Max;
        Reset();
        if (id != 0) m.tMan.add_HuoBan(id);
        m.tMan.U_HuoBan_Lv[m.tMan.U_HuoBan_ID.IndexOf(id)] = Level;

        var before = Seen(m, id);
        if (period == 0)
        {
            game.RunFor(61);
            Assert.Equal(before, Seen(m, id));
        }
        else
        {
            if (id == 27) QueueTenGoldPasses(dice, cards: true);
            game.RunFor(period - 0.1);
            Assert.Equal(before, Seen(m, id));
            Assert.DoesNotContain(news == "" ? "时间法师" : news, game.ShownNews());
            game.RunFor(0.2);
            Assert.Equal(Plus(before, one, two, three, hp), Seen(m, id));
            if (news != "") Assert.Contains(news, game.ShownNews());
            Assert.Equal(0, dice.Pending);
        }

        Reset();
        before = Seen(m, id);
        var draws = dice.Draws;
        var cards = Cards(game);
        if (!offline)
        {
            m.LoadGame_Time_getLiXianSkill(TwelveHours);
            Assert.Equal((before, draws), (Seen(m, id), dice.Draws));
            return;
        }
        m.LoadGame_Time_getLiXianSkill((int)period - 1);
        Assert.Equal(before, Seen(m, id));
        if (id == 27) QueueTenGoldPasses(dice, cards: false);
        m.LoadGame_Time_getLiXianSkill((int)period);
        Assert.Equal(Plus(before, one, two, three, hp), Seen(m, id));
        Assert.Equal((0, cards), (dice.Pending, Cards(game))); // offline gains come at once, never as cards
    }
}
