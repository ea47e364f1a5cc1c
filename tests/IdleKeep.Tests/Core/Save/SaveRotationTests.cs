/*
 * Drives SaveSystem through real saves in a temporary folder and reads the files back with
 * SaveFileDump. A save goes through four steps: the new values are written to a temporary file,
 * the old save is staged as the next backup, the backup is replaced, and then the save.
 * Store.AfterStep is called after each step, which lets a test stop a save there or look at the
 * disk. Disposing what Start returns ends a run, and starting again shows what the next run makes
 * of the files.
 */
using IdleKeep.Platform;
using IdleKeep.Testing;

namespace IdleKeep.Tests.Core.Save;

/// <summary>How the save file and its backup change places: a crash between any two steps still leaves
/// both, each whole, holding the last or the previous values.</summary>
public sealed class SaveRotationTests : IDisposable
{
    private readonly SaveDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private string Backup => SerializatorBinary.BackupPath(_dir.SaveFile);

    /// <summary>
    /// A type of its own, so that Assert.Throws cannot mistake a real failure of the save for the
    /// planned stop.
    /// </summary>
    private sealed class Crash : Exception;

    [Theory]
    [InlineData(SerializatorBinary.Step.TempWritten)]
    [InlineData(SerializatorBinary.Step.BackupStaged)]
    [InlineData(SerializatorBinary.Step.BackupReplaced)]
    [InlineData(SerializatorBinary.Step.SaveReplaced)]
    internal void A_crash_after_any_step_leaves_a_whole_save_and_backup(SerializatorBinary.Step step)
    {
        using (_dir.Start())
        {
            // Two saves are needed before the crash: the first makes the save, the second turns it
            // into a backup. The third then starts from save 2 and backup 1.
            for (var gold = 1; gold <= 2; gold++)
            {
                SaveSystem.SetInt("gold", gold);
                SaveSystem.SaveToDisk();
            }
            SaveSystem.SetInt("gold", 3);
            // Set only now, so the two saves before run to their end.
            SaveSystem.Store.AfterStep = s => { if (s == step) throw new Crash(); };
            Assert.Throws<Crash>(SaveSystem.SaveToDisk);
        }

        // Up to BackupReplaced the save still holds 2, and after SaveReplaced it holds 3. Single
        // also demands that the file can be read and has one line.
        Assert.Contains(Assert.Single(SaveFileDump.Lines(_dir.SaveFile)), new[] { "gold = 2", "gold = 3" });
        // The backup holds 1 until BackupReplaced and 2 from then on.
        Assert.Contains(Assert.Single(SaveFileDump.Lines(Backup)), new[] { "gold = 1", "gold = 2" });

        using (_dir.Start())
        {
            Assert.InRange(SaveSystem.GetInt("gold"), 2, 3);
            // A further save must succeed over whatever temporary files the stopped one left
            // behind.
            SaveSystem.SetInt("gold", 4);
            SaveSystem.SaveToDisk();
            Assert.False(SaveSystem.LastWriteFailed);
        }
        Assert.Equal(new[] { "gold = 4" }, SaveFileDump.Lines(_dir.SaveFile));
    }

    [Fact]
    public void The_backup_is_there_at_every_step_of_a_save()
    {
        using var run = _dir.Start();
        SaveSystem.SetInt("gold", 1);
        SaveSystem.SaveToDisk();
        SaveSystem.SetInt("gold", 2);
        SaveSystem.SaveToDisk();
        var seen = new List<string>();
        // Reads the backup in the middle of the save; a step at which it was missing or half
        // written would show up here.
        SaveSystem.Store.AfterStep = s => seen.Add($"{s}: {string.Join(",", SaveFileDump.Lines(Backup))}");

        SaveSystem.SetInt("gold", 3);
        SaveSystem.SaveToDisk();

        // The backup changes from 1 to 2 before the save changes from 2 to 3, so the values of the
        // last finished save are under one of the two names throughout.
        Assert.Equal(new[]
        {
            "TempWritten: gold = 1",
            "BackupStaged: gold = 1",
            "BackupReplaced: gold = 2",
            "SaveReplaced: gold = 2",
        }, seen);
        // The staged file becomes the backup by taking its name, so nothing may remain under the
        // staged one.
        Assert.False(File.Exists(SerializatorBinary.StagedBackupPath(_dir.SaveFile)));
    }

    [Fact]
    public void A_missing_save_loads_the_backup_and_is_put_back()
    {
        using (_dir.Start())
        {
            SaveSystem.SetInt("gold", 1);
            SaveSystem.SaveToDisk();
            SaveSystem.SetInt("gold", 2);
            SaveSystem.SaveToDisk();
        }
        // With the save gone only the backup is left, and it is one save behind: it holds 1, not
        // 2.
        File.Delete(_dir.SaveFile);

        using (var run = _dir.Start())
        {
            Assert.Equal(1, SaveSystem.GetInt("gold"));
            Assert.Contains(run.Log.At(LogLevel.Warning), m => m.Contains("is missing"));
            Assert.Contains(run.Log.At(LogLevel.Warning), m => m.Contains("Loading the backup save file"));
        }
        // By the end of the run the save is back with the backup's values, and the backup still
        // holds them too.
        Assert.Equal(new[] { "gold = 1" }, SaveFileDump.Lines(_dir.SaveFile));
        Assert.Equal(new[] { "gold = 1" }, SaveFileDump.Lines(Backup));
    }

    // What a save stopped by a kill leaves (a whole or a cut file, a second name of the save), or a careless hand puts
    // there while the game runs, after the start has looked.
    [Theory]
    [InlineData("Profile.bin.tmp", "a cut file")]
    [InlineData("Profile.bin.bak.tmp", "a second name of the save")]
    [InlineData("Profile.bin.tmp", OddFiles.LinkOut)]
    [InlineData("Profile.bin.bak.tmp", OddFiles.LinkOut)]
    [InlineData("Profile.bin.tmp", OddFiles.Fifo)]
    [InlineData("Profile.bin.bak.tmp", OddFiles.ZeroLink)]
    public void The_next_save_clears_what_lies_under_a_temporary_name_without_following_it(string name, string kind)
    {
        // Lies outside the save folder under a name of its own, as the target the links must not
        // reach.
        var outside = Path.Join(Path.GetTempPath(), $"idlekeep-outside-{Guid.NewGuid():N}");
        File.WriteAllText(outside, "someone else's");
        try
        {
            using (_dir.Start())
            {
                SaveSystem.SetInt("gold", 1);
                SaveSystem.SaveToDisk();
                // Placed after the start and a first save, so the next save has to deal with it
                // without help from the checks made at the start.
                var path = Path.Join(_dir.Root, name);
                // A second name shares its content with the save, so writing into it in place
                // would overwrite the save too. The temporary name has to be removed before a new
                // file is written there.
                if (kind == "a cut file") File.WriteAllBytes(path, File.ReadAllBytes(_dir.SaveFile)[..100]);
                else if (kind == "a second name of the save") Assert.True(FileLink.TryCreate(_dir.SaveFile, path));
                else OddFiles.Make(kind, path, outside, RegularFile.SaveLimit);

                SaveSystem.SetInt("gold", 2);
                SaveSystem.SaveToDisk();
                Assert.False(SaveSystem.LastWriteFailed);
            }

            Assert.Equal(new[] { "gold = 2" }, SaveFileDump.Lines(_dir.SaveFile));
            Assert.Equal(new[] { "gold = 1" }, SaveFileDump.Lines(Backup));
            Assert.Equal("someone else's", File.ReadAllText(outside));
            // Both names must be free afterwards, whichever of the two was taken.
            Assert.Equal(FileKind.Missing, RegularFile.KindOf(SerializatorBinary.TempPath(_dir.SaveFile)));
            Assert.Equal(FileKind.Missing, RegularFile.KindOf(SerializatorBinary.StagedBackupPath(_dir.SaveFile)));
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void A_data_folder_removed_while_the_game_runs_is_made_again_by_the_next_save()
    {
        using (_dir.Start())
        {
            SaveSystem.SetInt("gold", 1);
            SaveSystem.SaveToDisk();
            // Takes the save away together with the folder, so the next save finds neither.
            Directory.Delete(_dir.Root, recursive: true);

            SaveSystem.SetInt("gold", 2);
            SaveSystem.SaveToDisk();
            Assert.False(SaveSystem.LastWriteFailed);
        }

        Assert.Equal(new[] { "gold = 2" }, SaveFileDump.Lines(_dir.SaveFile));
        // There was no earlier save left to keep, so no backup is made.
        Assert.False(File.Exists(Backup));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(_dir.Root));
    }
}
