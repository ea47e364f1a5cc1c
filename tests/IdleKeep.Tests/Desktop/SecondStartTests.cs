/*
 * Starts real desktop host processes on one temporary data folder and checks how a second start
 * ends while that folder is in use. In one test a first host process owns the folder and raises
 * its window when asked; in the other the test itself holds the lock and a silent socket. What
 * another process does is awaited by polling with WaitFor or by waits limited to Patience.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Threading;
using IdleKeep.Platform;

namespace IdleKeep.Tests.Desktop;

/// <summary>A second start on a data folder in use brings the running game forward and ends quietly; only a
/// running copy that does not answer leaves it to say why it ends.</summary>
[Collection(ProcessWide.Name)]
public sealed class SecondStartTests : IDisposable
{
    /// <summary>
    /// Limits a single wait, not a whole test: each WaitFor call counts its own 30 seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string _data = Directory.CreateTempSubdirectory("idlekeep-second-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, true); }
        catch (IOException) { }
    }

    private string Log => Path.Join(_data, "IdleKeep.log");

    [LinuxFact(needsDisplay: true)]
    public void A_second_start_brings_the_running_window_forward_and_exits_0_without_a_box()
    {
        using var first = Process.Start(DesktopHostProcess.StartInfo("--data-dir", _data))!;
        // Both pipes are read from the start, because a child that fills an unread pipe blocks and
        // would never exit.
        var firstOutput = first.StandardOutput.ReadToEndAsync();
        var firstErrors = first.StandardError.ReadToEndAsync();
        try
        {
            // Without this wait the second process could take the folder itself, or find no socket
            // to ask through.
            WaitFor(() => File.Exists(Path.Join(_data, RunningCopyDoor.FileName)), "the first copy's socket");

            using var second = Process.Start(DesktopHostProcess.StartInfo("--data-dir", _data))!;
            var stdout = second.StandardOutput.ReadToEndAsync();
            var stderr = second.StandardError.ReadToEndAsync();
            DesktopHostProcess.WaitForExit(second, Patience);

            Assert.Equal(0, second.ExitCode);
            Assert.Equal("", stderr.Result);
            Assert.Contains("brought to the front", stdout.Result);
            // The first copy writes its log independently of the second one's exit, so the line is
            // polled for.
            WaitFor(() => ReadLog().Contains("a second start asked for the game; the window was brought to the front"), "the raise in the first copy's log");
        }
        finally
        {
            // Signal 15 is SIGTERM. It is sent in the finally block so that a failed assertion
            // does not leave the first game running.
            DesktopHostProcess.Signal(first.Id, 15);
            DesktopHostProcess.WaitForExit(first, Patience);
        }
        Assert.True(first.ExitCode == 0, firstOutput.Result + firstErrors.Result);
    }

    [LinuxFact(needsDisplay: true)]
    public void A_running_copy_that_does_not_answer_leaves_the_second_start_its_message()
    {
        Assert.True(DataDirectoryLock.TryAcquire(_data, out var held, out _));
        using var stuck = held;
        // Listening, as a copy whose window has hung would, and never answering.
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(Path.Join(_data, RunningCopyDoor.FileName)));
        // The system completes connections from the backlog without an Accept, so a client can
        // connect here and still get no reply.
        socket.Listen(1);

        using var second = Process.Start(DesktopHostProcess.StartInfo("--data-dir", _data))!;
        var stdout = second.StandardOutput.ReadToEndAsync();
        try
        {
            // Reads one line instead of the whole stream, so the check does not depend on the
            // process ending; the finally block kills it.
            var line = second.StandardError.ReadLineAsync().WaitAsync(Patience).Result;
            Assert.Equal($"IdleKeep.Desktop: 游戏已经在运行：存档目录 {_data} 正被另一个游戏进程使用，本次启动已退出。", line);
        }
        finally
        {
            second.Kill(entireProcessTree: true);
            second.WaitForExit();
        }
    }

    private string ReadLog()
    {
        try
        {
            // The sharing flags allow reading while the first copy has the log open for writing. A
            // log not yet created raises an IOException, which becomes an empty text, so polling
            // goes on.
            using var stream = new FileStream(Log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static void WaitFor(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"no sign of {what} after {Patience}");
            Thread.Sleep(50);
        }
    }
}
