using System.Diagnostics;
using System.Runtime.InteropServices;

namespace IdleKeep.Tests.Desktop;

/// <summary>The built desktop host as a process of its own, its output captured.</summary>
internal static class DesktopHostProcess
{
    /// <summary>Asks no time server, so a test never reaches past this machine.</summary>
    public static ProcessStartInfo StartInfo(params string[] arguments)
    {
        // The test project references the host, so its build lies next to this assembly, ready to run.
        var host = Path.Combine(AppContext.BaseDirectory, "IdleKeep.Desktop.dll");
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(host);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.ArgumentList.Add("--no-network-time");
        return start;
    }

    /// <summary>Waits for the process to end; one still running after <paramref name="patience"/> is killed and fails the test.</summary>
    public static void WaitForExit(Process process, TimeSpan patience)
    {
        if (process.WaitForExit(patience)) return;
        process.Kill(entireProcessTree: true);
        throw new TimeoutException($"the host was still running after {patience}");
    }

    /// <summary>Sends <paramref name="signal"/> to the process <paramref name="pid"/>; 0 when it was sent.</summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    public static extern int Signal(int pid, int signal);

    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
