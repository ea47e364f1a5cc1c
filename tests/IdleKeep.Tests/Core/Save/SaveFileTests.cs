/*
 * Drives the static SaveSystem through real files and checks what lands on disk: the text, the
 * order of pairs, the backup and the handling of failed writes. A run opened with _dir.Start() has
 * the store ready on Profile.bin, and tests that need to prove a value came from the file close
 * one run and open a second over the same directory. SaveFileDump reads a file without going
 * through the store, so the disk can be checked apart from what is in memory. SaveToDisk has to be
 * called before the file is inspected.
 */
using System.Text;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Core.Save;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so cases do not share this
    /// object, and Dispose runs after each of them.
    /// </summary>
    private readonly SaveDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The last text holds the edges of the UTF-8 lengths: U+0080 and U+07FF are the first and last
    /// two-byte characters, U+0800 and U+FFFF the first and last three-byte ones. The emoji is a
    /// surrogate pair, and "1|2|3" contains the separator that vectors and colours use.
    /// </summary>
    [Theory]
    [InlineData("中文存档 金币")]
    [InlineData("")]
    [InlineData("😀 outside the basic plane")]
    [InlineData("1|2|3")]
    [InlineData(" \t\n\0 ")]
    [InlineData("\uFFFF\u0080\u07FF\u0800")]
    public void Any_text_comes_back_from_the_file_unchanged(string text)
    {
        using (_dir.Start())
        {
            SaveSystem.SetString("text", text);
            SaveSystem.SaveToDisk();
        }
        // The second run has to get the text from the file. The default "missing" tells a lost key
        // from a stored empty string.
        using (_dir.Start())
            Assert.Equal(text, SaveSystem.GetString("text", "missing"));
    }

    [Fact]
    public void A_full_store_comes_back_pair_for_pair_in_order()
    {
        var expected = new List<string>();
        using (_dir.Start())
        {
            // The values run from -500 at i = 0 to 40163 at i = 1099, so both signs are covered.
            for (var i = 0; i < 1100; i++)
            {
                SaveSystem.SetInt("U_HuoBan_ID" + i, i * 37 - 500);
                expected.Add($"U_HuoBan_ID{i} = {i * 37 - 500}");
            }
            // Pair 3 held 3 * 37 - 500 = -389. Writing it again must replace the value where it
            // stands, so the expected list changes at index 3 and the count stays at 1100.
            SaveSystem.SetInt("U_HuoBan_ID3", 1);
            expected[3] = "U_HuoBan_ID3 = 1";
            SaveSystem.SaveToDisk();
        }
        using (_dir.Start())
        {
            Assert.Equal(1100, SaveSystem.data.Count);
            Assert.Equal(-500 + 37 * 1099, SaveSystem.GetInt("U_HuoBan_ID1099"));
        }
        Assert.Equal(expected, SaveFileDump.Lines(_dir.SaveFile));
    }

    [Fact]
    public void Keys_are_in_clear_and_values_never_are()
    {
        var pairs = new Dictionary<string, string>
        {
            ["tGold"] = "987654321",
            ["tName"] = "勇者之名",
            ["U_HuoBan_ID12"] = "32",
            ["webTime_Saved"] = "2026-06-01 12:00:00",
        };
        using (_dir.Start())
        {
            foreach (var (k, v) in pairs) SaveSystem.SetString(k, v);
            SaveSystem.SaveToDisk();
            // The pairs held in memory must not carry the plain value either, not just those in
            // the file.
            foreach (var v in pairs.Values) Assert.DoesNotContain(SaveSystem.data.items, p => p.Value == v);
        }
        var bytes = File.ReadAllBytes(_dir.SaveFile);
        foreach (var (k, v) in pairs)
        {
            Assert.True(Contains(bytes, Encoding.UTF8.GetBytes(k)), $"key {k} should be in clear");
            Assert.False(Contains(bytes, Encoding.UTF8.GetBytes(v)), $"value {v} is in clear");
        }
    }

    [Fact]
    public void An_empty_store_writes_no_file()
    {
        // The whole directory is listed, so a stray temporary or backup file would fail the test
        // as well as a save file.
        using (_dir.Start()) SaveSystem.SaveToDisk();

        Assert.Empty(Directory.GetFiles(_dir.Root));
    }

    [Fact]
    public void A_second_Initialize_keeps_the_first_file()
    {
        using var run = _dir.Start();
        // The run has already opened Profile.bin, so this call must change nothing: the later
        // write goes to the first file and Other.bin is not created.
        SaveSystem.Initialize("Other.bin");
        SaveSystem.SetInt("a", 1);
        SaveSystem.SaveToDisk();

        Assert.Equal("Profile.bin", SaveSystem.file);
        Assert.True(File.Exists(_dir.SaveFile));
        Assert.False(File.Exists(Path.Join(_dir.Root, "Other.bin")));
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_the_backup()
    {
        using var run = _dir.Start();
        SaveSystem.SetInt("gold", 1);
        SaveSystem.SaveToDisk();
        // The second write moves gold = 1 into the backup and puts gold = 2 in its place. The
        // temporary file used on the way must be gone afterwards.
        SaveSystem.SetInt("gold", 2);
        SaveSystem.SaveToDisk();

        Assert.Equal(new[] { "gold = 2" }, SaveFileDump.Lines(_dir.SaveFile));
        Assert.Equal(new[] { "gold = 1" }, SaveFileDump.Lines(SerializatorBinary.BackupPath(_dir.SaveFile)));
        Assert.False(File.Exists(SerializatorBinary.TempPath(_dir.SaveFile)));
    }

    [Fact]
    public void A_write_with_nothing_new_leaves_the_file_alone()
    {
        using var run = _dir.Start();
        SaveSystem.SetInt("gold", 1);
        SaveSystem.SaveToDisk();
        // Neither a repeated save nor setting the same value again counts as a change. The absent
        // backup proves it, because a real second write would have made one.
        SaveSystem.SaveToDisk();
        SaveSystem.SetInt("gold", 1);
        SaveSystem.SaveToDisk();

        Assert.False(File.Exists(SerializatorBinary.BackupPath(_dir.SaveFile)));

        // A real change does write, and the backup then holds the 1 that was on disk.
        SaveSystem.SetInt("gold", 2);
        SaveSystem.SaveToDisk();
        Assert.Equal(new[] { "gold = 1" }, SaveFileDump.Lines(SerializatorBinary.BackupPath(_dir.SaveFile)));
    }

    [Fact]
    public void Failed_writes_are_logged_once_keep_the_old_file_and_are_tried_again()
    {
        using var run = _dir.Start();
        SaveSystem.SetInt("gold", 1);
        SaveSystem.SaveToDisk();
        var before = File.ReadAllBytes(_dir.SaveFile);
        // A folder where the new file must go makes the write fail even for root.
        var blocker = Directory.CreateDirectory(SerializatorBinary.TempPath(_dir.SaveFile));

        // Three writes fail in a row, with 2, 3 and 4. The file must keep its bytes from gold = 1,
        // and the log must hold one error line, not three.
        for (var gold = 2; gold <= 4; gold++)
        {
            SaveSystem.SetInt("gold", gold);
            SaveSystem.SaveToDisk();
        }

        Assert.Equal(before, File.ReadAllBytes(_dir.SaveFile));
        Assert.Equal(new[] { "gold = 1" }, SaveFileDump.Lines(_dir.SaveFile));
        Assert.Single(run.Log.At(LogLevel.Error), m => m.Contains("could not write") && m.Contains(_dir.SaveFile));
        Assert.True(SaveSystem.LastWriteFailed);

        // No value is set between removing the folder and this save, so the write happens just
        // because the failed change is still pending. It puts gold = 4 on disk, which the backup
        // shows once 5 has been written over it.
        blocker.Delete();
        SaveSystem.SaveToDisk();
        SaveSystem.SetInt("gold", 5);
        SaveSystem.SaveToDisk();

        Assert.Equal(new[] { "gold = 5" }, SaveFileDump.Lines(_dir.SaveFile));
        Assert.Equal(new[] { "gold = 4" }, SaveFileDump.Lines(SerializatorBinary.BackupPath(_dir.SaveFile)));
        Assert.False(SaveSystem.LastWriteFailed);
        // Recovery is reported once, and the error count over the whole run is still one.
        Assert.Single(run.Log.At(LogLevel.Log), m => m.Contains("written again"));
        Assert.Single(run.Log.At(LogLevel.Error));
    }

    /// <summary>
    /// IndexOf gives the position of the first match or -1, so a match at position 0 counts as
    /// found.
    /// </summary>
    private static bool Contains(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle) >= 0;
}
