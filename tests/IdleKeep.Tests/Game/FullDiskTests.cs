using IdleKeep.Platform;
using IdleKeep.Testing;

namespace IdleKeep.Tests.Game;

/// <summary>The real game saving onto a disk that refuses every write for a while: play goes on, the old
/// file stays, the failure is logged once and the first save after the disk has room again goes through.</summary>
[Collection(ProcessWide.Name)]
public sealed class FullDiskTests
{
    [TinyDiskFact]
    public void A_full_disk_stops_no_game_and_the_save_resumes_when_room_is_freed()
    {
        using var disk = new TinyDisk(512);
        PlayThroughRefusedSaves(disk.Root, disk.Fill, disk.MakeRoom);
    }

    [Fact]
    public void A_refused_write_stops_no_game_and_the_save_resumes_when_it_is_allowed_again()
    {
        var root = Directory.CreateTempSubdirectory("idlekeep-refused-").FullName;
        try
        {
            // A folder where the new file must go refuses the write, even for root.
            var temp = SerializatorBinary.TempPath(Path.Join(root, "Profile.bin"));
            PlayThroughRefusedSaves(root, () => Directory.CreateDirectory(temp), () => Directory.Delete(temp));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static void PlayThroughRefusedSaves(string dataDirectory, Action refuse, Action allow)
    {
        var save = Path.Join(dataDirectory, "Profile.bin");
        using var game = new MainSceneHost(dataDirectory);
        var log = game.Host.Log;
        game.RunFor(31);
        var good = File.ReadAllBytes(save);

        refuse();
        var saves = game.Saves;
        game.Main.change_Gold(500);
        game.RunFor(95);

        // "save local" says a save reached the disk: none did.
        Assert.Equal(saves, game.Saves);
        Assert.Equal(good, File.ReadAllBytes(save));
        Assert.Single(log.At(LogLevel.Error), m => m.Contains("could not write the save file"));
        Assert.True(SaveSystem.LastWriteFailed);
        Assert.InRange(game.Main.tGamePlayedTime, 125, 127);

        allow();
        game.RunFor(30);

        Assert.False(SaveSystem.LastWriteFailed);
        Assert.Equal(saves + 1, game.Saves);
        Assert.Single(log.At(LogLevel.Log), m => m.Contains("is written again"));
        Assert.Contains($"Gold = {SaveSystem.GetInt("Gold")}", SaveFileDump.Lines(save));
        Assert.True(SaveSystem.GetInt("Gold") >= 500);
        var saved = File.ReadAllBytes(save);

        refuse();
        game.Main.change_Gold(1);
        game.Host.Engine.Quit();

        Assert.True(SaveSystem.LastWriteFailed);
        Assert.Equal(saved, File.ReadAllBytes(save));
        Assert.Equal(2, log.At(LogLevel.Error).Count());
    }
}
