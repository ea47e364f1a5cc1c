using IdleKeep.Platform;
using IdleKeep.Platform.Input;
using IdleKeep.Platform.UI;
using IdleKeep.Tests.Scenes;

namespace IdleKeep.Tests.Combat;

/// <summary>A fight the player can follow: where the damage numbers rise, what a lost fight says, when the skill hint shows.</summary>
public sealed class FightReadabilityTests
{
    /// <summary>The text a number's label shows, where it is drawn, in canvas units.</summary>
    private static Rect Drawn(Label label)
    {
        var layout = label.Layout();
        var centre = label.GameObject.WorldPosition;
        return new Rect(centre.X - layout.Width / 2, centre.Y - layout.Height / 2, layout.Width, layout.Height);
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    [Theory]
    // Short numbers of a few digits, the partners striking after the hero: "-23" beside "-3" is the fault.
    [InlineData(100, 23, 100_000_000, false)]
    // The widest numbers (four digits and two decimals before 万) against an enemy healing itself at the cap.
    [InlineData(1230, 12_345_678, C_Main.CapLimit, false)]
    // The wide layout leaves the main screen in sight, cards and all, under the partners' gains and heals.
    [InlineData(100, 23, 100_000_000, true)]
    public void Damage_numbers_of_a_long_fight_never_overlap_nor_cover_a_control(int stage, int atk, int hp, bool wide)
    {
        using var game = new MainSceneHost(glyphs: LabelFitTests.RealFont(), canvas: wide ? SceneTour.Wide : null);
        var m = game.Main;
        game.RunFor(5); // the welcome news drifts away first
        // Partners that strike after the hero (9 also floats the gold it finds), the healer, and an enemy with
        // extra hits, a bleed, a heal and an abyss strike.
        foreach (var id in new[] { 9, 10, 11, 17, 21, 24, 30 }) m.tMan.add_HuoBan(id);
        for (var i = 0; i < 30; i++) m.give_One_Card_Gold(1);
        (m.tEnemy_Lv, m.Hp_Max, m.Hp, m.Atk_Max, m.Atk) = (stage, hp, hp, atk, atk);
        (m.tEnemy_Skill[0], m.tEnemy_Skill[1], m.tEnemy_Skill[2]) = (stage == 1230 ? 100 : 103, 2, 6);
        (m.tEnemy_Skill_Lv[0], m.tEnemy_Skill_Lv[1], m.tEnemy_Skill_Lv[2]) = (3, 5, 5);
        game.OpenFight();
        game.StartFight();

        // The controls in sight: those a tap reaches, not those the fight panel covers.
        var pointer = game.Host.Engine.Pointer;
        var controls = game.Host.All<Button>().Where(pointer.Reaches).Select(b => b.GameObject).ToList();
        Assert.Contains(controls, c => c.Name == "btn_Stats");
        var shown = new HashSet<GameObject>();
        var gains = new HashSet<GameObject>();
        var seen = 0;
        var mostAtOnce = 0;
        for (var frame = 0; frame < 60 * 60 && m.isFighting; frame++)
        {
            game.Host.RunFrames(1);
            // Cards come as the mine runs: the controls are taken again when their number changes.
            var buttons = game.Host.All<Button>().ToList();
            if (buttons.Count != seen) (controls, seen) = (buttons.Where(pointer.Reaches).Select(b => b.GameObject).ToList(), buttons.Count);
            foreach (var gain in game.FloatingTexts().Where(l => !l.Text.StartsWith('-')))
            {
                if (gain.GameObject.Parent == m.image_BG) gains.Add(gain.GameObject);
                var at = Drawn(gain);
                var under = controls.FirstOrDefault(c => c.ActiveInHierarchy && Overlap(at, c.WorldRect));
                Assert.True(under == null, $"frame {frame}: '{gain.Text}' at {at} covers {under}");
            }
            var numbers = game.FloatingTexts().Where(l => l.Text.StartsWith('-')).ToList();
            mostAtOnce = Math.Max(mostAtOnce, numbers.Count);
            var rects = numbers.Select(Drawn).ToList();
            for (var i = 0; i < rects.Count; i++)
            {
                shown.Add(numbers[i].GameObject);
                for (var j = i + 1; j < rects.Count; j++)
                    Assert.False(Overlap(rects[i], rects[j]), $"frame {frame}: '{numbers[i].Text}' at {rects[i]} overlaps '{numbers[j].Text}' at {rects[j]}");
                var covered = controls.FirstOrDefault(c => c.ActiveInHierarchy && Overlap(rects[i], c.WorldRect));
                Assert.True(covered == null, $"frame {frame}: '{numbers[i].Text}' at {rects[i]} covers {covered}");
            }
        }
        Assert.True(m.isFighting, "the fight ended early");
        Assert.True(shown.Count > 600, $"only {shown.Count} numbers in a minute");
        Assert.True(mostAtOnce >= 5, $"at most {mostAtOnce} numbers at once");
        Assert.True(gains.Count > 10, $"only {gains.Count} partner gains floated in a minute");
    }

    [Fact]
    public void Each_side_numbers_rise_over_its_own_bar()
    {
        using var game = new MainSceneHost();
        var m = game.Main;
        game.RunFor(5);
        (m.Hp_Max, m.Hp) = (100_000, 100_000);
        m.tEnemy_Lv = 40;
        game.OpenFight();
        game.StartFight();
        game.RunFor(0.32);
        var enemyBar = m.slider_EnemyHp.GameObject.WorldRect;
        var heroBar = m.image_Fight_BG.Find("slider_HeroHp")!.WorldRect;
        var numbers = game.FloatingTexts().ToDictionary(l => l.Text, l => l.GameObject.WorldPosition);
        var hit = numbers["-" + m.Atk];
        var taken = numbers["-" + C_Main.tKX_Num(m.Atk_E)];
        Assert.InRange(hit.Y, enemyBar.Top, enemyBar.Top + 250);
        Assert.InRange(hit.X, enemyBar.X, enemyBar.Right);
        Assert.InRange(taken.Y, heroBar.Top, heroBar.Top + 150);
        Assert.InRange(taken.X, heroBar.X, heroBar.Right);
    }

    [Fact]
    public void Lost_fight_says_what_was_lacking_and_leads_to_the_shop()
    {
        using var game = new MainSceneHost();
        var m = game.Main;
        game.RunFor(5);
        // The stage-21 enemy: 10,760 hit points, attack 503. Three of its hits leave 91 of 1,600; the fourth fells the hero.
        (m.tEnemy_Lv, m.Hp, m.Atk) = (20, 1600, 60);
        game.OpenFight();
        game.StartFight();
        game.RunFor(1.5);

        Assert.False(m.isFighting);
        Assert.Contains("遗憾，战斗失败", game.ShownNews());
        Assert.True(m.image_FightLost.ActiveInHierarchy);
        Assert.Equal(new LostFight(10_760, 60, 4, 1600, 503), m.LastLostFight);
        Assert.Equal("敌人生命 1.08万，你的攻击 60 × 命中 4 次", m.text_FightLost_Damage.Text);
        Assert.Equal("你的生命 1600，敌人攻击 503", m.text_FightLost_Hp.Text);
        Assert.StartsWith("还差 1.05万 点伤害才能获胜。", m.text_FightLost_Lack.Text);

        game.Host.Tap(m.image_FightLost.Find("Window/btn_FightLost_Shop")!.GetComponent<Button>()!);
        Assert.False(m.image_FightLost.ActiveInHierarchy);
        Assert.True(m.image_Shop_BG.ActiveInHierarchy);
    }

    [Fact]
    public void Lost_fight_panel_closes_by_escape()
    {
        using var game = new MainSceneHost();
        var m = game.Main;
        (m.tEnemy_Lv, m.Hp) = (20, 500);
        game.OpenFight();
        game.StartFight();
        game.RunFor(0.5);
        Assert.True(m.image_FightLost.ActiveInHierarchy);
        game.Host.PressKey(Key.Escape);
        Assert.False(m.image_FightLost.ActiveInHierarchy);
        game.TapMenu("Building");
        Assert.True(m.image_Building_BG.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(10, 10, 10, "敌人的技能抵消了你的伤害。")]
    [InlineData(100, 30, 3, "还差 10 点伤害才能获胜。")]
    [InlineData(2_000_000_000, 1, 0, "还差 20亿 点伤害才能获胜。")]
    public void Lacking_is_the_damage_still_owed_unless_the_hits_added_up(int enemyHp, int atk, int hits, string lack) =>
        Assert.Equal(lack, new LostFight(enemyHp, atk, hits, 600, 5).LackLine);

    [Theory]
    [InlineData(new[] { 0, 0, 0 }, false)]
    [InlineData(new[] { 2, 0, 0 }, true)]
    [InlineData(new[] { 0, 0, 7 }, true)]
    [InlineData(new[] { 9, 0, 0 }, false)] // no skill has that ID: no chip, nothing to hold
    public void Skill_hint_shows_only_with_a_skill_to_hold(int[] skills, bool hint)
    {
        using var game = new MainSceneHost();
        var m = game.Main;
        m.tEnemy_Lv = 30;
        skills.CopyTo(m.tEnemy_Skill, 0);
        Array.Fill(m.tEnemy_Skill_Lv, 2);
        game.OpenFight();
        Assert.Equal(hint, m.text_EnemySkillHint.GameObject.ActiveInHierarchy);
        Assert.Equal(hint, Enumerable.Range(0, 3).Any(i => m.text_EnemySkill[i].GameObject.ActiveInHierarchy));
    }
}
