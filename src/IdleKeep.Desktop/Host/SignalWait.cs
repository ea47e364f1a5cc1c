using System.Runtime.InteropServices;
using System.Threading;

namespace IdleKeep.Desktop.Host;

/// <summary>Holds off Ctrl+C, Ctrl+Break and SIGTERM, however often they come, and turns them into one event
/// for a thread that waits on something else too. A forked copy of the process passes its signals on here.</summary>
internal sealed class SignalWait : IDisposable
{
    private static readonly PosixSignal[] Stops = { PosixSignal.SIGINT, PosixSignal.SIGQUIT, PosixSignal.SIGTERM };

    // Left undisposed: a signal caught while this is disposed may still be setting it.
    private readonly ManualResetEventSlim _received = new();
    private readonly List<PosixSignalRegistration> _registrations = new();

    public SignalWait()
    {
        foreach (var signal in Stops)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    _received.Set();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // This system has no such signal to catch.
            }
        }
    }

    public WaitHandle Received => _received.WaitHandle;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
