using IdleKeep.Platform;
using IdleKeep.Scenes;

namespace IdleKeep;

/// <summary>Puts a save from elsewhere in place of the game's own before the game starts: the file is checked
/// as a load checks it, the current save is kept under a dated name, then the file is copied crash-safely
/// into place.</summary>
public static class SaveImport
{
    /// <summary>0 when the file is in place; 1, with one error line in the log (which the desktop's log also
    /// prints) and nothing in the data folder touched, when it is not a readable save of this game or the copy failed.
    /// Anything but a file of at most a save's largest size (a FIFO, a device, a directory, a huge file) is refused
    /// before a byte of it is read.</summary>
    public static int Run(string file, string dataDirectory, DateTime localNow, ILog log)
    {
        var target = Path.Join(dataDirectory, StartScene.SaveFileName);
        byte[] bytes;
        try
        {
            bytes = RegularFile.Read(file, RegularFile.SaveLimit);
            SaveStore.CheckIsSavedGame(NrbfSaveReader.Read(bytes), StartScene.SavedGameKeys);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Refuse($"{file} is not a readable save of this game ({e.Message}); nothing was imported", log);
        }
        try
        {
            if (RegularFile.TargetKindOf(target) != FileKind.Missing)
            {
                var backup = DatedName.Beside(target, "before-import", localNow);
                SafeFile.Write(backup, RegularFile.Read(target, RegularFile.SaveLimit));
                log.Log($"save import: kept the current save as {backup}");
            }
            SafeFile.Write(target, bytes);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Refuse($"could not put {file} in place of {target} ({e.Message}); the current save is kept", log);
        }
        log.Log($"save import: {file} is now the save {target}");
        return 0;
    }

    private static int Refuse(string line, ILog log)
    {
        log.Error("save import: " + line);
        return 1;
    }
}
