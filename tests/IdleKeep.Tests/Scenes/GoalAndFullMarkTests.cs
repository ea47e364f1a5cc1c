/*
 * Tests the goal strip and the full marks of the main screen. The tests write counters, caps and
 * achievement states straight into C_Main and C_Achievement, run a frame so the screen catches up,
 * then read the objects shown. Choosing the goal is also tested by itself through NextGoal, which
 * needs no frame. xUnit builds a new instance, and so a new game, for every case.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Scenes;

/// <summary>The main screen keeps a goal in sight once the stage-clear reward is taken, and marks a resource
/// that stands at its cap.</summary>
public sealed class GoalAndFullMarkTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public GoalAndFullMarkTests()
    {
        _game.Main.isWaKuangIng = false; // no mining gold feeding the counters
        _game.RunFor(1);
    }

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;

    private GameObject Strip => M.image_BG.Find("GoalStrip")!;

    private string Shown(string name) => Strip.Find(name)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Raises the enemy level to 5 and has the game check the stage reward. That hides the reward's
    /// panel, and the frame run afterwards lets the strip appear in its place.
    /// </summary>
    private void TakeTheStageReward()
    {
        M.tEnemy_Lv = 5;
        M.GuoGuanJiangLi_check_toReward();
        _game.Host.RunFrames(1);
    }

    [Fact]
    public void The_strip_waits_for_the_stage_reward_then_names_the_nearest_goal_and_follows_it()
    {
        // The goal is already under way while the reward panel stands, so a hidden strip here
        // shows that it waits for the reward and not for progress.
        M.tC_Achievement.Total_Gold = 60;
        _game.Host.RunFrames(1);
        Assert.True(M.tGuoGuanJiangLi_BG.ActiveSelf);
        Assert.False(Strip.ActiveSelf);

        TakeTheStageReward();
        Assert.False(M.tGuoGuanJiangLi_BG.ActiveSelf);
        Assert.True(Strip.ActiveSelf);
        Assert.Equal(("累计获得100金币", "60/100"), (Shown("text_Goal"), Shown("slider_Goal/text_Progress")));
        var bar = Strip.Find("slider_Goal")!.GetComponent<Slider>()!;
        Assert.Equal((60, 100), (bar.Value, bar.MaxValue));

        M.change_Atk(45); // 45/50 of row 7 is nearer than 60/100
        _game.Host.RunFrames(1);
        Assert.Equal(("累计获得50攻击", "45/50"), (Shown("text_Goal"), Shown("slider_Goal/text_Progress")));

        // Reached, it is the menu badge's to announce; the strip moves on.
        M.change_Atk(5);
        _game.Host.RunFrames(1);
        Assert.Equal("累计获得100金币", Shown("text_Goal"));
    }

    [Fact]
    public void With_every_achievement_reached_or_claimed_the_strip_goes()
    {
        TakeTheStageReward();
        var states = M.tC_Achievement.Achi_ZhuangTai;
        // Alternates claimed and reached rows, so both states must count as closed; a single row
        // left open would keep the strip up.
        for (var i = 0; i < states.Count; i++) states[i] = i % 2 == 0 ? C_Achievement.ZhuangTai_YiLingQu : C_Achievement.ZhuangTai_WanCheng;
        _game.Host.RunFrames(1);
        Assert.False(Strip.ActiveSelf);
    }

    /// <param name="counters">Counters as "name=value".</param>
    [Theory]
    [InlineData("", "", 0)] // all at nothing: the first
    [InlineData("Gold=60 Atk=40", "", 7)]
    [InlineData("Gold=150", "", 1)] // row 0 reached: not a goal any more
    [InlineData("Gold=60 Atk=40", "7=2", 0)]
    [InlineData("Gold=9999 XunBao=9", "", 2)] // 9999/1万 beats 9/10
    [InlineData("WatchAD=1299 XunBao=999", "", 29)] // 1299/1300 beats 999/1000
    public void The_next_goal_is_the_open_achievement_nearest_to_done(string counters, string states, int expected)
    {
        // The nearest goal is the one with the largest share done: 40/50 = 0.8 beats 60/100 = 0.6,
        // so row 7 wins until its state is set to 2, and then row 0 does. With equal shares of
        // zero the first row wins. The last case sets 1299/1300 = 0.99923 against 999/1000 =
        // 0.999, a gap that rounding to whole percents would lose.
        var a = M.tC_Achievement;
        foreach (var pair in counters.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, value) = (pair.Split('=')[0], int.Parse(pair.Split('=')[1]));
            typeof(C_Achievement).GetField("Total_" + name)!.SetValue(a, value);
        }
        foreach (var pair in states.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            a.Achi_ZhuangTai[int.Parse(pair.Split('=')[0])] = int.Parse(pair.Split('=')[1]);
        Assert.Equal(expected, a.NextGoal());
    }

    [Theory]
    [InlineData("Gold", 100, 100, true)]
    [InlineData("Gold", 99, 100, false)]
    [InlineData("Gold", 2_047_483_646, 2_047_483_647, false)] // one short of the top still has room
    [InlineData("Atk", 60, 60, true)]
    [InlineData("Hp", 599, 600, false)]
    [InlineData("Hp", 600, 600, true)]
    public void A_bar_at_its_cap_is_marked_full(string resource, int value, int cap, bool full)
    {
        // Value and cap must be compared as whole numbers. As floats, 2,047,483,646 and
        // 2,047,483,647 both become 2,047,483,648, and a bar one short of its cap would be marked
        // full.
        typeof(C_Main).GetField(resource + "_Max")!.SetValue(M, cap);
        typeof(C_Main).GetField(resource)!.SetValue(M, value);
        _game.Host.RunFrames(1);
        var mark = M.image_BG.Find($"ResourcePanel/Row_{resource}/slider_{resource}/FullMark")!;
        Assert.Equal(full, mark.ActiveSelf);
        if (full) Assert.Equal("满", mark.GetComponent<Label>()!.Text);
    }
}
