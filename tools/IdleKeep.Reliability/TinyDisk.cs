/*
 * Mounts a tmpfs of a chosen size on a fresh scratch folder, so a case can meet a full or
 * read-only disk without filling the real one. WhyUnavailable tells beforehand whether mounting
 * can work here, and Dispose unmounts the disk again. The mount commands go through Run, which
 * returns null on success and an error text otherwise.
 */
using System.Diagnostics;

namespace IdleKeep.Reliability;

/// <summary>A small tmpfs mounted for one case, to be filled up or made read-only; needs root and mount.</summary>
internal sealed class TinyDisk : IDisposable
{
    /// <summary>
    /// Found once, on first use, because the check mounts a real disk.
    /// </summary>
    private static readonly Lazy<string?> Unavailability = new(FindUnavailability);

    public string Root { get; }

    private string? _filler;

    /// <summary>Why no tiny disk can be mounted here, or none when one can.</summary>
    public static string? WhyUnavailable => Unavailability.Value;

    public TinyDisk(int kilobytes = 1024)
    {
        Root = Scratch.NewDirectory("tiny");
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Root) is { } error)
            throw new InvalidOperationException("mount failed: " + error);
    }

    /// <summary>Writes one file until the disk is full.</summary>
    public void Fill()
    {
        _filler = Path.Join(Root, "filler");
        var block = new byte[4096];
        // A buffer size of 1 turns buffering off, so a full disk throws in Write, inside the try,
        // and not later when the stream is disposed.
        using var stream = new FileStream(_filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full: what did fit stays.
        }
    }

    public void MakeRoom()
    {
        // Does nothing before Fill or on a second call, as _filler is null then.
        if (_filler != null) File.Delete(_filler);
        _filler = null;
    }

    /// <summary>Read-only for everyone, root included.</summary>
    public void ReadOnly(bool readOnly) =>
        _ = Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Root) is { } error ? throw new InvalidOperationException(error) : 0;

    public void Dispose()
    {
        // The unmount comes first: a mount point cannot be removed, and this Delete takes only an
        // empty folder.
        Run("umount", "-l", Root);
        try { Directory.Delete(Root); }
        catch (IOException) { }
    }

    private static string? FindUnavailability()
    {
        if (!OperatingSystem.IsLinux()) return "a tmpfs disk needs Linux";
        if (!Environment.IsPrivilegedProcess) return "mounting a small tmpfs needs root; run the trials as root (CI does)";
        if (VirtualDisplay.FindOnPath("mount") == null) return "no mount on PATH (install util-linux)";
        try
        {
            // The constructor does not read WhyUnavailable, so this probe cannot re-enter the Lazy
            // that is running it.
            using var probe = new TinyDisk(64);
            return null;
        }
        catch (InvalidOperationException e)
        {
            return "cannot mount a tmpfs here (" + e.Message + ")";
        }
    }

    private static string? Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{command} did not start");
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{command} exited with {process.ExitCode}: {error.Trim()}";
    }
}
