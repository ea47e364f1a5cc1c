using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;

namespace IdleKeep.Bench.Startup;

/// <summary>One program started by the benchmark: when it presented its first frame, counted from just before
/// it was started, and its resident memory. Both programs print "first frame presented at N ns", N on the
/// monotonic clock that <see cref="Stopwatch"/> reads here too.</summary>
internal sealed class StartedProgram : IDisposable
{
    private const string FirstFrameLine = "first frame presented at ";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly long _startedNs;
    private readonly TaskCompletionSource<long> _firstFrameNs = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public StartedProgram(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith(FirstFrameLine, StringComparison.Ordinal)
                && long.TryParse(line.AsSpan(FirstFrameLine.Length).TrimEnd(" ns"), out var ns)) _firstFrameNs.TrySetResult(ns);
        };
        _process.ErrorDataReceived += (_, _) => { };
        _process.Exited += (_, _) => _firstFrameNs.TrySetException(new InvalidOperationException($"{start.FileName} ended with code {_process.ExitCode} before its first frame"));
        _process.EnableRaisingEvents = true;
        _startedNs = MonotonicNs();
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Milliseconds from the start to the first frame on screen.</summary>
    public double FirstFrameMs()
    {
        if (!_firstFrameNs.Task.Wait(Patience)) throw new TimeoutException($"{_process.StartInfo.FileName} showed no frame within {Patience}");
        return (_firstFrameNs.Task.Result - _startedNs) / 1e6;
    }

    /// <summary>The resident set now, in megabytes, as the kernel counts it.</summary>
    public double ResidentMb()
    {
        foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0]) / 1024.0;
        throw new InvalidOperationException("no VmRSS line in /proc status");
    }

    public static long MonotonicNs() => (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
