using System;
using System.Diagnostics;
using System.IO;

namespace IdleKeep.Testing;

/// <summary>A small tmpfs mounted for one case, to be filled up or made read-only; needs Linux, root and mount.
/// Shared by the tests and the reliability trials.</summary>
public sealed class TinyDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailability = new(FindUnavailability);

    public string Root { get; }

    private string? _filler;

    /// <summary>Why no tiny disk can be mounted here, or none when one can.</summary>
    public static string? WhyUnavailable => Unavailability.Value;

    public TinyDisk(int kilobytes = 1024)
    {
        Root = Directory.CreateTempSubdirectory("idlekeep-tiny-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Root) is { } error)
        {
            Directory.Delete(Root);
            throw new InvalidOperationException("mount failed: " + error);
        }
    }

    /// <summary>Writes one file until the disk is full; <see cref="MakeRoom"/> deletes it.</summary>
    public void Fill()
    {
        _filler = Path.Join(Root, "filler");
        var block = new byte[4096];
        using var stream = new FileStream(_filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full. What did fit stays; the failed block is dropped with the stream's buffer.
        }
    }

    public void MakeRoom()
    {
        if (_filler != null) File.Delete(_filler);
        _filler = null;
    }

    /// <summary>Read-only for everyone, root included.</summary>
    public void ReadOnly(bool readOnly)
    {
        if (Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Root) is { } error) throw new InvalidOperationException(error);
    }

    public void Dispose()
    {
        // Lazily: a child process that still holds a file must not keep the disk mounted.
        Run("umount", "-l", Root);
        try { Directory.Delete(Root); }
        catch (IOException) { }
    }

    private static string? FindUnavailability()
    {
        if (!OperatingSystem.IsLinux()) return "a tiny tmpfs disk needs Linux";
        if (!Environment.IsPrivilegedProcess) return "mounting a tiny tmpfs disk needs root; run as root (CI does) to include it";
        try
        {
            using var probe = new TinyDisk(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return "cannot mount a tmpfs here (" + e.Message + ")";
        }
    }

    /// <summary>Runs a command; its error output when it fails, else none.</summary>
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
