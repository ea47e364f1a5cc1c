/*
 * Hosts the main scene on one save directory, drops a file from a second directory onto the
 * running engine, then checks the panel, the log and the files on disk. A readable save only opens
 * the panel; its btn_Yes and btn_No decide what happens next, and the tests press them through
 * Tap. xUnit makes a new instance of the class for each test case, so the two directories are not
 * shared between cases and Dispose releases them after each one. The file has to be on disk before
 * DropFile is called, except where its absence is the case under test.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Settings;

/// <summary>A file dropped on the window: a save of this game is shown and, confirmed, played on from at once with
/// the old save kept aside; anything else gets one line and changes nothing.</summary>
public sealed class DroppedSaveTests : IDisposable
{
    private readonly SaveDirectory _save = new();
    private readonly SaveDirectory _elsewhere = new();

    public void Dispose()
    {
        _save.Dispose();
        _elsewhere.Dispose();
    }

    /// <summary>
    /// Goes through the host's tap on the real button node, so the wiring of the panel is tested
    /// too; a renamed button ends in a null reference here.
    /// </summary>
    private static void Tap(MainSceneHost game, string button) =>
        game.Host.Tap(game.Main.image_DroppedSave.Find("Window/" + button)!.GetComponent<Button>()!);

    // A save from another computer, further along.
    private void WriteDroppedSave() => _elsewhere.WriteStore((YSZC.AgreeKey, "True"), (C_Main.SavedGameKey, "1"),
        ("Gold_Max", "900000"), ("Gold", "123456"), ("tEnemy_Lv", "41"),
        ("U_HuoBan_Count", "2"), ("U_HuoBan_ID0", "3"), ("U_HuoBan_Lv0", "1"), ("U_HuoBan_ID1", "5"), ("U_HuoBan_Lv1", "2"),
        (SaveLoad_GetTime.StampKey, "2026-12-24 11:30:00"));

    [Fact]
    public void A_good_save_is_shown_and_confirmed_the_game_goes_on_from_it_with_the_old_save_kept()
    {
        WriteDroppedSave();
        using var game = new MainSceneHost(_save.Root);
        game.Main.Gold = 77;
        // Keeps the present main screen, because game.Main gives another object once the import
        // has replaced it.
        var first = game.Main;

        game.Host.Engine.DropFile(_elsewhere.SaveFile);
        Assert.True(game.Main.image_DroppedSave.ActiveSelf);
        // The text is made from the dropped file, not from the running game: tEnemy_Lv 41 shows as
        // level 42, and 123456 / 10000 = 12.3456 shows as 12.35万.
        Assert.Equal("Profile.bin", game.Main.text_DroppedSave_File.Text);
        // Stamped in UTC, shown in the player's time (the test clock's zone is UTC+8).
        Assert.Equal("关卡：第 42 关\n金币：12.35万\n伙伴：2 个\n保存于：2026-12-24 19:30", game.Main.text_DroppedSave_Info.Text);
        Tap(game, "btn_Yes");
        // The tap alone is not relied on to finish the change of scene; the checks follow after
        // two seconds of running.
        game.Host.RunFor(2);

        // The same run, a new main screen on the dropped save.
        Assert.NotSame(first, game.Main);
        Assert.Equal(123456, game.Main.Gold);
        Assert.Equal(41, game.Main.tEnemy_Lv);
        Assert.Equal(2, game.Main.tMan.U_HuoBan_ID.Count);
        // Gold 77 was only set in memory, so finding it in the kept file shows that the running
        // game was saved before it was set aside.
        var kept = Assert.Single(Directory.GetFiles(_save.Root, "Profile.bin.before-import-*"));
        Assert.Contains("Gold = 77", SaveFileDump.Lines(kept));
        Assert.Empty(game.Host.Log.At(LogLevel.Error));
        // Quitting must not let the replaced screen write its 77 over the import.
        game.Host.Engine.Quit();
        Assert.Contains("Gold = 123456", SaveFileDump.Lines(_save.SaveFile));
    }

    [Fact]
    public void Cancelled_nothing_changes()
    {
        WriteDroppedSave();
        using var game = new MainSceneHost(_save.Root);
        var before = File.ReadAllBytes(_save.SaveFile);
        game.Host.Engine.DropFile(_elsewhere.SaveFile);
        Tap(game, "btn_No");

        Assert.False(game.Main.image_DroppedSave.ActiveSelf);
        Assert.Equal(before, File.ReadAllBytes(_save.SaveFile));
        // The pattern also matches names such as Profile.bin.before-import-..., so a list of one
        // proves that no backup was made.
        Assert.Equal([_save.SaveFile], Directory.GetFiles(_save.Root, "Profile.bin*"));
    }

    public static TheoryData<string> NotSaves() => ["damaged save", "picture", "another game's store", "missing"];

    [Theory]
    [MemberData(nameof(NotSaves))]
    public void A_file_that_is_no_readable_save_gets_one_line_and_nothing_is_touched(string what)
    {
        WriteDroppedSave();
        var file = Path.Join(_elsewhere.Root, "dropped.bin");
        // "missing" has no case here, so its file is never created and the drop names a path that
        // does not exist.
        switch (what)
        {
            case "damaged save":
                // Keeps the real beginning of a good save, so the file starts like one and breaks
                // off later.
                File.WriteAllBytes(file, File.ReadAllBytes(_elsewhere.SaveFile)[..200]);
                break;
            case "picture":
                File.WriteAllBytes(file, [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 0x0D]);
                break;
            case "another game's store":
                using (var foreign = new SaveDirectory())
                {
                    foreign.WriteStore(("HighScore", "10"));
                    File.Copy(foreign.SaveFile, file);
                }
                break;
        }
        using var game = new MainSceneHost(_save.Root);
        game.RunFor(1);
        // Taken after a second of play, so files written at the start are already included. Names
        // and bytes are both compared later, which catches an added, removed or changed file.
        var before = Directory.GetFiles(_save.Root).ToDictionary(f => f, File.ReadAllBytes);
        var gold = game.Main.Gold;
        // The lines shown before the drop, so the check below demands exactly one more line at the
        // end.
        var news = game.ShownNews();

        game.Host.Engine.DropFile(file);

        Assert.False(game.Main.image_DroppedSave.ActiveSelf, what);
        Assert.Equal([.. news, "这个文件不是本游戏可读取的存档，当前存档没有改动"], game.ShownNews());
        Assert.Single(game.Host.Log.At(LogLevel.Warning), w => w.StartsWith($"save import: the dropped file {file} is not a readable save", StringComparison.Ordinal));
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(_save.Root).Order());
        foreach (var (path, bytes) in before) Assert.True(bytes.SequenceEqual(File.ReadAllBytes(path)), what);
        Assert.Equal(gold, game.Main.Gold);
    }
}
