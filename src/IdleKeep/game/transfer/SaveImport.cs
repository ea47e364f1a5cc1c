using System.Globalization;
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
    /// prints) and nothing in the data folder touched, when it is not a readable save of this game or the copy failed.</summary>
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse($"could not put {file} in place of {Path.Join(dataDirectory, StartScene.SaveFileName)} ({e.Message}); the current save is kept", log);
        }
        return 0;
    }

    /// <summary>Reads the file and checks it as a load would; throws <see cref="InvalidDataException"/> for a file
    /// that is not a save of this game and the usual I/O exceptions for one that cannot be read.</summary>
    internal static Checked Check(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var state = NrbfSaveReader.Read(bytes);
        SaveStore.CheckIsSavedGame(state, StartScene.SavedGameKeys);
        return new Checked(file, bytes, state);
    }

    /// <summary>Keeps the current save aside (when there is one) and writes the checked file in its place; throws
    /// the I/O exceptions of a copy that failed, the current save then still in place.</summary>
    internal static void PutInPlace(Checked save, string dataDirectory, DateTime localNow, ILog log)
    {
        var target = Path.Join(dataDirectory, StartScene.SaveFileName);
        if (File.Exists(target))
        {
            var backup = BackupPath(target, localNow);
            SafeFile.Write(backup, File.ReadAllBytes(target));
            log.Log($"save import: kept the current save as {backup}");
        }
        SafeFile.Write(target, save.Bytes);
        log.Log($"save import: {save.File} is now the save {target}");
    }

    private static string BackupPath(string save, DateTime localNow)
    {
        var stamp = localNow.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var path = $"{save}.before-import-{stamp}";
        for (var n = 2; File.Exists(path); n++) path = $"{save}.before-import-{stamp}-{n}";
        return path;
    }

    private static int Refuse(string line, ILog log)
    {
        log.Error("save import: " + line);
        return 1;
    }
}
