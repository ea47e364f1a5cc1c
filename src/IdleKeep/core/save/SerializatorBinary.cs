namespace IdleKeep;

/// <summary>Writes and reads a <see cref="DataState"/> file so that a crash or power cut at any moment
/// leaves either the old or the new file in place, never a torn one.</summary>
public static class SerializatorBinary
{
    /// <summary>The previous good file, kept beside the current one.</summary>
    public static string BackupPath(string dataPath) => dataPath + ".bak";

    internal static string TempPath(string dataPath) => dataPath + ".tmp";

    /// <summary>Writes beside the old file, syncs it, renames it over the old one (which becomes the
    /// backup) and syncs the folder. On failure the old file is untouched and the error is thrown.</summary>
    public static void SaveBinary(DataState state, string dataPath)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(dataPath))!;
        var temp = TempPath(dataPath);
        try
        {
            Directory.CreateDirectory(directory);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                NrbfSaveWriter.Write(state, stream);
                stream.Flush(flushToDisk: true);
            }
            // Replace links the old file as the backup, then renames: the save file never goes missing.
            if (File.Exists(dataPath)) File.Replace(temp, dataPath, BackupPath(dataPath), ignoreMetadataErrors: true);
            else File.Move(temp, dataPath);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
        DirectorySync.Flush(directory);
    }

    /// <summary>Reads a save file. Throws <see cref="InvalidDataException"/> when the file holds anything but
    /// a store, and the usual I/O exceptions when it cannot be read at all.</summary>
    public static DataState LoadBinary(string dataPath) => NrbfSaveReader.Read(File.ReadAllBytes(dataPath));

    private static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
