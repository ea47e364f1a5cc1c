using System.Threading.Tasks;
using IdleKeep.Platform;

namespace IdleKeep.Desktop.Logging;

/// <summary>The log while its file opens on a worker (the file sink takes about 30 ms to set up): lines written
/// meanwhile wait, in order, and go out when it is open. Never throws, as the log it opens.</summary>
internal sealed class LateLog : ILog, IDisposable
{
    private readonly object _gate = new();
    private readonly Queue<(LogLevel Level, string Message)> _waiting = new();
    private readonly Task _opening;
    private RollingFileLog? _log;

    public LateLog(Func<RollingFileLog> open) => _opening = Task.Run(() =>
    {
        var log = open();
        lock (_gate)
        {
            while (_waiting.TryDequeue(out var line)) log.Write(line.Level, line.Message);
            _log = log;
        }
    });

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_log != null) _log.Write(level, message);
            else if (!_opening.IsFaulted) _waiting.Enqueue((level, message));
        }
    }

    public void Dispose()
    {
        try
        {
            _opening.Wait();
        }
        catch (AggregateException e)
        {
            // Nowhere else to say it: the log itself could not be opened.
            Console.Error.WriteLine($"IdleKeep.Desktop: the log could not be opened ({e.InnerException?.Message}); {_waiting.Count} lines lost");
        }
        _log?.Dispose();
    }
}
