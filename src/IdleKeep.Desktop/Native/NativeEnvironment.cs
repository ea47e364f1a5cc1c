using System.Runtime.InteropServices;

namespace IdleKeep.Desktop.Native;

/// <summary>The C library's environment, which the native libraries (SDL, OpenAL) read. .NET keeps its own copy
/// on Linux and macOS, and a variable it sets never reaches them.</summary>
internal static class NativeEnvironment
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    private static readonly Lazy<SetEnv?> Setter = new(() =>
        !OperatingSystem.IsWindows() && NativeLibrary.TryLoad(OperatingSystem.IsMacOS() ? "libc.dylib" : "libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "setenv", out var export)
            ? Marshal.GetDelegateForFunctionPointer<SetEnv>(export)
            : null);

    /// <summary>Sets the variable for the native libraries and for .NET; a value already there is kept unless
    /// <paramref name="replace"/>. Call it only while no other thread reads the environment.</summary>
    public static void Set(string name, string value, bool replace)
    {
        if (!replace && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))) return;
        Setter.Value?.Invoke(name, value, 1);
        Environment.SetEnvironmentVariable(name, value);
    }
}
