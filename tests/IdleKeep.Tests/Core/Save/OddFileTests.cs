/*
 * Puts folders, links, pipes and other odd things where the game expects its own files, then
 * starts a headless game or takes the folder lock and looks at what is left on disk. Each case
 * gets a fresh save folder and a second folder outside it, whose one file serves as the target of
 * links. That file's bytes are compared afterwards, which shows whether a link was written
 * through. Work that could block on a pipe or an endless device runs inside NoHang, so a hang
 * becomes a failure. Further cases cover a link to a good save and side files with damaged JSON.
 */
using System.Text;
using IdleKeep.Platform;
using IdleKeep.Testing;

namespace IdleKeep.Tests.Core.Save;

/// <summary>Every file the game opens in its data folder, with something else under its name: the start neither hangs
/// nor fails, what stood there is set aside without being opened (or, for a temporary file, dropped), nothing outside
/// the folder is written, and the game saves and keeps its side files as usual.</summary>
public sealed class OddFileTests : IDisposable
{
    private readonly SaveDirectory _save = new();
    private readonly string _outsideFolder = Directory.CreateTempSubdirectory("idlekeep-outside-").FullName;
    /// <summary>
    /// What the outside file holds before a case and must still hold after it.
    /// </summary>
    private static readonly byte[] OutsideBytes = Encoding.UTF8.GetBytes("a file of someone else's");

    /// <summary>
    /// The outside file has to exist before any link to it is made; the field initialisers have
    /// already created its folder by now.
    /// </summary>
    public OddFileTests() => File.WriteAllBytes(Outside, OutsideBytes);

    public void Dispose()
    {
        _save.Dispose();
        Directory.Delete(_outsideFolder, recursive: true);
    }

    private string Outside => Path.Join(_outsideFolder, "elsewhere.txt");

    /// <summary>
    /// Crosses each game file name with each kind of odd thing, so a name or kind added to OddFiles
    /// is covered without a change here.
    /// </summary>
    public static TheoryData<string, string> EveryFileAndKind()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in OddFiles.GameFiles)
            foreach (var kind in OddFiles.Kinds)
                data.Add(name, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryFileAndKind))]
    public void Anything_under_a_game_file_name_is_set_aside_or_replaced_and_the_game_saves(string name, string kind)
    {
        var path = Path.Join(_save.Root, name);
        // The odd thing must be in place before the game is built, because it is the start that
        // meets it.
        OddFiles.Make(kind, path, Outside, OddFiles.LimitOf(name));

        NoHang.Within(20, () =>
        {
            using var game = new MainSceneHost(_save.Root);
            // A changed volume makes the game write Settings.json, whose value is read back below.
            game.Main.ChangeSettings(game.Main.Settings with { Volume = 0.25f });
            // The game runs this long so that Stats.json has at least one sample to show below.
            game.RunFor(61);
            game.Main.Gold = 4321;
            game.Main.SaveGame();
            // The first save may find no earlier save to keep; the second does, so the backup and
            // its temporary name are used as well.
            game.Main.SaveGame();
        });

        Assert.Equal(OutsideBytes, File.ReadAllBytes(Outside));
        Assert.Empty(OddFiles.NotPlain(_save.Root, OddFiles.GameFiles));
        // The store keeps values scrambled, so the text goes through Crypt again before it is
        // compared.
        Assert.Equal("4321", SaveSystem.Crypt(SerializatorBinary.LoadBinary(_save.SaveFile).Find("Gold")!.Value));
        Assert.Equal(0.25f, SettingsJson.Read(File.ReadAllBytes(Path.Join(_save.Root, "Settings.json"))).Volume);
        Assert.NotEmpty(StatsJson.Read(File.ReadAllBytes(Path.Join(_save.Root, "Stats.json"))));
        var aside = Directory.GetFileSystemEntries(_save.Root, name + ".damaged-*");
        // A temporary file is the game's own to drop; one the game reads is kept for a look, unless it was a readable link.
        if (!name.EndsWith(".tmp", StringComparison.Ordinal)) Assert.Single(aside);
    }

    [Fact]
    public void A_save_that_links_to_a_save_elsewhere_is_read_and_its_backup_is_a_file_of_the_game_own()
    {
        var elsewhere = Path.Join(_outsideFolder, "Profile.bin");
        // Written as an ordinary save first and then moved out, so the link leads to a file the
        // game can load.
        _save.WriteStore((YSZC.AgreeKey, "True"), (C_Main.SavedGameKey, "1"), ("Gold", "777"));
        File.Move(_save.SaveFile, elsewhere);
        File.CreateSymbolicLink(_save.SaveFile, elsewhere);
        var before = File.ReadAllBytes(elsewhere);

        using (var game = new MainSceneHost(_save.Root))
        {
            // The value 777 exists only in the file outside, so finding it here proves the link
            // was followed for reading.
            Assert.Equal(777, game.Main.Gold);
            game.Main.SaveGame();
        }

        // The save replaces the link itself. Writing through it would have changed the file
        // outside.
        Assert.Equal(before, File.ReadAllBytes(elsewhere));
        Assert.Equal(FileKind.Regular, RegularFile.KindOf(_save.SaveFile));
        Assert.Equal(FileKind.Regular, RegularFile.KindOf(SerializatorBinary.BackupPath(_save.SaveFile)));
        // The backup must hold the old content as a file of its own. Moving the link to the backup
        // name would give the same bytes, but the check of its kind would fail.
        Assert.Equal(before, File.ReadAllBytes(SerializatorBinary.BackupPath(_save.SaveFile)));
    }

    /// <summary>
    /// Each content is tried under both names, which is why several rows carry settings fields and
    /// samples together. They cover a version of the wrong type, numbers such as 1e400 that are
    /// beyond a double, NaN, which JSON does not have, fields of the wrong shape and very deep
    /// nesting. In the last row one outer and 5000 inner braces are opened, hence the 5001 that
    /// close it.
    /// </summary>
    public static TheoryData<string, string> DamagedSideFiles()
    {
        var contents = new[]
        {
            """{"version":"1","samples":[]}""",
            """{"version":true,"samples":[]}""",
            """{"version":[1],"samples":[]}""",
            """{"version":1e400,"samples":[]}""",
            """{"version":1,"soundOn":true,"volume":1e400,"fullScreen":false,"numberFormat":"compact","samples":[[0,1,2,3,1e400]]}""",
            """{"version":1,"soundOn":true,"volume":NaN,"fullScreen":false,"numberFormat":"compact","samples":[[0,NaN,2,3,4]]}""",
            """{"version":1,"soundOn":{"deep":[]},"volume":0.5,"fullScreen":false,"numberFormat":null,"samples":{"a":1}}""",
            """{"version":1,"samples":[[0,1,2,3,4],"row"]}""",
            new string('[', 100_000) + new string(']', 100_000),
            "{\"version\":1,\"x\":" + string.Concat(Enumerable.Repeat("{\"a\":", 5000)) + "1" + new string('}', 5001),
        };
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { "Settings.json", "Stats.json" })
            foreach (var content in contents)
                data.Add(file, content);
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedSideFiles))]
    public void A_side_file_of_any_content_is_read_or_set_aside_never_a_failed_start(string file, string content)
    {
        var path = Path.Join(_save.Root, file);
        File.WriteAllText(path, content);

        using var game = new MainSceneHost(_save.Root);
        game.RunFor(61);

        // Each of these rows must end with exactly one file set aside, its content unchanged, and
        // a warning that names the path it came from.
        var aside = Assert.Single(Directory.GetFiles(_save.Root, file + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(game.Host.Log.At(LogLevel.Warning), w => w.Contains(path + " cannot be read", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(OddFiles.Fifo)]
    [InlineData(OddFiles.Folder)]
    [InlineData(OddFiles.LinkOut)]
    [InlineData(OddFiles.ZeroLink)]
    public void The_lock_takes_its_name_back_from_anything_but_a_file_and_never_opens_it(string kind)
    {
        var path = Path.Join(_save.Root, DataDirectoryLock.FileName);
        OddFiles.Make(kind, path, Outside, 0);

        NoHang.Within(10, () =>
        {
            // The message is passed on as the assertion's text, so a refused lock tells its
            // reason.
            Assert.True(DataDirectoryLock.TryAcquire(_save.Root, out var held, out var message), message);
            using (held)
            {
                // The note words both kinds of link as "a symbolic link", while the kinds tell
                // them apart by target. The replacements bring the two together; a pipe or a
                // folder is looked for under its own wording.
                Assert.Contains("is " + kind.Replace("a link out of the folder", "a symbolic link").Replace("a link to /dev/zero", "a symbolic link"), held.Note);
                // While the first lock is held a second try must fail, even from the same process.
                // This shows that the name taken back carries a working lock.
                Assert.False(DataDirectoryLock.TryAcquire(_save.Root, out _, out _));
            }
        });

        Assert.Equal(FileKind.Regular, RegularFile.KindOf(path));
        // The lock sets things aside under ".odd-", not under the ".damaged-" used for saves and
        // side files.
        Assert.Single(Directory.GetFileSystemEntries(_save.Root, DataDirectoryLock.FileName + ".odd-*"));
        Assert.Equal(OutsideBytes, File.ReadAllBytes(Outside));
    }
}
