using System.Runtime.InteropServices;
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>A second name for an existing file, made at once and whole. Managed code cannot make a hard
/// link, so this goes to libc.</summary>
internal static partial class FileLink
{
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
        // File systems that hold no hard links, or a link across two of them.
        if (errno is LinuxErrors.NotPermitted or LinuxErrors.CrossDevice or LinuxErrors.NotSupported) return false;
        throw new IOException($"cannot link {existing} as {newPath}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }
}
