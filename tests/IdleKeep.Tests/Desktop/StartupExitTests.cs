using System.Diagnostics;
using System.Threading;
using IdleKeep.Desktop.Host;
using IdleKeep.Platform;

namespace IdleKeep.Tests.Desktop;

/// <summary>A start that cannot play ends by itself or on a signal, instead of lingering without a window.</summary>
[Collection(ProcessWide.Name)]
public sealed class StartupExitTests : IDisposable
{
    // Far longer than these exits take; a host that lingers is what fails.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private const int SigKill = 9;

    private readonly string _data = Directory.CreateTempSubdirectory("idlekeep-startup-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, true); }
        catch (IOException) { }
    }

    [LinuxTheory]
    [InlineData(null)]
    [InlineData("")]
    public void Without_a_display_the_start_says_so_in_one_line_and_fails(string? display)
    {
        var start = DesktopHostProcess.StartInfo("--data-dir", _data);
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("SDL_VIDEODRIVER");
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        // Started from the top of the checkout, as a player running from source would.
        start.WorkingDirectory = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../.."));

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        DesktopHostProcess.WaitForExit(process, Patience);

        Assert.NotEqual(0, process.ExitCode);
        Assert.Equal("IdleKeep.Desktop: 游戏窗口需要显示器，但这里没有可用的显示器，本次启动已退出；没有图形桌面时，可在命令前加上 xvfb-run -a 提供一个虚拟显示器（例如 xvfb-run -a dotnet run --project src/IdleKeep.Desktop）。\n"
            + "IdleKeep.Desktop: The game window needs a display, but none is available here, so the game did not start; without a graphical desktop, put xvfb-run -a before the command for a virtual one (for example: xvfb-run -a dotnet run --project src/IdleKeep.Desktop).",
            stderr.Result.TrimEnd('\n'));
        Assert.Equal("", stdout.Result);
    }

    [LinuxTheory(needsDisplay: true)]
    [InlineData(15)] // SIGTERM
    [InlineData(2)] // SIGINT, as Ctrl+C sends it
    public void A_second_copy_showing_its_message_box_ends_on_a_signal(int signal)
    {
        Assert.True(DataDirectoryLock.TryAcquire(_data, out var held, out _));
        using var firstCopy = held;
        using var process = Process.Start(DesktopHostProcess.StartInfo("--data-dir", _data))!;
        var stdout = process.StandardOutput.ReadToEndAsync();

        var line = process.StandardError.ReadLineAsync().WaitAsync(Patience).Result;
        Assert.Equal($"IdleKeep.Desktop: 游戏已经在运行：存档目录 {_data} 正被另一个游戏进程使用，本次启动已退出。", line);
        var box = WaitForBox(process);
        try
        {
            Assert.Equal(0, DesktopHostProcess.Signal(process.Id, signal));
            DesktopHostProcess.WaitForExit(process, Patience);

            Assert.NotEqual(0, process.ExitCode);
            // SDL shows the box from a forked copy of the host, which must not stay on the screen either.
            Assert.All(box, pid => Assert.False(Running(pid), $"the message box process {pid} outlived the host"));
        }
        finally
        {
            foreach (var pid in box.Where(Running)) DesktopHostProcess.Signal(pid, SigKill);
        }
    }

    // The children SDL forks to show the box, once there are any; none if this SDL shows it in the process itself.
    private static List<int> WaitForBox(Process process)
    {
        var until = DateTime.UtcNow + Patience;
        List<int> children;
        while ((children = ChildProcesses.Of(process.Id)).Count == 0 && !process.HasExited && DateTime.UtcNow < until)
            Thread.Sleep(50);
        return children;
    }

    private static bool Running(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..][0] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }
}
