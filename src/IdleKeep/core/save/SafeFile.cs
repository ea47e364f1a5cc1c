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
            using (var stream = CreateFresh(temp))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            FileRename.Replace(temp, path);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
        DirectorySync.Flush(directory);
    }

    /// <summary>A new, empty file of our own under <paramref name="path"/>, in a folder made for it when there is
    /// none. Whatever held the name before goes (a leftover file, a link, a FIFO), never followed: a link there must
    /// not let the write land outside the folder. A directory there is not ours to delete, and fails the write. The
    /// stream has no buffer: its caller hands it the whole file in one write.</summary>
    public static FileStream CreateFresh(string path)
    {
        // The name is almost always free: creating only a new file, which follows no link, needs no look first.
        try
        {
            return OpenNew(path);
        }
        catch (DirectoryNotFoundException)
        {
            RegularFile.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (IOException)
        {
            var kind = RegularFile.KindOf(path);
            if (kind == FileKind.Missing) throw;
            if (kind == FileKind.Directory) throw new IOException($"{path} is a directory, so it cannot take a new file");
            File.Delete(path);
        }
        return OpenNew(path);
    }

    private static FileStream OpenNew(string path) => RegularFile.OpenForWriting(path, FileMode.CreateNew, FileAccess.Write, bufferSize: 0);

    public static void DeleteQuietly(string path)
    {
        try
        {
            if (RegularFile.KindOf(path) is not (FileKind.Missing or FileKind.Directory)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
