/*
 * Checks that progress outlives a save file that is missing or holds no game, and that quitting
 * writes just once. PlayAndQuit leaves a save and a backup with the same known gold; a test then
 * deletes or overwrites one of them and starts a second game on the folder. Gold tells where the
 * data came from: 777 is the backup, 0 a new game. The clock stands at Start in both runs, so no
 * offline pay blurs these numbers.
 */
using IdleKeep.Platform;
using IdleKeep.Testing;
using IdleKeep.Tests.Core.Save;

namespace IdleKeep.Tests.Game;

/// <summary>The real game's save file on a disk that loses, damages or refuses it.</summary>
public sealed class SaveReliabilityTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);

    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    private string Backup => SerializatorBinary.BackupPath(_save.SaveFile);

    /// <summary>A game with this much gold, saved and quit; the save then holds it and so does the backup.</summary>
    private void PlayAndQuit(int gold)
    {
        using var game = new MainSceneHost(_save.Root, Start);
        // change_Gold takes a difference, and holds the result at the gold cap, so the amount
        // asked for must lie below it.
        game.Main.change_Gold(gold - game.Main.Gold);
        game.Main.SaveGame();
        game.Host.Engine.Quit();
        // Copying by hand makes the backup equal to the final save, whatever it held before.
        File.Copy(_save.SaveFile, Backup, overwrite: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_writes_the_file_once(bool networkTime)
    {
        using var game = new MainSceneHost(_save.Root, Start, networkTime ? new FakeTimeServer(Start) : null);
        game.RunFor(31);
        game.Main.change_Gold(55);
        var writes = 0;
        // Hooked in after the autosave at 30 s has passed, so the count covers the quit alone.
        SaveSystem.Store.AfterStep = s => { if (s == SerializatorBinary.Step.SaveReplaced) writes++; };

        game.Host.Engine.Quit();

        Assert.Equal(1, writes);
        Assert.Contains($"Gold = {game.Main.Gold}", SaveFileDump.Lines(_save.SaveFile));
    }

    [Fact]
    public void A_missing_save_is_taken_from_the_backup_not_replaced_by_a_new_game()
    {
        PlayAndQuit(777);
        File.Delete(_save.SaveFile);

        using var game = new MainSceneHost(_save.Root, Start);

        Assert.Equal(777, game.Main.Gold);
        Assert.DoesNotContain(C_Main.WelcomeNews, game.ShownNews());
        // The start itself must have put the file back, since nothing here saves or quits.
        Assert.Contains("Gold = 777", SaveFileDump.Lines(_save.SaveFile));
    }

    [Theory]
    [InlineData("no pairs", true)]
    [InlineData("no pairs", false)]
    [InlineData("none of the keys every save has", true)]
    [InlineData("none of the keys every save has", false)]
    public void A_save_that_reads_but_holds_no_game_is_kept_aside_and_play_goes_on(string why, bool withBackup)
    {
        PlayAndQuit(777);
        if (!withBackup) File.Delete(Backup);
        // The text in why selects the content and is also looked for in the error log. The lone
        // Gold of 5 differs from both 777 and 0, so it would show if it were taken over.
        var bytes = ReferenceSerializer.Serialize(why == "no pairs" ? new DataState() : ReferenceSerializer.State(("Gold", "5")));
        File.WriteAllBytes(_save.SaveFile, bytes);

        using var game = new MainSceneHost(_save.Root, Start);
        // A manual save and an autosave follow, to show that later writes neither touch the file
        // set aside nor make a second one.
        game.Main.SaveGame();
        game.RunFor(31);

        var aside = Assert.Single(Directory.GetFiles(_save.Root, "Profile.bin.damaged-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(game.Host.Log.At(LogLevel.Error), m => m.Contains(why) && m.Contains(aside));
        Assert.Equal(withBackup ? 777 : 0, game.Main.Gold);
        Assert.Contains($"Gold = {game.Main.Gold}", SaveFileDump.Lines(_save.SaveFile));
    }
}
