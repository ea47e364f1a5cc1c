/*
 * Tests the two ways a save leaves and enters the game. Export runs inside a hosted main scene,
 * started from the settings panel or by calling its click method, and shows the path of the copy
 * with a button to open its folder. Import calls SaveImport.Run on two directories with no scene
 * running, and its result is 0 when the file was taken and 1 when it was refused. The refusal
 * tests share RefusedAndUntouched, which prepares a save, runs the import and compares the folder
 * before and after.
 */
using System.Text;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Testing;

namespace IdleKeep.Tests.Settings;

/// <summary>导出存档 writes a readable copy of the current game; --import takes only a save of this game,
/// keeps the save it replaces and leaves everything alone when it refuses.</summary>
public sealed class SaveExportImportTests : IDisposable
{
    private readonly SaveDirectory _save = new();
    private readonly SaveDirectory _elsewhere = new();

    public void Dispose()
    {
        _save.Dispose();
        _elsewhere.Dispose();
    }

    /// <summary>
    /// The clock reading handed to SaveImport.Run. It is fixed so that the backup's name is known
    /// beforehand: 12:00:05 becomes 120005.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 5);

    [Fact]
    public void Export_writes_a_dated_copy_of_the_game_as_it_is_now_and_says_where()
    {
        using var game = new MainSceneHost(_save.Root);
        var opener = new FakeFolderOpener();
        // Replaces the opener before the export, because the panel offers its open button only
        // when there is one.
        game.Host.Engine.FolderOpener = opener;
        // Set in memory only; the export has to write it out itself for the copy to hold 4321.
        game.Main.Gold = 4321;
        game.Host.Tap(game.Main.image_BG.Find("btn_Settings")!.GetComponent<Button>()!);
        game.Host.Tap(game.Main.image_Settings_BG.Find("Window/btn_Settings_Export")!.GetComponent<Button>()!);

        // The hyphen in the pattern leaves out Profile.bin itself, so only the copy is counted.
        var copy = Assert.Single(Directory.GetFiles(_save.Root, "Profile-*.bin"));
        Assert.Matches(@"Profile-\d{4}-\d{2}-\d{2}-\d{6}\.bin$", copy);
        // Equal bytes show that the save itself was brought up to date as well, not just the copy.
        Assert.Equal(File.ReadAllBytes(_save.SaveFile), File.ReadAllBytes(copy));
        Assert.True(game.Main.image_Exported.ActiveSelf);
        // The panel breaks a long path over several lines, so the breaks are taken out before
        // comparing.
        Assert.Equal(copy, game.Main.text_Exported_Path.Text.Replace("\n", ""));
        game.Host.Tap(game.Main.image_Exported.Find("Window/btn_Exported_Open")!.GetComponent<Button>()!);
        Assert.Equal([Path.GetDirectoryName(copy)!], opener.Opened);

        // Loads the copy as a save in its own right, under the usual name in the other directory.
        // The host comes first because Initialize is given only a file name, and the copy must be
        // in place before Initialize reads it.
        using var host = new HeadlessHost(_elsewhere.Root);
        File.Copy(copy, _elsewhere.SaveFile);
        SaveSystem.Initialize("Profile.bin");
        Assert.Equal(4321, SaveSystem.GetInt("Gold"));
    }

    [Fact]
    public void Import_puts_the_file_in_place_and_keeps_the_save_it_replaces()
    {
        _elsewhere.WriteStore((YSZC.AgreeKey, "True"), (C_Main.SavedGameKey, "1"), ("Gold", "777"));
        _save.WriteStore((YSZC.AgreeKey, "True"), (C_Main.SavedGameKey, "1"), ("Gold", "5"));
        var before = File.ReadAllBytes(_save.SaveFile);
        var log = new CapturingLog();

        Assert.Equal(0, SaveImport.Run(_elsewhere.SaveFile, _save.Root, Noon, log));

        Assert.Equal(File.ReadAllBytes(_elsewhere.SaveFile), File.ReadAllBytes(_save.SaveFile));
        // The replaced save is moved aside byte for byte, under a name built from the time passed
        // in.
        Assert.Equal(before, File.ReadAllBytes(_save.SaveFile + ".before-import-2026-12-24-120005"));
        // Starting the game on the result shows that the imported file is not only in place but
        // also loads.
        using var game = new MainSceneHost(_save.Root);
        Assert.Equal(777, game.Main.Gold);
    }

    [Fact]
    public void Import_into_a_folder_with_no_save_keeps_no_backup()
    {
        // A single known key is enough for the file to count as a save of this game; neither the
        // gold nor the saved-game key is required.
        _elsewhere.WriteStore((YSZC.AgreeKey, "True"));

        Assert.Equal(0, SaveImport.Run(_elsewhere.SaveFile, _save.Root, Noon, new CapturingLog()));
        // Lists the whole folder without a pattern, so a leftover temporary file would fail the
        // test as well as a backup.
        Assert.Equal([_save.SaveFile], Directory.GetFiles(_save.Root));
    }

    /// <summary>
    /// The settings file is well-formed and belongs to this game, yet it is no save; the empty
    /// array gives a file of zero bytes.
    /// </summary>
    public static TheoryData<string, byte[]> NotSaves() => new()
    {
        { "random bytes", [0x00, 0xFF, 0x13, 0x37, 0x80, 0x01] },
        { "a settings file", SettingsJson.Write(new GameSettings()) },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(NotSaves))]
    public void A_file_that_is_no_save_is_refused_with_one_line_and_nothing_touched(string what, byte[] content)
    {
        var file = Path.Join(_elsewhere.Root, "incoming.bin");
        File.WriteAllBytes(file, content);
        RefusedAndUntouched(file, what);
    }

    /// <summary>
    /// The second value of a row must appear in the logged line, so the refusal has to name the
    /// right cause. The limit 16,777,216 is 16 * 1024 * 1024 bytes.
    /// </summary>
    [Theory]
    [InlineData(OddFiles.Fifo, "it is a FIFO, not a file")]
    [InlineData(OddFiles.Folder, "it is a directory, not a file")]
    [InlineData(OddFiles.ZeroLink, "it is a device, not a file")]
    [InlineData(OddFiles.Huge, "more than the 16,777,216 a file of this game may hold; it was not read")]
    public void Anything_but_a_file_of_a_save_size_is_refused_before_it_is_read(string kind, string why)
    {
        var file = Path.Join(_elsewhere.Root, "incoming.bin");
        OddFiles.Make(kind, file, "", RegularFile.SaveLimit);
        // Opening a FIFO that nobody writes to can block for ever, and /dev/zero never ends. The
        // time limit turns an import that tries to read them into a failed test instead of a stuck
        // run.
        NoHang.Within(10, () => RefusedAndUntouched(file, kind, why));
        RefusedAndUntouched("/dev/zero", "the device itself", "it is a device, not a file");
    }

    [Fact]
    public void A_store_of_another_game_or_with_no_pairs_is_refused()
    {
        // The store can be read without error, so only its unknown key can give it away.
        _elsewhere.WriteStore(("HighScore", "10"));
        RefusedAndUntouched(_elsewhere.SaveFile, "foreign keys");

        var empty = Path.Join(_elsewhere.Root, "empty-store.bin");
        // A well-formed store holding zero pairs; the stream is closed before the import opens the
        // file.
        using (var stream = File.Create(empty)) NrbfSaveWriter.Write(new DataState(), stream);
        RefusedAndUntouched(empty, "no pairs");

        RefusedAndUntouched(Path.Join(_elsewhere.Root, "missing.bin"), "missing");
    }

    [Fact]
    public void Without_a_file_manager_the_export_shows_its_path_and_no_button_to_open_it()
    {
        using var game = new MainSceneHost(_save.Root);
        game.Main.click_Settings_Export();
        Assert.True(game.Main.image_Exported.ActiveSelf);
        Assert.False(game.Main.btn_Exported_Open.ActiveSelf);
    }

    [Fact]
    public void A_file_manager_that_does_not_start_leaves_the_folder_named_in_a_line()
    {
        using var game = new MainSceneHost(_save.Root);
        // This opener notes the folder and returns false, which is how a file manager that did not
        // start is reported. Since an opener is present, the button is shown and can be tapped.
        game.Host.Engine.FolderOpener = new FakeFolderOpener { Works = false };
        game.Main.click_Settings_Export();
        game.Host.Tap(game.Main.btn_Exported_Open.GetComponent<Button>()!);
        Assert.Contains("无法打开文件夹，请在文件管理器中前往：" + _save.Root, game.ShownNews());
    }

    /// <summary>
    /// With width 20, "/home/ann/.local/" has 17 characters and "share/" would make 23, so the line
    /// ends there. A piece without a separator is never cut: the 29 characters of the dated file
    /// name stay whole at width 20, as does "Profile.bin" at width 4.
    /// </summary>
    [Theory]
    // Broken after separators only, each line as full as the width allows.
    [InlineData("/home/ann/.local/share/IdleKeep/Profile-2027-01-04-160000.bin", 20,
        "/home/ann/.local/\nshare/IdleKeep/\nProfile-2027-01-04-160000.bin")]
    [InlineData(@"C:\Users\ann\AppData\Local\IdleKeep\Profile.bin", 24, @"C:\Users\ann\AppData\" + "\n" + @"Local\IdleKeep\" + "\n" + "Profile.bin")]
    [InlineData("/tmp/Profile.bin", 40, "/tmp/Profile.bin")]
    [InlineData("Profile.bin", 4, "Profile.bin")]
    public void An_exported_path_is_broken_only_after_folder_separators(string path, int characters, string lines)
    {
        // One canvas unit per character: the width is a number of characters.
        Assert.Equal(lines, FolderPath.Wrapped(path, characters, 1, new CharacterCount()));
    }

    private sealed class CharacterCount : IdleKeep.Platform.Text.IGlyphMeasurer
    {
        public float MeasureWidth(string text, float fontSize) => text.Length * fontSize;

        public float LineHeight(float fontSize) => fontSize;
    }

    /// <summary>
    /// Writes a fresh save on every call, so one test may call it several times. It then expects
    /// the result 1, a single error line and a folder with the same names and bytes. When why is
    /// null the reason in the brackets is not checked.
    /// </summary>
    private void RefusedAndUntouched(string file, string what, string? why = null)
    {
        _save.WriteStore((YSZC.AgreeKey, "True"), ("Gold", "5"));
        var before = Directory.GetFiles(_save.Root).ToDictionary(f => f, File.ReadAllBytes);
        var log = new CapturingLog();

        Assert.Equal(1, SaveImport.Run(file, _save.Root, Noon, log));

        // The log is new for this call, so a second error from the same refusal would fail here.
        var line = Assert.Single(log.At(LogLevel.Error));
        Assert.StartsWith($"save import: {file} is not a readable save of this game (", line);
        Assert.EndsWith("); nothing was imported", line);
        if (why != null) Assert.Contains(why, line);
        // Names are compared first, which catches added or missing files; the loop then catches
        // changed content.
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(_save.Root).Order());
        foreach (var (path, bytes) in before) Assert.True(bytes.SequenceEqual(File.ReadAllBytes(path)), what);
    }
}
