using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>Writes and reads a <see cref="DataState"/> file so that a crash or power cut at any moment
/// leaves a whole save file and a whole backup, never a torn or missing one.</summary>
public static class SerializatorBinary
{
    /// <summary>The steps of a save, each complete in itself, in the order they happen.</summary>
    internal enum Step { TempWritten, BackupStaged, BackupReplaced, SaveReplaced }

    /// <summary>The previous good file, kept beside the current one.</summary>
    public static string BackupPath(string dataPath) => dataPath + ".bak";

    internal static string TempPath(string dataPath) => dataPath + ".tmp";

    internal static string StagedBackupPath(string dataPath) => BackupPath(dataPath) + ".tmp";

    /// <summary>Writes beside the old file and syncs it, makes the old file the backup, renames the new one
    /// over it and syncs the folder. Every change of a name is one rename, so each name always holds a whole
    /// file. On failure the old file and the backup are untouched and the error is thrown.</summary>
    public static void SaveBinary(DataState state, string dataPath) => SaveBinary(state, dataPath, null);

    /// <param name="afterStep">Called after each step, so tests can stop a save there as a crash would.</param>
    /// <param name="encoded">The store's latest save, from which the bytes of the pairs that did not change are copied.</param>
    internal static void SaveBinary(DataState state, string dataPath, Action<Step>? afterStep, EncodedSave? encoded = null)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(dataPath))!;
        var temp = TempPath(dataPath);
        try
        {
            using (var stream = SafeFile.CreateFresh(temp))
            {
                WriteEncoded(stream, state, encoded);
                stream.Flush(flushToDisk: true);
            }
            afterStep?.Invoke(Step.TempWritten);
            KeepAsBackup(dataPath, afterStep);
            FileRename.Replace(temp, dataPath);
            afterStep?.Invoke(Step.SaveReplaced);
        }
        catch
        {
            SafeFile.DeleteQuietly(temp);
            throw;
        }
        DirectorySync.Flush(directory);
    }

    private static void WriteEncoded(Stream stream, DataState state, EncodedSave? encoded)
    {
        if (encoded != null)
        {
            stream.Write(encoded.Encode(state));
            return;
        }
        using var bytes = NrbfSaveWriter.Encode(state);
        stream.Write(bytes.Span);
    }

    // A second name for the current file, renamed over the backup: the old backup stays until the new one
    // takes its name. Where links are not to be had, a synced copy takes the link's place. The backup is always
    // a file of our own: a save that is a symbolic link is copied (a hard link would be a second link to the
    // file outside), and what is not a file of at most a save's size is no backup at all.
    private static void KeepAsBackup(string dataPath, Action<Step>? afterStep)
    {
        var kind = RegularFile.KindOf(dataPath);
        if (kind is not (FileKind.Regular or FileKind.SymbolicLink)) return;
        var staged = StagedBackupPath(dataPath);
        if (kind == FileKind.SymbolicLink || !TryLink(dataPath, staged))
        {
            if (!TryReadSave(dataPath, out var bytes)) return;
            WriteSynced(staged, bytes);
        }
        afterStep?.Invoke(Step.BackupStaged);
        FileRename.Replace(staged, BackupPath(dataPath));
        afterStep?.Invoke(Step.BackupReplaced);
    }

    // A save stopped after its link leaves that name behind: it is cleared when the link finds it, not looked for every time.
    private static bool TryLink(string dataPath, string staged)
    {
        try
        {
            return FileLink.TryCreate(dataPath, staged);
        }
        catch (IOException e) when (e.HResult == LinuxErrors.AlreadyExists)
        {
            SafeFile.DeleteQuietly(staged);
            return FileLink.TryCreate(dataPath, staged);
        }
    }

    private static bool TryReadSave(string dataPath, out byte[] bytes)
    {
        try
        {
            bytes = RegularFile.Read(dataPath, RegularFile.SaveLimit);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException)
        {
            bytes = [];
            return false;
        }
    }

    private static void WriteSynced(string target, byte[] bytes)
    {
        using var to = SafeFile.CreateFresh(target);
        to.Write(bytes);
        to.Flush(flushToDisk: true);
    }

    /// <summary>Reads a save file. Throws <see cref="InvalidDataException"/> when the file holds anything but
    /// a store, and the usual I/O exceptions when it cannot be read at all.</summary>
    public static DataState LoadBinary(string dataPath) => NrbfSaveReader.Read(RegularFile.Read(dataPath, RegularFile.SaveLimit));
}
