/*
 * Checks what single partners add to a fight. FightWith recruits one, weakens the hero's own
 * attack to 1 and starts a fight, so damage beyond 1 a tick comes from the partner. The
 * tHuoBan_Skill_Value arrays keep a tally per partner id, which the tests compare with the hit
 * points lost.
 */
namespace IdleKeep.Tests.Combat;

public sealed class PartnerFightSkillTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public PartnerFightSkillTests()
    {
        _game.Main.isWaKuangIng = false;
        _game.RunFor(5);
    }

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;

    /// <summary>A fight against a sturdy stage-50 enemy, with one partner at a level.</summary>
    private void FightWith(int partner, int level)
    {
        // Adding a partner already owned raises its level, so level adds in total reach the wanted
        // level.
        for (var i = 1; i < level; i++) M.tMan.add_HuoBan(partner);
        M.tMan.add_HuoBan(partner);
        M.Hp = M.Hp_Max = 2_000_000;
        M.Atk = 1;
        M.tEnemy_Lv = 50;
        _game.OpenFight();
        _game.StartFight();
    }

    [Fact]
    public void Little_assassin_strikes_once_as_the_fight_begins()
    {
        FightWith(26, 1);
        // No time has run, so the 60 damage lands within StartFight itself.
        Assert.Equal(M.Hp_Max_E - 60, M.Hp_E);
        Assert.Equal(60, M.tHuoBan_Skill_Value_one[26]);
    }

    [Fact]
    public void Young_soldier_deals_damage_every_second_of_the_fight()
    {
        FightWith(5, 2);
        _game.RunFor(2.05);
        Assert.Equal(2 * 40, M.tHuoBan_Skill_Value_one[5]);
        _game.LeaveFight();
        _game.RunFor(3);
        // The tally is kept after leaving, but three more seconds must add nothing to it.
        Assert.Equal(2 * 40, M.tHuoBan_Skill_Value_one[5]);
    }

    [Fact]
    public void Six_armed_fiend_combo_comes_only_from_level_ten()
    {
        FightWith(28, 10);
        var before = M.Hp_E;
        _game.RunFor(2.75);
        // Nine ticks' hits plus one six-hit combo, each a hit of 1.
        Assert.Equal(before - 9 - 6, M.Hp_E);
        Assert.Equal(1, M.tHuoBan_Skill_Value_two[28]);
    }

    [Fact]
    public void War_angel_adds_a_share_of_the_attack_a_moment_later()
    {
        FightWith(24, 1);
        M.Atk = 1000;
        // The tick's damage offsets, then the angel's successful roll.
        _game.Host.Random.Enqueue(0, 0, 0);
        var before = M.Hp_E;
        _game.RunFor(0.32);
        // At 0.32 seconds only the hero's own hit has landed; the angel's 100, a tenth of the
        // attack, follows within the next 0.06.
        Assert.Equal(before - 1000, M.Hp_E);
        _game.RunFor(0.06);
        Assert.Equal(100, M.tHuoBan_Skill_Value_one[24]);
    }

    [Fact]
    public void Guardian_angel_softens_a_hit_but_leaves_at_least_one()
    {
        M.tMan.add_HuoBan(25);
        M.tMan.add_HuoBan(25);
        M.Hp = M.Hp_Max = 1000;
        // A level 1 enemy hits for 5, less than the guardian's reduction of 10, so the floor of 1
        // applies while the tally still records the full 10.
        M.tEnemy_Lv = 1;
        _game.OpenFight();
        _game.StartFight();
        // Tick: the hero's damage offsets, then the guardian's roll and the enemy hit's offsets.
        _game.Host.Random.Enqueue(0, 0, 0);
        _game.RunFor(0.32);
        Assert.Equal(1000 - 1, M.Hp);
        Assert.Equal(10, M.tHuoBan_Skill_Value_one[25]);
    }
}
