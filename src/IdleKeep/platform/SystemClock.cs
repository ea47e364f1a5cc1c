/*
 * Wall-clock readings query the system on each call, while elapsed readings come from one
 * stopwatch started with the object, so setting the clock moves only the former.
 */
using System.Diagnostics;

namespace IdleKeep.Platform;

#pragma warning disable RS0030 // the one real clock of the game
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();
    private readonly long _startTicks = DateTime.UtcNow.Ticks;

    public long UtcNowTicks => DateTime.UtcNow.Ticks;
    public DateTime LocalNow => DateTime.Now;
    public double RealtimeSinceStartup => _sinceStart.Elapsed.TotalSeconds;
    public long MonotonicTicks => _startTicks + _sinceStart.Elapsed.Ticks;
}
#pragma warning restore RS0030
