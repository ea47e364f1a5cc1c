using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace IdleKeep.Desktop.Host;

/// <summary>The processes this one has forked. SDL shows a message box on X11 from a forked copy of the
/// process, which would stay on the screen after the process itself has ended.</summary>
internal static class ChildProcesses
{
    /// <summary>Ends every child at once; they hold nothing to save. Linux only, where /proc tells parents.</summary>
    public static void Kill()
    {
        if (!OperatingSystem.IsLinux()) return;
        foreach (var pid in Of(Environment.ProcessId))
        {
            try
            {
                using var child = Process.GetProcessById(pid);
                child.Kill();
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or Win32Exception)
            {
                // It has ended by itself meanwhile.
            }
        }
    }

    /// <summary>The processes whose parent is <paramref name="parent"/>, read from /proc.</summary>
    public static List<int> Of(int parent)
    {
        var children = new List<int>();
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), NumberStyles.None, CultureInfo.InvariantCulture, out var pid)) continue;
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(folder, "stat"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            // "pid (name) state parent ...": the name may hold spaces and brackets, so the fields count from its last bracket.
            var fields = stat[(stat.LastIndexOf(')') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length > 1 && int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var parentId) && parentId == parent)
                children.Add(pid);
        }
        return children;
    }
}
