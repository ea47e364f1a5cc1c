/*
 * Checks that achievement states and counters pass through the save store intact, and that odd
 * stored values are put right on the way in. The tests either play a game, quit and start another
 * on the same directory, or write the store by hand before the game starts. The directory outlives
 * each game and is removed after the test.
 */
using IdleKeep.Platform;

namespace IdleKeep.Tests.Achievements;

public sealed class AchievementSaveTests : IDisposable
{
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// Puts the tGameSaveData entry ahead of the given pairs, so a test names only the keys it is
    /// about.
    /// </summary>
    private void WriteStore(params (string Key, string Value)[] pairs) =>
        _save.WriteStore(pairs.Prepend(("tGameSaveData", "1")).ToArray());

    [Fact]
    public void Claimed_rewards_and_counters_survive_a_restart()
    {
        using (var game = new MainSceneHost(_save.Root))
        {
            game.Main.change_Gold(200);
            game.RunFor(5);
            var panel = new AchievementPanelDriver(game);
            panel.Open();
            panel.Claim(0);
            // Quitting comes before the block disposes the game, and both before the second game
            // reads the same directory.
            game.Host.Engine.Quit();
        }
        using var again = new MainSceneHost(_save.Root);
        var a = again.Main.tC_Achievement;
        // 200 gold plus the reward of 30 makes 230.
        Assert.Equal((2, 230), (a.Achi_ZhuangTai[0], a.Total_Gold));
        again.RunFor(1);
        new AchievementPanelDriver(again).Open();
        Assert.False(new AchievementPanelDriver(again).Row(0).btn_getReward.GameObject.ActiveSelf);
    }

    [Fact]
    public void Saved_states_longer_or_shorter_than_the_table_fill_exactly_the_table()
    {
        var count = AchievementTable.Rows.Count;
        // Valid indexes end at count - 1, so the last two keys lie past the table and must be
        // dropped; the gaps at 1 to 4 must read as 0.
        WriteStore(("Achi_ZhuangTai0", "2"), ("Achi_ZhuangTai5", "1"), ($"Achi_ZhuangTai{count}", "1"), ($"Achi_ZhuangTai{count + 1}", "2"));
        using var game = new MainSceneHost(_save.Root);
        var states = game.Main.tC_Achievement.Achi_ZhuangTai;
        Assert.Equal(count, states.Count);
        Assert.Equal(new[] { 2, 0, 0, 0, 0, 1 }, states.Take(6));
        Assert.All(states.Skip(6), s => Assert.Equal(0, s));
    }

    [Theory]
    [InlineData("7", "0", 0)]
    [InlineData("-1", "0", 0)]
    [InlineData("2147483647", "100", 1)]
    [InlineData("junk", "100", 1)]
    public void Unknown_state_starts_over_as_in_progress(string state, string gold, int after)
    {
        // With 100 gold the state, once reset to 0, becomes 1 on opening, which shows the row is
        // live again; with 0 gold it stays 0.
        WriteStore(("Achi_ZhuangTai0", state), ("Total_Gold", gold));
        using var game = new MainSceneHost(_save.Root);
        game.RunFor(1);
        var panel = new AchievementPanelDriver(game);
        panel.Open();
        Assert.Equal(after, game.Main.tC_Achievement.Achi_ZhuangTai[0]);
        Assert.Equal(after == 1, panel.Row(0).btn_getReward.GameObject.ActiveSelf);
        var warned = game.Host.Log.At(LogLevel.Warning).Any(w => w.StartsWith("achievement 0 had the unknown state"));
        Assert.Equal(state != "junk", warned); // junk already reads as 0
    }
}
