/*
 * Checks that one copy of the game at a time can hold a data folder, and what TryAcquire reports
 * when it fails. Each test works under its own SaveDirectory root and releases a lock by disposing
 * the object it was given.
 */
using IdleKeep.Platform;

namespace IdleKeep.Tests.Core.Save;

public sealed class DataDirectoryLockTests : IDisposable
{
    private readonly SaveDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_second_copy_is_refused_while_the_first_holds_the_lock()
    {
        // Both attempts come from this one process, so the lock must also refuse a second holder
        // within it.
        Assert.True(DataDirectoryLock.TryAcquire(_dir.Root, out var first, out _));
        using (first)
        {
            Assert.False(DataDirectoryLock.TryAcquire(_dir.Root, out var second, out var message));
            Assert.Null(second);
            Assert.Equal($"游戏已经在运行：存档目录 {_dir.Root} 正被另一个游戏进程使用，本次启动已退出。\n"
                + $"The game is already running: another copy uses the data folder {_dir.Root}, so this start has ended.", message);
        }
        // Leaving the using block released the lock, so the folder can be taken again.
        Assert.True(DataDirectoryLock.TryAcquire(_dir.Root, out var again, out _));
        again.Dispose();
    }

    [Fact]
    public void A_lock_file_left_by_a_crashed_copy_does_not_block()
    {
        // The file exists but nobody holds it, so its mere presence must not count as a lock.
        File.WriteAllText(Path.Join(_dir.Root, DataDirectoryLock.FileName), "");

        Assert.True(DataDirectoryLock.TryAcquire(_dir.Root, out var lck, out var message));
        Assert.Equal("", message);
        lck.Dispose();
    }

    [Fact]
    public void A_data_directory_that_cannot_be_made_is_a_different_failure()
    {
        // An ordinary file stands where the folder should be, so the folder cannot be created.
        var notADirectory = Path.Join(_dir.Root, "file");
        File.WriteAllText(notADirectory, "");

        Assert.False(DataDirectoryLock.TryAcquire(notADirectory, out _, out var message));
        Assert.StartsWith($"无法锁定存档目录 {notADirectory}", message);
    }

    [Fact]
    public void A_missing_data_directory_is_created()
    {
        var dir = Path.Join(_dir.Root, "new");
        Assert.True(DataDirectoryLock.TryAcquire(dir, out var lck, out _));
        lck.Dispose();
        Assert.True(Directory.Exists(dir));
    }
}
