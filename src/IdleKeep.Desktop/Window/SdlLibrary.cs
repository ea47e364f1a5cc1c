using System.Runtime.InteropServices;

namespace IdleKeep.Desktop.Window;

/// <summary>Functions of the SDL library the framework runs its window on, for what the framework does not
/// pass on: the window's minimized flag and mouse button events that come and go within one frame.</summary>
internal static class SdlLibrary
{
    private static readonly Lazy<IntPtr> Handle = new(Open);

    /// <summary>The exported function, or none when the library or the function cannot be found.</summary>
    public static T? Function<T>(string name) where T : Delegate =>
        Handle.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Handle.Value, name, out var export)
            ? Marshal.GetDelegateForFunctionPointer<T>(export)
            : null;

    private static IntPtr Open()
    {
        foreach (var candidate in Candidates())
            if (NativeLibrary.TryLoad(candidate, out var handle)) return handle;
        return IntPtr.Zero;
    }

    // The copy next to the program first: the file the framework loaded, so the same library in the process.
    // A single-file build has its native libraries flat beside the program, a plain build under runtimes/.
    private static IEnumerable<string> Candidates()
    {
        var name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        var arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        var directory = AppContext.BaseDirectory;
        yield return Path.Combine(directory, "runtimes", $"{os}-{arch}", "native", name);
        yield return Path.Combine(directory, "runtimes", os, "native", name);
        yield return Path.Combine(directory, name);
        yield return name;
    }
}
