using System.Diagnostics;
using System.Threading;

namespace IdleKeep.Reliability;

/// <summary>The X display the desktop program runs on: the one this process was given, else an Xvfb of its
/// own started from PATH, else none, with the reason, so the trials that need it say SKIP.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    /// <summary>The DISPLAY value, or none.</summary>
    public string? Name { get; }

    public string WhyMissing { get; }

    private VirtualDisplay(string? name, Process? server, string whyMissing)
    {
        Name = name;
        _server = server;
        WhyMissing = whyMissing;
    }

    public static VirtualDisplay Open()
    {
        var given = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(given)) return new VirtualDisplay(given, null, "");
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null) return new VirtualDisplay(null, null, "no DISPLAY and no Xvfb on PATH (install xvfb)");
        // The first display number from the configured one on that no server holds.
        var first = int.TryParse(Environment.GetEnvironmentVariable("IDLEKEEP_XVFB_DISPLAY"), out var n) ? n : 24;
        for (var number = first; number < first + 40; number++)
        {
            if (Held(number)) continue;
            var start = new ProcessStartInfo(xvfb) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var server = Process.Start(start)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            for (var wait = 0; wait < 100 && !server.HasExited; wait++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}")) return new VirtualDisplay($":{number}", server, "");
                Thread.Sleep(50);
            }
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        return new VirtualDisplay(null, null, "Xvfb did not start on any display from :" + first);
    }

    // A lock whose server has gone (killed without its cleanup) does not hold the number: Xvfb takes it over.
    private static bool Held(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{number}");
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Join(d, program)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (_server == null) return;
        // Asked to end, Xvfb removes its lock and socket; a kill would leave them behind.
        if (!_server.HasExited) Signals.Send(_server.Id, Signals.Terminate);
        if (!_server.WaitForExit(5000)) _server.Kill();
        _server.Dispose();
    }
}
