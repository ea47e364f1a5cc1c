using System.Diagnostics.CodeAnalysis;

namespace IdleKeep.Platform;

/// <summary>Keeps a second copy of the game off a data directory that one copy is using, since both would
/// overwrite each other's progress. The lock is an open handle that nobody may share; the kernel drops it
/// when the holder ends, even by a crash, so a lock file left on disk blocks no one.</summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "IdleKeep.lock";

    private readonly FileStream _handle;

    private DataDirectoryLock(FileStream handle, string? note)
    {
        _handle = handle;
        Note = note;
    }

    /// <summary>What was set aside to take the lock (a link or a FIFO under its name), for the log once it is open.</summary>
    public string? Note { get; }

    /// <summary>On failure <paramref name="message"/> is the one line to show the player.</summary>
    public static bool TryAcquire(string dir, [NotNullWhen(true)] out DataDirectoryLock? lck, out string message)
    {
        lck = null;
        var path = Path.Join(dir, FileName);
        try
        {
            RegularFile.CreateFolder(dir);
            var note = RegularFile.ClearForOpen(path, new DateTime(new SystemClock().UtcNowTicks, DateTimeKind.Utc));
            lck = new DataDirectoryLock(RegularFile.OpenForWriting(path, FileMode.OpenOrCreate, FileAccess.ReadWrite), note);
            message = "";
            return true;
        }
        catch (IOException e) when (HeldByAnother(e))
        {
            message = $"游戏已经在运行：存档目录 {dir} 正被另一个游戏进程使用，本次启动已退出。\n"
                + $"The game is already running: another copy uses the data folder {dir}, so this start has ended.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"无法锁定存档目录 {dir}（{e.Message}），游戏无法保存进度，本次启动已退出。\n"
                + $"The data folder {dir} cannot be locked ({e.Message}), so the game could not keep its progress; this start has ended.";
        }
        return false;
    }

    // The open fails with the lock's own error: EWOULDBLOCK on Linux (11) and macOS (35), a sharing
    // violation on Windows (32, in the low word of the HRESULT).
    private static bool HeldByAnother(IOException e) => (e.HResult & 0xFFFF) is 11 or 35 or 32;

    /// <summary>Releases the lock; the file stays, and an unheld file blocks no one.</summary>
    public void Dispose() => _handle.Dispose();
}
