namespace IdleKeep.Tests.Core.Save;

/// <summary>The saves and side files are the player's own: on Unix the folder the game makes and every file it writes
/// there are for its user alone.</summary>
public sealed class OwnerOnlyTests : IDisposable
{
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void The_folder_made_and_every_file_written_are_for_the_user_alone()
    {
        if (OperatingSystem.IsWindows()) return;
        var folder = Path.Join(_save.Root, "new");
        using (var game = new MainSceneHost(folder))
        {
            game.Main.ChangeSettings(game.Main.Settings with { Volume = 0.5f });
            game.RunFor(61);
            game.Main.SaveGame();
            game.Main.SaveGame();
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        var files = Directory.GetFiles(folder);
        Assert.Subset(files.Select(f => Path.GetFileName(f)).ToHashSet(), new HashSet<string> { "Profile.bin", "Profile.bin.bak", "Settings.json", "Stats.json" });
        foreach (var file in files) Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(file)));
    }
}
