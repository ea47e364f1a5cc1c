using System.Diagnostics;
using System.Text;

namespace IdleKeep.Reliability;

/// <summary>The built desktop program as a child process, its output captured.</summary>
internal sealed class DesktopProgram : IDisposable
{
    private readonly StringBuilder _output = new();
    private readonly Stopwatch _running = Stopwatch.StartNew();

    public Process Process { get; }

    private DesktopProgram(Process process)
    {
        Process = process;
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Console output and errors so far, one line each.</summary>
    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    public TimeSpan Running => _running.Elapsed;

    private void Keep(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
    }

    /// <summary>Starts the desktop program on <paramref name="display"/> (none for the modes that open no window).</summary>
    public static DesktopProgram Start(string? display, params string[] arguments)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "IdleKeep.Desktop.dll");
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(dll);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        return new DesktopProgram(Process.Start(start) ?? throw new InvalidOperationException("the desktop program did not start"));
    }

    /// <summary>The exit code, or none when it still ran after <paramref name="patience"/> and was killed.</summary>
    public int? WaitForExit(TimeSpan patience)
    {
        if (!Process.WaitForExit(patience))
        {
            Process.Kill(entireProcessTree: true);
            Process.WaitForExit();
            return null;
        }
        Process.WaitForExit();
        return Process.ExitCode;
    }

    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill(entireProcessTree: true);
        Process.Dispose();
    }
}
