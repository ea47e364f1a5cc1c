namespace IdleKeep.Tests.Desktop;

/// <summary>A theory that opens real windows: skipped, saying why, where there is no display to open them on.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        var needsX = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        if (needsX && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: DISPLAY is not set (run the tests under xvfb-run -a to include the window tests)";
    }
}
