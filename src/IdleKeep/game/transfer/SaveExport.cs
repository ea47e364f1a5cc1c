using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>A copy of the save under a name with the date, beside it in the data folder, for the player to keep.</summary>
internal static class SaveExport
{
    /// <summary>The path of the copy, or null when the save could not be read or the copy written (logged).</summary>
    public static string? Write(string savePath, DateTime localNow, ILog log)
    {
        var stamp = DatedName.Stamp(localNow);
        var directory = Path.GetDirectoryName(Path.GetFullPath(savePath))!;
        var name = Path.GetFileNameWithoutExtension(savePath);
        var extension = Path.GetExtension(savePath);
        var target = Path.Join(directory, $"{name}-{stamp}{extension}");
        for (var n = 2; File.Exists(target); n++) target = Path.Join(directory, $"{name}-{stamp}-{n}{extension}");
        try
        {
            SafeFile.Write(target, RegularFile.Read(savePath, RegularFile.SaveLimit));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Error($"save export: could not copy {savePath} to {target} ({e.Message}); nothing was exported");
            return null;
        }
        log.Log($"save export: copied {savePath} to {target}");
        return target;
    }
}
