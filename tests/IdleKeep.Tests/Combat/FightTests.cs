/*
 * Plays fights in a headless main scene and checks how the enemy is built, how blows fall and what
 * winning, losing or leaving does. Tests set the stage and the hero's numbers on M, then call
 * OpenFight, which builds the enemy from tEnemy_Lv, and StartFight, which begins the ticks. Blows
 * come about every 0.3 seconds of simulated time, so the lengths given to RunFor decide how many
 * have fallen. Values that shape the enemy must therefore be set before the panel opens.
 */
namespace IdleKeep.Tests.Combat;

public sealed class FightTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public FightTests()
    {
        // Switched off here so that the first-stage test can see a finished fight switch it on.
        _game.Main.isWaKuangIng = false;
        _game.RunFor(5); // the welcome news drifts away first
    }

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;

    /// <summary>
    /// The two cases sit on either side of the limit: a fifth of 600 is 120, which is still
    /// refused, while 121 opens the panel.
    /// </summary>
    [Theory]
    [InlineData(120, false)]
    [InlineData(121, true)]
    public void Fight_needs_more_than_a_fifth_of_the_hit_points(int hp, bool opens)
    {
        M.Hp = hp;
        _game.OpenFight();
        Assert.Equal(opens, M.image_Fight_BG.ActiveSelf);
        Assert.Equal(!opens, _game.ShownNews().Contains("你的生命值过低，请恢复些生命再来冒险"));
    }

    /// <summary>
    /// Levels count from 0 and labels from 1. Hit points reach the cap at level 1230 while attack
    /// is still 1,816,713, so the two are limited separately. At int.MaxValue adding one for the
    /// label would overflow an int, yet the text must stay at 21.47亿.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 3, "第 1 关")]
    [InlineData(1, 120, 5, "第 2 关")]
    [InlineData(4, 240, 23, "第 5 关")]
    [InlineData(9, 640, 93, "第 10 关")]
    [InlineData(10, 1740, 133, "第 11 关")]
    [InlineData(20, 10760, 503, "第 21 关")]
    [InlineData(100, 1140600, 12103, "第 101 关")]
    [InlineData(1229, 2_032_933_244, 1_811_549, "第 1230 关")]
    [InlineData(1230, C_Main.CapLimit, 1_816_713, "第 1231 关")]
    // Past here a 64-bit product of the hit-point formula wraps.
    [InlineData(2_040_000, C_Main.CapLimit, C_Main.CapLimit, "第 204万 关")]
    [InlineData(int.MaxValue - 1, C_Main.CapLimit, C_Main.CapLimit, "第 21.47亿 关")]
    [InlineData(int.MaxValue, C_Main.CapLimit, C_Main.CapLimit, "第 21.47亿 关")]
    public void Enemy_grows_with_the_stage(int level, int hp, int atk, string label)
    {
        M.tEnemy_Lv = level;
        _game.OpenFight();
        Assert.Equal((hp, hp, atk), (M.Hp_Max_E, M.Hp_E, M.Atk_E));
        Assert.Equal(label, M.text_EnemyLv.Text);
        // The sprites repeat every 16 levels, so level 20 shows the same one as level 4.
        Assert.Same(M.sprite_Enemy[level % 16], M.image_Fight_enemyImage.Sprite);
    }

    [Fact]
    public void First_stage_is_won_for_ten_gold_and_a_hunt_and_the_next_panel_waits()
    {
        M.Atk = 60;
        _game.OpenFight();
        _game.StartFight();
        Assert.False(M.isWaKuangIng);
        // The enemy has 100 hit points, so two hits of 60 are needed; they land at about 0.3 and
        // 0.6 seconds.
        _game.RunFor(0.65);
        Assert.Equal(1, M.tEnemy_Lv);
        Assert.Equal((10, 1), (M.Gold, M.XunBao_Count));
        Assert.True(M.image_Fight_BG.ActiveSelf);
        Assert.True(M.btn_Fight[0].GameObject.ActiveSelf);
        // 120 is the second stage's figure, so the next enemy is already built while its fight
        // waits for the button.
        Assert.Equal(120, M.Hp_E);
        Assert.False(M.isFighting);
        Assert.True(M.isWaKuangIng);
        _game.RunFor(1);
        Assert.Contains("战斗胜利！", _game.Host.Log.Lines.Select(l => l.Message).Concat(_game.ShownNews()));
        Assert.Contains("金币+10", _game.ShownNews());
    }

    [Fact]
    public void Hero_strikes_first_and_the_enemy_answers_in_the_same_tick()
    {
        M.tEnemy_Lv = 3;
        _game.OpenFight();
        _game.StartFight();
        _game.RunFor(0.35);
        Assert.Equal(M.Hp_Max_E - M.Atk, M.Hp_E);
        // The enemy's attack at level 3 is 15, and one tick has passed.
        Assert.Equal(600 - 15, M.Hp);
    }

    [Fact]
    public void Losing_closes_the_panel_and_keeps_the_stage()
    {
        M.tEnemy_Lv = 20;
        // One blow of 503 is enough to lose, and the hit points must then stop at 0 instead of
        // reaching -3.
        M.Hp = 500;
        _game.OpenFight();
        _game.StartFight();
        _game.RunFor(1);
        Assert.Equal(0, M.Hp);
        Assert.False(M.image_Fight_BG.ActiveSelf);
        Assert.Equal(20, M.tEnemy_Lv);
        Assert.Contains("遗憾，战斗失败", _game.ShownNews());
    }

    [Fact]
    public void Leaving_and_starting_again_runs_one_fight_not_two()
    {
        M.tEnemy_Lv = 50;
        M.Atk = 1;
        _game.OpenFight();
        _game.StartFight();
        // Leaves before the first tick, when a chain that was not stopped could still wake up
        // inside the second fight.
        _game.RunFor(0.1);
        _game.LeaveFight();
        Assert.False(M.isFighting);
        // Enough hit points to outlast the ten ticks, so the fight cannot end early and spoil the
        // count.
        M.Hp = M.Hp_Max = 2_000_000;
        _game.OpenFight();
        Assert.Equal(M.Hp_Max_E, M.Hp_E);
        _game.StartFight();
        var before = M.Hp_E;
        // A chain surviving from the first fight would add its own hits to these ten.
        _game.RunFor(3.05);
        // Ten ticks of one chain, each a hit of 1.
        Assert.Equal(before - 10, M.Hp_E);
    }

    [Theory]
    [InlineData("Fight")]
    [InlineData("Shop")]
    [InlineData("Tavern")]
    [InlineData("Building")]
    [InlineData("HuoBan")]
    [InlineData("Achievement")]
    [InlineData("XunBao")]
    public void Menu_row_takes_no_taps_while_the_fight_panel_is_open(string entry)
    {
        M.tEnemy_Lv = 50;
        M.Hp = M.Hp_Max = 2_000_000;
        _game.OpenFight();
        _game.StartFight();
        _game.RunFor(0.65);
        var hpE = M.Hp_E;
        // The enemy must already be hurt, or a rebuild to full hit points would go unnoticed
        // below.
        Assert.True(hpE < M.Hp_Max_E);

        var menu = _game.MenuButton(entry);
        // Host.Tap throws for a button the pointer cannot reach, so the raw press that follows
        // tests what the same spot does for a player.
        Assert.Throws<InvalidOperationException>(() => _game.Host.Tap(menu));
        var at = menu.GameObject.WorldRect.Centre;
        _game.Host.Engine.Pointer.Down(at);
        _game.Host.Engine.Pointer.Up(at);

        // The enemy was not rebuilt, the start button stays hidden and no panel opened over the fight.
        Assert.Equal(hpE, M.Hp_E);
        Assert.True(M.isFighting);
        Assert.False(M.btn_Fight[0].GameObject.ActiveSelf);
        Assert.All(new[] { M.image_Shop_BG, M.image_ZhaoMu_BG, M.image_Building_BG, M.image_HuoBan_BG, M.image_Achievement_BG, M.image_XunBao_BG },
            panel => Assert.False(panel.ActiveSelf, panel.Name));
        _game.RunFor(0.3);
        // The fight goes on ticking after the press, so it was neither stopped nor frozen.
        Assert.True(M.Hp_E < hpE);
    }

    [Fact]
    public void Menu_row_is_back_once_the_fight_panel_closes()
    {
        _game.OpenFight();
        _game.LeaveFight();
        _game.TapMenu("Shop");
        Assert.True(M.image_Shop_BG.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 4, 2, 1, "割裂")]
    [InlineData(9, 10, 100, 2, "远古血脉")]
    public void Winning_rolls_the_next_stage_skills(int level, int next, int skill, int skillLevel, string name)
    {
        M.tEnemy_Lv = level;
        // A win in one hit also fixes how many random numbers are drawn: further hits would draw
        // more offsets and shift the queued skill rolls.
        M.Atk = M.Atk_Max = 1_000_000;
        // The damage number's two offsets, then three missed rolls and the boss skill.
        if (skill >= 100) _game.Host.Random.Enqueue(0, 0, 999, 999, 999, skill);
        _game.OpenFight();
        _game.StartFight();
        _game.RunFor(0.35);
        Assert.Equal(next, M.tEnemy_Lv);
        Assert.Equal((skill, skillLevel), (M.tEnemy_Skill[0], M.tEnemy_Skill_Lv[0]));
        Assert.Equal(name, M.text_EnemySkill[0].Text);
    }

    [Fact]
    public void The_fourth_stage_grants_no_partner_yet()
    {
        M.tEnemy_Lv = 3;
        M.Atk = M.Atk_Max = 1_000_000;
        _game.OpenFight();
        _game.StartFight();
        _game.RunFor(0.35);
        Assert.Equal(4, M.tEnemy_Lv);
        Assert.DoesNotContain(23, M.tMan.U_HuoBan_ID);
        // The reward notice stays up, since the partner comes only when the level reaches 5.
        Assert.True(M.tGuoGuanJiangLi_BG.ActiveSelf);
    }

    [Fact]
    public void Fifth_stage_grants_the_angel_of_light_once()
    {
        Assert.True(M.tGuoGuanJiangLi_BG.ActiveSelf);
        Assert.Equal("冒险过5关\n获光辉天使", M.tGuoGuanJiangLi_info.Text);
        M.tEnemy_Lv = 4;
        M.Atk = M.Atk_Max = 1_000_000;
        _game.OpenFight();
        _game.StartFight();
        _game.RunFor(0.35);
        Assert.Contains(23, M.tMan.U_HuoBan_ID);
        Assert.True(M.isAutoClickCard);
        Assert.False(M.tGuoGuanJiangLi_BG.ActiveSelf);
        Assert.Contains("获得了伙伴：<color=#FF0000>史诗</color>光辉天使!", _game.ShownNews());
        // The panel stays open after a win, so the next stage starts without opening it again;
        // this second win must not add the partner twice.
        _game.StartFight();
        _game.RunFor(0.35);
        Assert.Equal(1, M.tMan.U_HuoBan_ID.Count(id => id == 23));
    }
}
