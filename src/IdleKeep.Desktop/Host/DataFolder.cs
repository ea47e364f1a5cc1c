using IdleKeep.Platform;

namespace IdleKeep.Desktop.Host;

internal static class DataFolder
{
    /// <summary>The folder for saves and the log, created when missing (for its user alone): the one asked for, or the per-user default.</summary>
    public static string Prepare(string? requested)
    {
        var folder = requested;
        if (folder == null)
        {
            // Without the Create option .NET answers an empty path while the base folder does not exist yet.
            var localData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
            if (string.IsNullOrEmpty(localData)) throw new IOException("this user has no local application data folder; pass --data-dir");
            folder = Path.Combine(localData, "IdleKeep");
        }
        folder = Path.GetFullPath(folder);
        // The saves and the log are the player's own: a folder made here is for its user alone (a folder that is there stays as it is).
        RegularFile.CreateFolder(folder);
        return folder;
    }
}
