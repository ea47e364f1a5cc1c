using System.Runtime.InteropServices;

namespace IdleKeep.Desktop.Memory;

/// <summary>The C library's allocator on Linux, which the graphics driver, the sound library and the runtime's
/// threads allocate from. Elsewhere, or with a C library without these functions, every call does nothing.</summary>
internal static class NativeHeap
{
    // glibc's mallopt parameters M_ARENA_MAX and M_MMAP_THRESHOLD.
    private const int ArenaMaxParameter = -8;
    private const int MmapThresholdParameter = -3;

    // glibc gives every thread that allocates an arena of its own, up to eight per processor, and the memory a
    // thread frees stays in its arena: the driver's renderer threads, the pool's workers and the sound's each kept
    // a few hundred KB. Two arenas hold about 4 MB less with a full save and the game plays as smoothly.
    private const int Arenas = 2;

    // A block from this size up gets a mapping of its own, given back whole when it is freed. glibc raises the bound
    // to the largest such block freed so far (the driver frees textures and buffers of a few MB), and from then on
    // the driver's buffers for each frame come from the heap and leave free pages all over it. Kept at glibc's
    // first bound, a full save holds about 3 MB less after a minute, for the same processor time.
    private const int OwnMappingFrom = 128 * 1024;

    private delegate int Mallopt(int parameter, int value);

    private delegate int MallocTrim(nuint pad);

    private static readonly IntPtr Library = Open();

    /// <summary>Caps the arenas threads made from now on share and keeps large blocks in mappings of their own;
    /// called first thing, before the game's threads start.</summary>
    public static void Configure()
    {
        if (Function<Mallopt>("mallopt") is not { } mallopt) return;
        mallopt(ArenaMaxParameter, Arenas);
        mallopt(MmapThresholdParameter, OwnMappingFrom);
    }

    /// <summary>Gives the free pages inside the heap back to the system. Any thread.</summary>
    public static void GiveBackFreePages() => Function<MallocTrim>("malloc_trim")?.Invoke(0);

    private static T? Function<T>(string name) where T : Delegate =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var export)
            ? Marshal.GetDelegateForFunctionPointer<T>(export)
            : null;

    private static IntPtr Open() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var handle) ? handle : IntPtr.Zero;
}
