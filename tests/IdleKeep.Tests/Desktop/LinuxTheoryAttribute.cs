namespace IdleKeep.Tests.Desktop;

/// <summary>A theory about the host's processes on Linux (displays, signals, /proc): skipped elsewhere, and,
/// when it opens a window, where there is no display.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute(bool needsDisplay = false)
    {
        if (!OperatingSystem.IsLinux()) Skip = "about the host on Linux";
        else if (needsDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: DISPLAY is not set (run the tests under xvfb-run -a to include the window tests)";
    }
}
