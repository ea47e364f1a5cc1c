using System.Runtime.InteropServices;

namespace IdleKeep.Reliability;

/// <summary>Signals to a child process by its id; .NET itself only sends SIGKILL.</summary>
internal static class Signals
{
    public const int Terminate = 15;
    public const int Kill = 9;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    public static void Send(int pid, int signal) => SendSignal(pid, signal);
}
