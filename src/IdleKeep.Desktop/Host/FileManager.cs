using System.ComponentModel;
using System.Diagnostics;
using IdleKeep.Platform;

namespace IdleKeep.Desktop.Host;

/// <summary>Shows a folder in the desktop's file manager: xdg-open on Linux, Explorer on Windows, open on macOS.
/// The folder goes as one argument of its own, never through a shell, whatever characters its name holds.</summary>
internal sealed class FileManager(ILog log) : IFolderOpener
{
    public bool Open(string folder)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(folder);
        try
        {
            using var process = Process.Start(start);
            log.Log($"opened {folder} with {program}");
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warning($"could not open {folder} in the file manager ({program}: {e.Message}); the player was told the path");
            return false;
        }
    }
}
