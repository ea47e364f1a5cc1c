using System.Runtime.InteropServices;

namespace IdleKeep;

/// <summary>Makes a rename inside a folder durable. Managed code cannot sync a folder, so this goes to libc.</summary>
internal static partial class DirectorySync
{
    // O_RDONLY | O_CLOEXEC: a folder opens read-only, and no child process should inherit the handle.
    private const int ReadOnlyCloseOnExec = 0x80000;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    /// <summary>Best effort: the new file is already in place, and if the folder cannot be synced the kernel
    /// writes it back within seconds anyway, so a failure here changes nothing the game could act on.</summary>
    public static void Flush(string directory)
    {
        if (!OperatingSystem.IsLinux()) return;
        var fd = Open(directory, ReadOnlyCloseOnExec);
        if (fd < 0) return;
        Fsync(fd);
        Close(fd);
    }
}
