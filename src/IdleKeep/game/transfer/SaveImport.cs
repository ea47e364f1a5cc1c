using IdleKeep.Platform;
using IdleKeep.Scenes;

namespace IdleKeep;

/// <summary>Puts a save from elsewhere in place of the game's own: the file is checked as a load checks it, the
/// current save is kept under a dated name, then the file is copied crash-safely into place. `--import` does it
/// before the game starts; a file dropped on the window, once the player confirms.</summary>
public static class SaveImport
{
    /// <summary>A file that passed the check: its bytes and the pairs they hold.</summary>
    internal sealed record Checked(string File, byte[] Bytes, DataState State);

    /// <summary>0 when the file is in place; 1, with one error line in the log (which the desktop's log also
    /// prints) and nothing in the data folder touched, when it is not a readable save of this game or the copy failed.
    /// Anything but a file of at most a save's largest size (a FIFO, a device, a directory, a huge file) is refused
    /// before a byte of it is read.</summary>
    public static int Run(string file, string dataDirectory, DateTime localNow, ILog log)
    {
        Checked save;
        try
        {
            save = Check(file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Refuse($"{file} is not a readable save of this game ({e.Message}); nothing was imported", log);
        }
        try
        {
            PutInPlace(save, dataDirectory, localNow, log);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Refuse($"could not put {file} in place of {Path.Join(dataDirectory, StartScene.SaveFileName)} ({e.Message}); the current save is kept", log);
        }
        return 0;
    }

    /// <summary>Reads the file, refusing anything but a file of at most a save's largest size before a byte of it
    /// is read, and checks it as a load would; throws <see cref="InvalidDataException"/> for a file that is not a save
    /// of this game and the usual I/O exceptions for one that cannot be read.</summary>
    internal static Checked Check(string file)
    {
        var bytes = RegularFile.Read(file, RegularFile.SaveLimit);
        var state = NrbfSaveReader.Read(bytes);
        SaveStore.CheckIsSavedGame(state, StartScene.SavedGameKeys);
        return new Checked(file, bytes, state);
    }

    /// <summary>Keeps the current save aside (when there is one) and writes the checked file in its place; throws
    /// the I/O exceptions of a copy that failed, the current save then still in place.</summary>
    internal static void PutInPlace(Checked save, string dataDirectory, DateTime localNow, ILog log)
    {
        var target = Path.Join(dataDirectory, StartScene.SaveFileName);
        if (RegularFile.TargetKindOf(target) != FileKind.Missing)
        {
            var backup = DatedName.Beside(target, "before-import", localNow);
            SafeFile.Write(backup, RegularFile.Read(target, RegularFile.SaveLimit));
            log.Log($"save import: kept the current save as {backup}");
        }
        SafeFile.Write(target, save.Bytes);
        log.Log($"save import: {save.File} is now the save {target}");
    }

    private static int Refuse(string line, ILog log)
    {
        log.Error("save import: " + line);
        return 1;
    }
}
