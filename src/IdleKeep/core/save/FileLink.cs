using System.Runtime.InteropServices;

namespace IdleKeep;

/// <summary>A second name for an existing file, made at once and whole. Managed code cannot make a hard
/// link, so this goes to libc.</summary>
internal static partial class FileLink
{
    // Linux error numbers of file systems that hold no hard links, or of a link across two of them.
    private const int NotPermitted = 1;
    private const int CrossDevice = 18;
    private const int NotSupported = 95;

    /// <summary>The error number of a link refused because its new name is taken, as the thrown exception's HResult.</summary>
    public const int AlreadyExists = 17;

    [LibraryImport("libc", EntryPoint = "link", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string existing,
        string newPath);

    /// <summary>False where no link can be had here (not Linux, or a file system without links), so the
    /// caller copies instead; any other failure is thrown as an <see cref="IOException"/>.</summary>
    public static bool TryCreate(string existing, string newPath)
    {
        if (!OperatingSystem.IsLinux()) return false;
        int result;
        try
        {
            result = Link(existing, newPath);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        if (result == 0) return true;
        var errno = Marshal.GetLastPInvokeError();
        if (errno is NotPermitted or CrossDevice or NotSupported) return false;
        throw new IOException($"cannot link {existing} as {newPath}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }
}
