using System.Diagnostics;

namespace IdleKeep.Tests;

/// <summary>A small tmpfs mounted for one test, to be filled up; root only.</summary>
internal sealed class TinyDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailability = new(FindUnavailability);

    public string Root { get; }

    /// <summary>Why no tiny disk can be mounted here, or none when one can.</summary>
    public static string? WhyUnavailable => Unavailability.Value;

    public TinyDisk(int kilobytes)
    {
        Root = Directory.CreateTempSubdirectory("idlekeep-tiny-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Root) is { } error)
        {
            Directory.Delete(Root);
            throw new InvalidOperationException("mount failed: " + error);
        }
    }

    /// <summary>Writes one file until the disk is full; returns it, to be deleted to make room again.</summary>
    public string Fill()
    {
        var filler = Path.Join(Root, "filler");
        var block = new byte[4096];
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full. What did fit stays; the failed block is dropped with the stream's buffer.
        }
        return filler;
    }

    public void Dispose()
    {
        Run("umount", Root);
        Directory.Delete(Root);
    }

    private static string? FindUnavailability()
    {
        if (!OperatingSystem.IsLinux()) return "a tiny tmpfs disk needs Linux";
        if (!Environment.IsPrivilegedProcess) return "a tiny tmpfs disk needs root to mount it; run the tests as root to include it";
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

/// <summary>A fact that fills a tiny disk: skipped, saying why, where no tmpfs can be mounted.</summary>
public sealed class TinyDiskFactAttribute : FactAttribute
{
    public TinyDiskFactAttribute()
    {
        if (TinyDisk.WhyUnavailable is { } why) Skip = why;
    }
}
