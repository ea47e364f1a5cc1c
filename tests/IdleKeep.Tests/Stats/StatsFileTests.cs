/*
 * Puts prepared content at Stats.json, runs the main scene on the folder and compares the history
 * in memory with the file on disk. The history is read when the scene starts, so the file must be
 * there before MainSceneHost is created. While the game runs, a sample is added for each minute
 * played and the file is written again through a .tmp file that is renamed over it. The tests
 * therefore run one second past the minute before they count samples.
 */
using System.Text;
using IdleKeep.Platform;

namespace IdleKeep.Tests.Stats;

/// <summary>A stats file the game cannot read is kept aside under a name that says so, and the game starts an
/// empty history and writes a new file; the save is not touched.</summary>
public sealed class StatsFileTests : IDisposable
{
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    private string StatsPath => Path.Join(_save.Root, "Stats.json");

    /// <summary>
    /// Two samples, at 60 and 120 seconds. It serves whole as a good file and cut as a damaged one.
    /// </summary>
    private static readonly byte[] Valid = StatsJson.Write(new List<StatsSample> { new(60, 1, 9000, 10, 600), new(120, 2, 9001, 10, 600) });

    /// <summary>
    /// A readable row holds five whole numbers, the time first. 2147483648 is one more than an int
    /// can hold, and the last entry has a second row at 60 after one at 120. One bad row rejects
    /// the whole file.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged() => new()
    {
        { "empty", [] },
        { "garbage", [0x00, 0xFF, 0x13, 0x37, 0x80] },
        { "cut short", Valid[..(Valid.Length / 2)] },
        { "not an object", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "another version", Encoding.UTF8.GetBytes("""{"version":2,"samples":[]}""") },
        { "a short row", Encoding.UTF8.GetBytes("""{"version":1,"samples":[[60,1,2,3]]}""") },
        { "a fraction", Encoding.UTF8.GetBytes("""{"version":1,"samples":[[60,1.5,2,3,4]]}""") },
        { "too big for the game", Encoding.UTF8.GetBytes("""{"version":1,"samples":[[60,2147483648,2,3,4]]}""") },
        { "a text", Encoding.UTF8.GetBytes("""{"version":1,"samples":[[60,"1",2,3,4]]}""") },
        { "time running backwards", Encoding.UTF8.GetBytes("""{"version":1,"samples":[[120,1,2,3,4],[60,1,2,3,4]]}""") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_set_aside_and_a_fresh_history_written(string what, byte[] content)
    {
        File.WriteAllBytes(StatsPath, content);

        using var game = new MainSceneHost(_save.Root);
        Assert.Empty(game.Main.tStatsHistory.Day);
        var aside = Assert.Single(Directory.GetFiles(_save.Root, "Stats.json.damaged-*"));
        // The file set aside must hold the damaged bytes unchanged.
        Assert.Equal(content, File.ReadAllBytes(aside));
        var warning = Assert.Single(game.Host.Log.At(LogLevel.Warning), w => w.StartsWith("stats history:", StringComparison.Ordinal));
        Assert.Contains("moved it to " + aside, warning);
        Assert.Contains("a new history starts", warning);

        // 61 seconds pass the first full minute, so the new file holds exactly one sample.
        game.RunFor(61);
        Assert.Single(StatsJson.Read(File.ReadAllBytes(StatsPath)));
        Assert.True(File.Exists(_save.SaveFile), what);
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_replaced()
    {
        File.WriteAllBytes(StatsPath, Valid);
        // Ten bytes of a good file, like a write that was broken off; the start must read
        // Stats.json and not this.
        File.WriteAllBytes(StatsPath + ".tmp", Valid[..10]);
        // The played time agrees with the last sample at 120, so the history goes on from there
        // and the next minute makes 2 + 1 = 3 samples.
        _save.WriteStore(("tGameSaveData", "1"), ("tGamePlayedTime", "120"));

        using var game = new MainSceneHost(_save.Root);
        Assert.Equal(StatsJson.Read(Valid), game.Main.tStatsHistory.Day);
        game.RunFor(61);

        Assert.Equal(3, StatsJson.Read(File.ReadAllBytes(StatsPath)).Count);
        // The new write reuses the .tmp name and renames it away, which also clears the leftover.
        Assert.False(File.Exists(StatsPath + ".tmp"));
    }

    [Fact]
    public void A_write_that_fails_is_logged_once_and_the_game_goes_on()
    {
        using var game = new MainSceneHost(_save.Root);
        // A folder in the file's place once the game has started (at the start it would be set aside): every rename onto it fails.
        Directory.CreateDirectory(StatsPath);
        // 181 seconds bring three samples and so three failed writes, of which only one may be
        // logged.
        game.RunFor(3 * 60 + 1);

        // The samples stay in memory although none of them reached the disk.
        Assert.Equal(3, game.Main.tStatsHistory.Day.Count);
        var warning = Assert.Single(game.Host.Log.At(LogLevel.Warning), w => w.StartsWith("stats history:", StringComparison.Ordinal));
        Assert.Contains("the previous file is kept and the next sample tries again", warning);
        // A failed rename must not leave the temporary file behind.
        Assert.False(File.Exists(StatsPath + ".tmp"));
    }

    [Fact]
    public void The_file_reads_back_what_was_written()
    {
        // Covers the two ends of the int range, a time of zero and a negative value. The two rows
        // at 60 show that equal times are allowed; only going backwards is refused.
        var samples = new List<StatsSample> { new(0, int.MinValue, int.MaxValue, 0, -1), new(60, 5, 6, 7, 8), new(60, 9, 10, 11, 12) };
        Assert.Equal(samples, StatsJson.Read(StatsJson.Write(samples)));
        // An empty history is a valid file and reads back as empty, unlike a file of zero bytes.
        Assert.Empty(StatsJson.Read(StatsJson.Write([])));
    }
}
