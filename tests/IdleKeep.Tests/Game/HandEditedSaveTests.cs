using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Game;

/// <summary>Saves edited by hand load inside the ranges play can reach, and each change is logged once.</summary>
public sealed class HandEditedSaveTests : IDisposable
{
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    /// <summary>A saved game holding these edits ("key=value key=value"), then the main scene started on it.</summary>
    private MainSceneHost StartOn(string edits)
    {
        _save.WriteStore(Parse(edits).Select(e => (e.Key, Text(e.Value))).Prepend(("tGameSaveData", "1")).ToArray());
        return new MainSceneHost(_save.Root);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<(string Key, int Value)> Parse(string edits) =>
        edits.Split(' ').Select(e => e.Split('=')).Select(p => (p[0], int.Parse(p[1], CultureInfo.InvariantCulture)));

    private static int Loaded(C_Main m, string key) => SavedField.Get(m, key);

    /// <summary>The warnings that say the saved <paramref name="key"/> held <paramref name="read"/>.</summary>
    private static IEnumerable<string> WarningsAbout(MainSceneHost game, string key, int read) =>
        game.Host.Log.At(LogLevel.Warning).Where(w => w.Contains($"saved {key} is {read},"));

    [Theory]
    // The last edit is the key checked; the ones before set the scene for it.
    [InlineData("Hp_Max=-2147483648", 1)]
    [InlineData("Atk_Max=0", 1)]
    [InlineData("Gold_Max=2147483647", C_Main.CapLimit)]
    [InlineData("Hp=-5", 0)]
    [InlineData("Hp_Max=800 Hp=900", 800)]
    [InlineData("Atk=-2147483648", 0)]
    [InlineData("Gold=-2147483648", 0)]
    [InlineData("Gold_Max=5000 Gold=9000", 5000)]
    [InlineData("tEnemy_Lv=-4", 0)]
    [InlineData("Gold_WK_Max=-2147483648", 6)]
    [InlineData("Gold_WK_Max=2147483647", C_Main.CapLimit)]
    [InlineData("Gold_WK_Min=-2147483648", 3)]
    [InlineData("Gold_WK_Max=40 Gold_WK_Min=50", 40)]
    [InlineData("XunBao_Count=-1", 0)]
    [InlineData("tGamePlayedTime=-100", 0)]
    [InlineData("howJiuGuanShuaXin=-3", 0)]
    [InlineData("U_HuoBan_Count=1 U_HuoBan_ID0=3 U_HuoBan_Lv0=-5", 0)]
    [InlineData("tGuoGuanJiangLi_JinDu=7", 1)]
    [InlineData("Total_Gold=-1", 0)]
    [InlineData("Total_WatchAD=-2147483648", 0)]
    [InlineData("Buy_HowTime0=-1", 0)]
    [InlineData("tBuilding_Lv0=-3", 0)]
    [InlineData("tBuilding_Lv3=2 tBuilding_Lv2=9", 3)]
    [InlineData("tHuoBan_Skill_Value_one5=-9", 0)]
    [InlineData("tHuoBan_Skill_Value_three199=2147483647", C_Main.CapLimit)]
    // A cooldown resumes 3 s longer than saved, and never longer than the ad's own cooldown.
    [InlineData("AD_Cd_time0=-50", 3)]
    [InlineData("AD_Cd_time2=99999", 3_600 + 3)]
    public void Edited_number_loads_inside_what_play_can_reach(string edits, int expected)
    {
        var (key, stored) = Parse(edits).Last();
        using var game = StartOn(edits);
        Assert.Equal(expected, Loaded(game.Main, key));
        Assert.Single(WarningsAbout(game, key, stored));
    }

    [Theory]
    // Read by the offline step, so the save carries a stamp of the moment the game starts again; the timers
    // have run on by the time the test looks, so the bound is what counts.
    [InlineData("tUpSpeedWK_Time_have=2147483647", 86_400)]
    [InlineData("tUpSpeedWK_Time_have=-20", 0)]
    [InlineData("tZhaoMu_refreshTime=99999", 3_600)]
    public void Edited_offline_timer_resumes_inside_what_play_can_reach(string edits, int bound)
    {
        var (key, stored) = Parse(edits).Single();
        _save.WriteStore(("tGameSaveData", "1"), (key, Text(stored)), ("webTime_Saved", "2026-06-01 04:00:00"));
        using var game = new MainSceneHost(_save.Root, new DateTime(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc));
        Assert.InRange(Loaded(game.Main, key), 0, bound);
        Assert.Single(WarningsAbout(game, key, stored));
    }

    [Fact]
    public void Partner_at_the_top_level_stays_there_when_it_gains_one()
    {
        using var game = StartOn($"U_HuoBan_Count=1 U_HuoBan_ID0=3 U_HuoBan_Lv0={int.MaxValue}");
        game.Main.tMan.add_HuoBan(3);
        Assert.Equal(int.MaxValue, game.Main.tMan.U_HuoBan_Lv[0]);
    }

    [Fact]
    public void Warning_says_what_was_read_and_what_the_game_uses()
    {
        using var game = StartOn("Gold=-2147483648");
        Assert.Equal(new[] { "saved Gold is -2147483648, which play cannot reach; the game uses 0 instead" },
            game.Host.Log.At(LogLevel.Warning));
    }

    [Theory]
    [InlineData("Hp_Max=600 Hp=250", 250)]
    [InlineData("tEnemy_Lv=2147483647", int.MaxValue)]
    [InlineData("Gold_WK_Max=6 Gold_WK_Min=6", 6)]
    [InlineData("tBuilding_Lv3=2 tBuilding_Lv2=3", 3)]
    [InlineData("tGamePlayedTime=2147483647", int.MaxValue)]
    public void Number_that_play_can_reach_loads_as_saved_without_a_word(string edits, int expected)
    {
        var key = Parse(edits).Last().Key;
        using var game = StartOn(edits);
        Assert.Equal(expected, Loaded(game.Main, key));
        Assert.Empty(game.Host.Log.At(LogLevel.Warning));
    }

    [Theory]
    [InlineData("Hp_Max=-2147483648 Hp=-2147483648", "Hp", "0/1")]
    [InlineData("Atk_Max=-2147483648 Atk=-2147483648", "Atk", "0/1")]
    [InlineData("Gold_Max=-2147483648 Gold=-2147483648", "Gold", "0/1")]
    [InlineData("Hp_Max=2147483647 Hp=2147483647", "Hp", "20.47亿/20.47亿")]
    [InlineData("Gold_Max=5000 Gold=9000", "Gold", "5000/5000")]
    public void Edited_resources_show_as_value_over_cap(string edits, string resource, string text)
    {
        using var game = StartOn(edits);
        var m = game.Main;
        var (label, slider) = resource switch
        {
            "Hp" => (m.text_Hp, m.slider_Hp),
            "Atk" => (m.text_Atk, m.slider_Atk),
            _ => (m.text_Gold, m.slider_Gold),
        };
        Assert.Equal(text, label.Text);
        Assert.InRange(slider.Value, 0, slider.MaxValue);
    }

    [Theory]
    [InlineData(-4)]
    [InlineData(-16)]
    [InlineData(int.MinValue)]
    public void Edited_negative_stage_fights_the_first_enemy(int stage)
    {
        using var game = StartOn($"tEnemy_Lv={stage}");
        game.TapMenu("Fight");
        Assert.Equal("第 1 关", game.Main.text_EnemyLv.Text);
        Assert.Equal(("100", "攻击 3"), (game.Main.text_EnemyHp.Text, game.Main.text_EnemyAtk.Text));
    }

    [Fact]
    public void Game_clock_stops_at_the_top_instead_of_wrapping()
    {
        using var game = StartOn("tGamePlayedTime=2147483647");
        game.RunFor(61);
        Assert.Equal(int.MaxValue, game.Main.tGamePlayedTime);
    }

    [Theory]
    // stage, slot, saved skill and level, what loads
    [InlineData(2, 0, 3, 5, 0, 0)] // no skills before the fifth stage
    [InlineData(4, 0, 2, 9, 2, 1)] // the fifth stage always has 割裂 at level 1
    [InlineData(4, 1, 2, 1, 0, 0)]
    [InlineData(7, 0, 5, -50, 5, 3)] // ordinary levels run from stage/3 + 1 ...
    [InlineData(20, 1, 5, 100, 5, 11)] // ... to that plus stage/5
    [InlineData(20, 2, 8, 9, 8, 9)]
    [InlineData(7, 0, 9, 3, 0, 0)] // not a skill
    [InlineData(7, 0, 0, 5, 0, 0)]
    [InlineData(10, 0, 101, -50, 101, 2)] // a boss skill has level stage/10 + 1
    [InlineData(10, 0, 3, 4, 0, 0)] // slot 0 of a tenth stage always holds a boss skill
    [InlineData(10, 1, 104, 2, 0, 0)] // and no other slot ever does
    [InlineData(25, 0, 100, 3, 0, 0)]
    [InlineData(int.MaxValue, 2, 1, int.MaxValue, 1, int.MaxValue / 3 + 1 + int.MaxValue / 5)]
    public void Edited_enemy_skill_loads_as_the_stage_roll_could_leave_it(int stage, int slot, int id, int level, int loadedId, int loadedLevel)
    {
        using var game = StartOn($"tEnemy_Lv={stage} tEnemy_Skill{slot}={id} tEnemy_Skill_Lv{slot}={level}");
        var m = game.Main;
        Assert.Equal((loadedId, loadedLevel), (m.tEnemy_Skill[slot], m.tEnemy_Skill_Lv[slot]));
        var changed = (id != loadedId ? 1 : 0) + (level != loadedLevel ? 1 : 0);
        Assert.Equal(changed, game.Host.Log.At(LogLevel.Warning).Count());
    }

    [Fact]
    public void Boss_skill_with_a_negative_level_heals_the_enemy_as_its_stage_sets()
    {
        using var game = StartOn("tEnemy_Lv=10 tEnemy_Skill0=101 tEnemy_Skill_Lv0=-50");
        var m = game.Main;
        game.TapMenu("Fight");
        Assert.Equal("超级吸血", m.text_EnemySkill[0].Text);
        var chip = m.text_EnemySkill[0].GameObject.Parent!.GetComponent<Button>()!;
        game.Host.Press(chip);
        Assert.Equal("每次攻击回复自身7点生命。", m.text_EnemySkillInfo.Text);
        game.Host.Release(chip);
    }
}
