namespace IdleKeep;

/// <summary>Writes a whole file under its name the crash-safe way: a synced temporary file beside it, renamed
/// over the old one, then the folder synced. The name always holds a whole file, the old or the new.</summary>
internal static class SafeFile
{
    /// <summary>On failure the old file is untouched, the temporary file is gone and the error is thrown.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            Directory.CreateDirectory(directory);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw;
        }
        DirectorySync.Flush(directory);
    }
}
