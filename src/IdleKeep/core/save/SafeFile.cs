using IdleKeep.Platform;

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
            RegularFile.CreateFolder(directory);
            using (var stream = CreateFresh(temp))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
        DirectorySync.Flush(directory);
    }

    /// <summary>A new, empty file of our own under <paramref name="path"/>. Whatever held the name before goes
    /// (a leftover file, a link, a FIFO), never followed: a link there must not let the write land outside the
    /// folder. A directory there is not ours to delete, and fails the write. The stream has no buffer: its caller
    /// hands it the whole file in one write.</summary>
    public static FileStream CreateFresh(string path)
    {
        var kind = RegularFile.KindOf(path);
        if (kind == FileKind.Directory) throw new IOException($"{path} is a directory, so it cannot take a new file");
        if (kind != FileKind.Missing) File.Delete(path);
        return RegularFile.OpenForWriting(path, FileMode.CreateNew, FileAccess.Write, bufferSize: 0);
    }

    public static void DeleteQuietly(string path)
    {
        try
        {
            if (RegularFile.KindOf(path) is not (FileKind.Missing or FileKind.Directory)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
