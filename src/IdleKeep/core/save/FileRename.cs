using System.Runtime.InteropServices;

namespace IdleKeep;

/// <summary>Gives a file another name in its folder in one step, replacing what held that name. On Linux this is
/// the one system call: the framework's move looks at the file first, a call more on every save.</summary>
internal static partial class FileRename
{
    private const int NotPermitted = 1;
    private const int NotFound = 2;
    private const int PermissionDenied = 13;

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
            throw Failure(from, to, Marshal.GetLastPInvokeError());
        }
        File.Move(from, to, overwrite: true);
    }

    private static Exception Failure(string from, string to, int errno)
    {
        var message = $"cannot rename {from} to {to}: {Marshal.GetPInvokeErrorMessage(errno)}";
        return errno switch
        {
            NotFound => new FileNotFoundException(message, from),
            NotPermitted or PermissionDenied => new UnauthorizedAccessException(message),
            _ => new IOException(message, errno),
        };
    }
}
