using System.Diagnostics;

namespace IdleKeep.Desktop.Host;

/// <summary>The line <c>--report-first-frame</c> prints once the first frame is on screen. The time is on the
/// monotonic clock (CLOCK_MONOTONIC on Linux), which the process that started the game reads too.</summary>
internal static class FirstFrameReport
{
#pragma warning disable RS0030 // the process that started the game compares this with its own reading of the same clock
    public static void Print() =>
        Console.Out.WriteLine($"first frame presented at {(long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency))} ns");
#pragma warning restore RS0030
}
