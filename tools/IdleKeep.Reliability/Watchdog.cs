
namespace IdleKeep.Reliability;

/// <summary>Ends the whole run when one in-process case hangs: the game runs on this thread and cannot be
/// stopped from outside, so a hang is reported and the process exits with a failure.</summary>
internal sealed class Watchdog : IDisposable
{
    private readonly System.Threading.Timer _timer;

    public Watchdog(string what, TimeSpan patience) =>
        _timer = new System.Threading.Timer(_ =>
        {
            Console.Error.WriteLine($"FAIL hang: {what} still runs after {patience.TotalSeconds:0} s; stopping the trials");
            Console.Out.Flush();
            Environment.Exit(1);
        }, null, patience, System.Threading.Timeout.InfiniteTimeSpan);

    public void Dispose() => _timer.Dispose();
}
