using System.Runtime.InteropServices;

namespace IdleKeep.Desktop.Host;

/// <summary>The Windows build is a windowed program, which gets no console; started from one, it writes to
/// that console (help, version, a save's dump, the log's lines), and started otherwise it writes nowhere.</summary>
internal static partial class WindowsConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);

    /// <summary>Takes the starting console, before anything is written: the console streams read the
    /// standard handles once, on first use.</summary>
    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
