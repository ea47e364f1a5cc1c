using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>Moves an unreadable file of the data folder out of the way under a name that says so, so that no later
/// save overwrites it and someone can still look at it.</summary>
internal static class DamagedFile
{
    /// <summary>Returns what happened, for the log line.</summary>
    public static string SetAside(string path) =>
        RegularFile.SetAside(path, new DateTime(Engine.Current.Clock.UtcNowTicks, DateTimeKind.Utc));

    /// <summary>A temporary name of the game's holds nothing to keep: a link or a FIFO there is dropped (never followed), a
    /// directory, which is not ours to delete, is set aside.</summary>
    public static void ClearTemp(string path, string topic)
    {
        if (RegularFile.KindOf(path) is FileKind.Directory) SetAsideIfOdd(path, topic);
        else if (RegularFile.KindOf(path) is not (FileKind.Missing or FileKind.Regular)) SafeFile.DeleteQuietly(path);
    }

    /// <summary>Sets aside what is neither missing, a file nor a link (a FIFO, a device, a socket, a directory) in place of
    /// one of the game's files, with a warning, so that nothing opens it; true when the name is free of it now.</summary>
    public static bool SetAsideIfOdd(string path, string topic)
    {
        var kind = RegularFile.KindOf(path);
        if (kind is FileKind.Missing or FileKind.Regular or FileKind.SymbolicLink) return true;
        var aside = SetAside(path);
        Engine.Current.Log.Warning($"{topic} {path} is {RegularFile.Describe(kind)}, not a file, so it is not opened; {aside}");
        return RegularFile.KindOf(path) == FileKind.Missing;
    }
}
