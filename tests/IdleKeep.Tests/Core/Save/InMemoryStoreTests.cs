/*
 * Checks the in-memory mode of the store: it loads from disk, then autosaves, SaveGame and Quit
 * leave the directory as it was, and WriteNow alone writes the file here.
 */
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Core.Save;

public sealed class InMemoryStoreTests : IDisposable
{
    private readonly SaveDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_store_kept_in_memory_reads_the_file_writes_nothing_while_playing_and_writes_when_asked()
    {
        _dir.WriteStore(("agreeYSZC", "True"), ("marker", "from disk"));
        var before = File.ReadAllBytes(_dir.SaveFile);
        using (var host = new HeadlessHost(_dir.Root, saveInMemory: true))
        {
            MainSceneHost.StartWithConsent(host);
            // The fallback differs from the stored text, so this proves that the file was read.
            Assert.Equal("from disk", SaveSystem.GetString("marker", "missing"));
            host.RunFor(125); // several autosaves
            C_Main.Instance.SaveGame();
            host.Engine.Quit();
            Assert.Equal(before, File.ReadAllBytes(_dir.SaveFile));
            Assert.False(File.Exists(_dir.SaveFile + ".bak"));
            Assert.False(File.Exists(Path.Join(_dir.Root, "Stats.json"))); // sampled every game minute

            SaveSystem.SetInt("tGold", 4321);
            SaveSystem.WriteNow();
        }
        // The first host is disposed by now, so the value can only come from disk.
        using (_dir.Start())
            Assert.Equal(4321, SaveSystem.GetInt("tGold"));
    }
}
