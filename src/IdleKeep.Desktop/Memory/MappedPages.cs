using System.Runtime.InteropServices;

namespace IdleKeep.Desktop.Memory;

/// <summary>Lets the pages of a read-only file mapping go from the process's resident memory. Each page touched
/// brings in its cached neighbours too (64 KB around it), so a face read here and there soon holds most of its
/// file; let go, a page read again comes straight back from the file cache.</summary>
internal static unsafe partial class MappedPages
{
    private const int MadviseDontNeed = 4;

    /// <param name="start">The mapping's first byte, on a page boundary.</param>
    public static void Release(byte* start, long length)
    {
        // Only a hint: where the call is missing or refused, the pages stay as they were.
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = Madvise(start, (nuint)length, MadviseDontNeed);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    // The C library by its soname: "libc.so" is a linker script, present only where the C headers are installed.
    [LibraryImport("libc.so.6", EntryPoint = "madvise")]
    private static partial int Madvise(void* start, nuint length, int advice);
}
