/*
 * Checks the enemy's skills in a running fight, and the texts that describe them. Fight sets the
 * stage and skill slots, opens the panel, which builds the enemy from them, and starts the fight;
 * each test then runs the clock just past the tick it wants to see. The constructor lets five
 * seconds pass first, so a fight starts on a settled scene.
 */
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Combat;

public sealed class EnemySkillTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public EnemySkillTests()
    {
        _game.Main.isWaKuangIng = false;
        _game.RunFor(5);
    }

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;

    private void Fight(int level, params (int Id, int Lv)[] skills)
    {
        M.tEnemy_Lv = level;
        for (var i = 0; i < skills.Length; i++) (M.tEnemy_Skill[i], M.tEnemy_Skill_Lv[i]) = skills[i];
        // Plenty of health keeps the hero alive through the test and clears the low-health check
        // that guards the panel.
        M.Hp = M.Hp_Max = 2_000_000;
        _game.OpenFight();
        _game.StartFight();
    }

    [Fact]
    public void Ancient_blood_heals_seven_percent_every_third_of_a_second()
    {
        M.Atk = 200;
        Fight(10, (100, 2));
        // The skill's chain was armed before the fight's, so each heal comes just before that tick's hit:
        // the first finds the enemy whole, the second restores 1740 × 0.07 = 121.
        _game.RunFor(0.62);
        Assert.Equal(1740 - 2 * 200 + 121, M.Hp_E);
    }

    [Fact]
    public void Battle_will_raises_the_attack_and_a_new_panel_resets_it()
    {
        Fight(3, (4, 3));
        _game.RunFor(0.52);
        // Stage level 3 gives 15 attack, and 0.52 seconds holds one 0.5 second step, worth 4 at
        // skill level 3.
        Assert.Equal(15 + 4, M.Atk_E);
        Assert.Equal("攻击 19", M.text_EnemyAtk.Text);
        _game.LeaveFight();
        _game.OpenFight();
        Assert.Equal(15, M.Atk_E);
    }

    [Fact]
    public void Reductions_add_up_and_a_hit_still_takes_one()
    {
        M.Atk = 5;
        // A roll of 0 makes the 20% reduction succeed, so it stacks with the constant one;
        // together they exceed the attack of 5.
        _game.Host.Random.Enqueue(0);
        Fight(2, (7, 1), (104, 1));
        var full = M.Hp_E;
        _game.RunFor(0.32);
        Assert.Equal(full - 1, M.Hp_E);
    }

    [Fact]
    public void Timed_skill_of_a_finished_fight_does_nothing()
    {
        Fight(3, (1, 1));
        _game.RunFor(0.1);
        _game.LeaveFight();
        var hp = M.Hp;
        // Three seconds would cover two of the skill's 1.5 second periods if its timer still
        // acted.
        _game.RunFor(3);
        Assert.Equal(hp, M.Hp);
    }

    /// <summary>
    /// Ids 0 and 9 name no skill and must yield empty texts. Numbers follow the level: skill 1
    /// deals 11 at level 4 and 13 at level 5.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "撕抓", "每1.5秒造成11点伤害。")]
    [InlineData(104, 2, "硬化皮肤", "被攻击时减少8点伤害。")]
    [InlineData(0, 5, "", "")]
    [InlineData(9, 1, "", "")]
    [InlineData(1, 5, "撕抓", "每1.5秒造成13点伤害。")]
    [InlineData(2, 5, "割裂", "攻击时15%概率造成额外7点伤害。")]
    [InlineData(3, 5, "生命回复", "每0.3秒回复自身7点生命。")]
    [InlineData(4, 5, "战意", "每0.5秒提升自身6点攻击。")]
    [InlineData(5, 5, "汲血", "攻击时15%概率回复自身7点生命。")]
    [InlineData(6, 5, "额外攻击", "每0.97秒额外攻击一次。")]
    [InlineData(7, 5, "坚皮", "被攻击时20%概率减少13点伤害。")]
    [InlineData(8, 5, "激怒", "受到伤害时20%概率提升5点攻击。")]
    [InlineData(100, 5, "远古血脉", "每0.3秒回复自身7%生命。")]
    [InlineData(101, 5, "超级吸血", "每次攻击回复自身13点生命。")]
    [InlineData(102, 5, "深渊力量", "每次攻击20%概率造成额外35%伤害。")]
    [InlineData(103, 5, "疯狂攻击", "每0.37秒额外攻击一次。")]
    [InlineData(104, 5, "硬化皮肤", "被攻击时减少14点伤害。")]
    public void Skill_texts(int id, int level, string name, string info)
    {
        Assert.Equal(info, M.tSpell_E.tE_Skill_Info(id, level));
        Assert.Equal(name, M.tSpell_E.tE_Skill_Name(id));
    }

    [Fact]
    public void Holding_a_skill_chip_explains_it()
    {
        M.tEnemy_Skill[0] = 3;
        M.tEnemy_Skill_Lv[0] = 2;
        _game.OpenFight();
        var chip = M.text_EnemySkill[0].GameObject.Parent!.GetComponent<Button>()!;
        // Only the first slot holds a skill, so the second chip is hidden.
        Assert.False(M.text_EnemySkill[1].GameObject.Parent!.ActiveSelf);
        _game.Host.Press(chip);
        Assert.Equal("每0.3秒回复自身4点生命。", M.text_EnemySkillInfo.Text);
        _game.Host.Release(chip);
        Assert.False(M.image_EnemySkillInfo_BG.ActiveSelf);
    }
}
