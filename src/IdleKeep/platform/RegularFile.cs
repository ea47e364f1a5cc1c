using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace IdleKeep.Platform;

/// <summary>What a name in the data folder holds, seen without following a link.</summary>
public enum FileKind { Missing, Regular, Directory, SymbolicLink, Fifo, Device, Socket }

/// <summary>The game's files are plain files of a known size. A FIFO would hang the read that opens it, a device
/// like /dev/zero never ends, and a huge file fills the memory, so every read of a file the game did not just write
/// goes through here: checked before it is opened, opened so that it cannot block, and read to a limit.</summary>
public static partial class RegularFile
{
    /// <summary>The most a save may hold; a real one is a few dozen KB.</summary>
    public const long SaveLimit = 16L << 20;

    /// <summary>The most a settings or stats file may hold; a day of samples is under 100 KB.</summary>
    public const long SideFileLimit = 4L << 20;

    /// <summary>The data folder, made for its user alone.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>Opens <paramref name="path"/> for writing (<paramref name="mode"/> says how), a new file readable by its user alone.</summary>
    public static FileStream OpenForWriting(string path, FileMode mode, FileAccess access, int bufferSize = 4096)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = FileShare.None, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }

    /// <summary>What <paramref name="path"/> is, without following a link (a link is <see cref="FileKind.SymbolicLink"/>).</summary>
    public static FileKind KindOf(string path) => Stat(path, followLink: false, out _);

    /// <summary>What <paramref name="path"/> ends at when its links are followed.</summary>
    public static FileKind TargetKindOf(string path) => Stat(path, followLink: true, out _);

    /// <summary>The whole file, at most <paramref name="limit"/> bytes. A link is followed, but only to a regular file.
    /// Throws <see cref="InvalidDataException"/> for anything else (a FIFO, a device, a directory, a larger file)
    /// without reading it, and the usual I/O exceptions when it cannot be read.</summary>
    public static byte[] Read(string path, long limit)
    {
        var kind = Stat(path, followLink: true, out var size);
        if (kind == FileKind.Missing) throw new FileNotFoundException($"{path} does not exist", path);
        if (kind != FileKind.Regular) throw new InvalidDataException($"it is {Describe(kind)}, not a file");
        if (size > limit) throw TooLarge(size, limit);
        using var stream = OpenWithoutBlocking(path);
        // The file may have grown since it was looked at: read one byte past the limit to tell.
        var bytes = new byte[Math.Min(limit + 1, Math.Max(size, 0) + 1)];
        var read = 0;
        while (true)
        {
            if (read == bytes.Length)
            {
                if (read > limit) throw TooLarge(read, limit);
                Array.Resize(ref bytes, (int)Math.Min(limit + 1, (long)bytes.Length * 2));
            }
            var n = stream.Read(bytes, read, bytes.Length - read);
            if (n == 0) break;
            read += n;
        }
        if (read > limit) throw TooLarge(read, limit);
        Array.Resize(ref bytes, read);
        return bytes;
    }

    /// <summary>Words for the log: "a FIFO", "a directory".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Directory => "a directory",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.Fifo => "a FIFO",
        FileKind.Device => "a device",
        _ => "a socket",
    };

    /// <summary>Moves whatever <paramref name="path"/> holds (a link itself, not what it points at) to a dated name beside it,
    /// so nothing later writes over it or opens it. Returns what happened, for the log line.</summary>
    public static string SetAside(string path, DateTime utcNow, string why = "damaged")
    {
        var stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.{why}-{stamp}";
        for (var n = 2; KindOf(target) != FileKind.Missing; n++) target = $"{path}.{why}-{stamp}-{n}";
        try
        {
            if (KindOf(path) == FileKind.Directory) Directory.Move(path, target);
            else File.Move(path, target);
            return "moved it to " + target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message}), so it stays where it is";
        }
    }

    /// <summary>Before a file is opened in place (the lock, the log): anything under <paramref name="path"/> but a file of
    /// its own, a link that would lead the writes out of the folder among them, is set aside. The line to log, or null.</summary>
    public static string? ClearForOpen(string path, DateTime utcNow)
    {
        var kind = KindOf(path);
        if (kind is FileKind.Missing or FileKind.Regular) return null;
        var line = $"{path} is {Describe(kind)}, not a file, so it is not opened; {SetAside(path, utcNow, "odd")}";
        if (KindOf(path) is not (FileKind.Missing or FileKind.Regular)) throw new IOException(line);
        return line;
    }

    private static InvalidDataException TooLarge(long size, long limit) =>
        new($"it holds {size:N0} bytes, more than the {limit:N0} a file of this game may hold; it was not read");

    // A FIFO swapped in after the look still cannot hang the open, and what was opened is looked at again.
    private static FileStream OpenWithoutBlocking(string path)
    {
        if (!Native.Available) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var fd = Native.Open(path, Native.ReadOnly | Native.NonBlocking | Native.CloseOnExec);
        if (fd < 0) throw Native.Failure(path);
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var kind = Native.StatDescriptor(handle, out _);
        if (kind != FileKind.Regular)
        {
            handle.Dispose();
            throw new InvalidDataException($"it is {Describe(kind)}, not a file");
        }
        return new FileStream(handle, FileAccess.Read, 1);
    }

    private static FileKind Stat(string path, bool followLink, out long size)
    {
        if (Native.Available) return Native.StatPath(path, followLink, out size);
        size = 0;
        // Elsewhere (Windows) there are no FIFOs among the files; a link and a directory are what can be told apart.
        var info = new FileInfo(path);
        if (info.LinkTarget != null && !followLink) return FileKind.SymbolicLink;
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!File.Exists(path)) return FileKind.Missing;
        size = followLink && info.LinkTarget != null ? new FileInfo(info.ResolveLinkTarget(true)!.FullName).Length : info.Length;
        return FileKind.Regular;
    }

    /// <summary>statx and open from libc (Linux, glibc 2.28 and later): one layout of the answer on every processor.</summary>
    private static partial class Native
    {
        public const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;
        private const int CurrentFolder = -100, NoFollow = 0x100, EmptyPath = 0x1000;
        private const uint TypeAndSize = 0x1 | 0x200;

        public static readonly bool Available = OperatingSystem.IsLinux() && Probe();

        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Statx(int dirFd, string path, int flags, uint mask, byte[] buffer);

        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int StatxFd(SafeFileHandle fd, string path, int flags, uint mask, byte[] buffer);

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags);

        private static bool Probe()
        {
            try
            {
                return Statx(CurrentFolder, "/", 0, TypeAndSize, new byte[256]) == 0;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return false;
            }
        }

        public static FileKind StatPath(string path, bool followLink, out long size)
        {
            var buffer = new byte[256];
            if (Statx(CurrentFolder, path, followLink ? 0 : NoFollow, TypeAndSize, buffer) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                size = 0;
                if (errno is LinuxErrors.NotFound or LinuxErrors.NotADirectory) return FileKind.Missing;
                throw new IOException($"cannot look at {path}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
            }
            return Kind(buffer, out size);
        }

        public static FileKind StatDescriptor(SafeFileHandle handle, out long size)
        {
            var buffer = new byte[256];
            if (StatxFd(handle, "", EmptyPath, TypeAndSize, buffer) != 0)
                throw new IOException("cannot look at an open file: " + Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
            return Kind(buffer, out size);
        }

        public static Exception Failure(string path)
        {
            var errno = Marshal.GetLastPInvokeError();
            return LinuxErrors.FileFailure(errno, $"cannot open {path}: {Marshal.GetPInvokeErrorMessage(errno)}", path);
        }

        // struct statx: stx_mode is the 16-bit field at byte 28, stx_size the 64-bit one at byte 40.
        private static FileKind Kind(byte[] buffer, out long size)
        {
            size = BitConverter.ToInt64(buffer, 40);
            return (BitConverter.ToUInt16(buffer, 28) & 0xF000) switch
            {
                0x8000 => FileKind.Regular,
                0x4000 => FileKind.Directory,
                0xA000 => FileKind.SymbolicLink,
                0x1000 => FileKind.Fifo,
                0xC000 => FileKind.Socket,
                _ => FileKind.Device,
            };
        }
    }
}
