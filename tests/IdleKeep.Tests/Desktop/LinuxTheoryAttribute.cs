namespace IdleKeep.Tests.Desktop;

/// <summary>A theory about the host's processes on Linux (displays, signals, /proc): skipped elsewhere, and,
/// when it opens a window, where there is no display.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute(bool needsDisplay = false) => Skip = SkipReason(needsDisplay);

    /// <summary>Why such a test cannot run here; none when it can.</summary>
    public static string? SkipReason(bool needsDisplay)
    {
        if (!OperatingSystem.IsLinux()) return "about the host on Linux";
        if (needsDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display: DISPLAY is not set (run the tests under xvfb-run -a to include the window tests)";
        return null;
    }
}

/// <summary>The same for a single case.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute(bool needsDisplay = false) => Skip = LinuxTheoryAttribute.SkipReason(needsDisplay);
}
