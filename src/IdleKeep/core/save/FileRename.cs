using System.Runtime.InteropServices;
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>Gives a file another name in its folder in one step, replacing what held that name. On Linux this is
/// the one system call: the framework's move looks at the file first, a call more on every save.</summary>
internal static partial class FileRename
{
    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Rename(string from, string to);

    private static bool s_libc = OperatingSystem.IsLinux();

    /// <summary>Throws as <see cref="File.Move(string, string, bool)"/> does when the name cannot be given.</summary>
    public static void Replace(string from, string to)
    {
        if (s_libc)
        {
            try
            {
                if (Rename(from, to) == 0) return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                s_libc = false;
                File.Move(from, to, overwrite: true);
                return;
            }
            var errno = Marshal.GetLastPInvokeError();
            throw LinuxErrors.FileFailure(errno, $"cannot rename {from} to {to}: {Marshal.GetPInvokeErrorMessage(errno)}", from);
        }
        File.Move(from, to, overwrite: true);
    }
}
