using System.Runtime.InteropServices;

namespace IdleKeep.Desktop;

/// <summary>The C library's allocator on Linux, which the graphics driver, the sound library and the runtime's
/// threads allocate from. Elsewhere, or with a C library without these functions, every call does nothing.</summary>
internal static class NativeHeap
{
    // glibc's mallopt parameter M_ARENA_MAX.
    private const int ArenaMaxParameter = -8;

    // glibc gives every thread that allocates an arena of its own, up to eight per processor, and the memory a
    // thread frees stays in its arena: the driver's renderer threads, the pool's workers and the sound's each kept
    // a few hundred KB. Two arenas hold about 4 MB less with a full save and the game plays as smoothly.
    private const int Arenas = 2;

    private delegate int Mallopt(int parameter, int value);

    private delegate int MallocTrim(nuint pad);

    private static readonly IntPtr Library = Open();

    /// <summary>Caps the arenas threads made from now on share; called first thing, before the game's threads start.</summary>
    public static void ShareArenas() => Function<Mallopt>("mallopt")?.Invoke(ArenaMaxParameter, Arenas);

    /// <summary>Gives the free pages inside the heap back to the system, once the start's work is done.</summary>
    public static void GiveBackFreePages() => Function<MallocTrim>("malloc_trim")?.Invoke(0);

    private static T? Function<T>(string name) where T : Delegate =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var export)
            ? Marshal.GetDelegateForFunctionPointer<T>(export)
            : null;

    private static IntPtr Open() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var handle) ? handle : IntPtr.Zero;
}
