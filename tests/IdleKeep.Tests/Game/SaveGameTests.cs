/*
 * Checks that a game's state reaches the save file and comes back, and when saving happens. Some
 * tests play, quit and start a second game on the same folder; others write store entries by hand
 * first and look at what the load makes of them. The marker key tGameSaveData decides the path:
 * with it the game loads, without it a new game begins and is saved at once. That first save is
 * included in the counts of the later tests.
 */
using IdleKeep.Platform;

namespace IdleKeep.Tests.Game;

public sealed class SaveGameTests : IDisposable
{
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void New_game_is_saved_to_the_file_at_once()
    {
        using var game = new MainSceneHost(_save.Root);
        Assert.True(SaveSystem.HasKey("tGameSaveData"));
        Assert.True(File.Exists(_save.SaveFile));
        Assert.Equal(1, game.Saves);
    }

    [Fact]
    public void Progress_survives_a_quit_and_a_restart()
    {
        using (var game = new MainSceneHost(_save.Root))
        {
            game.Main.change_Gold(1234);
            game.Main.tMan.add_HuoBan(19);
            game.Main.tMan.add_HuoBan(19);
            game.Main.tHuoBan_Skill_Value_three[7] = 77;
            // Three seconds are too short for an autosave, so the progress reaches the file
            // through the quit.
            game.RunFor(3);
            game.Host.Engine.Quit();
        }
        using var again = new MainSceneHost(_save.Root);
        var m = again.Main;
        Assert.Equal(1234, m.Gold);
        // A new game already owns partner 0 at level 1; the second add of 19 raised its level
        // rather than listing it twice.
        Assert.Equal(new[] { 0, 19 }, m.tMan.U_HuoBan_ID);
        Assert.Equal(new[] { 1, 2 }, m.tMan.U_HuoBan_Lv);
        Assert.Equal(77, m.tHuoBan_Skill_Value_three[7]);
        Assert.InRange(m.tGamePlayedTime, 2, 3);
        Assert.DoesNotContain("欢迎来到本游戏，请在这里随意游玩吧~", again.ShownNews());
    }

    [Fact]
    public void Store_with_only_the_marker_loads_the_defaults()
    {
        // The marker alone sends the game down the loading path, where each missing key must fall
        // back to its default.
        _save.WriteStore(("tGameSaveData", "1"));
        using var game = new MainSceneHost(_save.Root);
        var m = game.Main;
        Assert.Equal((600, 600, 10, 60, 0, 3000), (m.Hp, m.Hp_Max, m.Atk, m.Atk_Max, m.Gold, m.Gold_Max));
        Assert.Empty(m.tMan.U_HuoBan_ID);
        Assert.Equal(m.tMan.All_tHuoBan_QuanZhong, m.tMan.All_tHuoBan_QuanZhong_afterJiaCheng);
        Assert.Equal(new[] { 3, 3, 3, 3 }, m.AD_Cd_time);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("3", 6)]
    [InlineData("4", 10)]
    [InlineData("-7", 0)]
    [InlineData("2000000000", 60_000_000)]
    public void Tavern_building_raises_every_working_weight(string level, int bonus)
    {
        // Building 1 is the tavern. The bonuses fit the sum 1 + 2 + ... up to the level: 3 gives 6
        // and 4 gives 10. A negative level counts as 0, and a huge one is held at 60,000,000,
        // since the plain sum would not fit an int.
        _save.WriteStore(("tGameSaveData", "1"), ("tBuilding_Lv1", level));
        using var game = new MainSceneHost(_save.Root);
        var man = game.Main.tMan;
        Assert.All(Enumerable.Range(0, PartnerCatalog.Count), i => Assert.Equal(man.All_tHuoBan_QuanZhong[i] + bonus, man.All_tHuoBan_QuanZhong_afterJiaCheng[i]));
    }

    [Fact]
    public void Hand_edited_roster_and_avatar_are_kept_sane()
    {
        // The count is far larger than the entries present, and the load must still finish. 77 and
        // -1 are dropped, as is the second 5, whose level 9 must not replace the first one's 4.
        _save.WriteStore(("tGameSaveData", "1"), ("U_HuoBan_Count", "2000000000"),
            ("U_HuoBan_ID0", "5"), ("U_HuoBan_Lv0", "4"),
            ("U_HuoBan_ID1", "77"), ("U_HuoBan_Lv1", "2"),
            ("U_HuoBan_ID2", "5"), ("U_HuoBan_Lv2", "9"),
            ("U_HuoBan_ID3", "-1"),
            ("U_HuoBan_ID4", "12"), ("U_HuoBan_Lv4", "x"),
            ("Now_image_Man_ID", "99"));
        using var game = new MainSceneHost(_save.Root);
        Assert.Equal(new[] { 5, 12 }, game.Main.tMan.U_HuoBan_ID);
        // Levels stay paired with their partners when entries between them are dropped; the
        // unreadable level "x" becomes 0.
        Assert.Equal(new[] { 4, 0 }, game.Main.tMan.U_HuoBan_Lv);
        Assert.Equal(0, game.Main.Now_image_Man_ID);
        Assert.Equal(4, game.Host.Log.At(LogLevel.Warning).Count());
    }

    [Fact]
    public void Save_button_shows_after_ten_seconds_and_refuses_during_its_cooldown()
    {
        using var game = new MainSceneHost(_save.Root);
        var button = game.Main.btn_ToSave;
        game.RunFor(9.5);
        Assert.False(button.GameObject.ActiveSelf);
        game.RunFor(1);
        game.Host.Tap(button);
        Assert.Contains("游戏已保存！（每隔一段时间也会自动保存）", game.ShownNews());
        game.RunFor(5);
        game.Host.Tap(button);
        Assert.Contains("手动保存过于频繁，请隔15秒后再试", game.ShownNews());
        // The tap started a cooldown of about 20 s, of which 5 have passed.
        Assert.InRange(game.Main.tToSaveCD, 14, 16);
        // The save of the new game and the first tap; the refused tap adds none.
        Assert.Equal(2, game.Saves);
        game.RunFor(16);
        // Counted afresh, because the autosave at 30 s falls within the wait.
        var before = game.Saves;
        game.Host.Tap(button);
        Assert.Equal(before + 1, game.Saves);
    }

    [Fact]
    public void Autosave_runs_every_thirty_seconds()
    {
        using var game = new MainSceneHost(_save.Root);
        game.RunFor(95);
        // One save for the new game, then autosaves at 30, 60 and 90 s.
        Assert.Equal(1 + 3, game.Saves);
    }

    [Fact]
    public void Time_stamp_reads_back_to_the_second()
    {
        // The time has no fraction of a second, which the stamp would lose. DateTime equality
        // ignores the Kind, so this does not check it.
        var time = new DateTime(2026, 12, 23, 9, 8, 7);
        Assert.True(SaveStamp.TryRead(SaveStamp.Write(time), out var back));
        Assert.Equal(time, back);
    }
}
