using System.Runtime.InteropServices;
using System.Threading;

namespace IdleKeep.Desktop.Host;

/// <summary>Catches Ctrl+C, SIGTERM and SIGHUP (the terminal it was started from closed) so the process does not end
/// at once: the game loop sees <see cref="Reason"/> and quits through the engine on the main thread, saving as it goes.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _reason;

    // Left undisposed: a signal caught while this is disposed may still be setting it.
    private readonly ManualResetEventSlim _received = new();

    public QuitSignals()
    {
        Console.CancelKeyPress += OnCancelKeyPress;
        Register(PosixSignal.SIGTERM, "SIGTERM");
        Register(PosixSignal.SIGHUP, "SIGHUP");
    }

    /// <summary>What asked the process to stop, once something has.</summary>
    public string? Reason => _reason;

    /// <summary>Set once something has asked the process to stop, for a thread that waits on something else too.</summary>
    public WaitHandle Received => _received.WaitHandle;

    private void Register(PosixSignal signal, string name)
    {
        try
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context => context.Cancel = Catch(name, fromPlayer: false)));
        }
        catch (PlatformNotSupportedException)
        {
            // No such signal here, so there is nothing to catch.
        }
    }

    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e) =>
        e.Cancel = Catch(e.SpecialKey == ConsoleSpecialKey.ControlBreak ? "Ctrl+Break" : "Ctrl+C", fromPlayer: true);

    // The first request is held for the game loop. Pressing Ctrl+C again while the game is still quitting ends the
    // process at once. A repeated SIGTERM or SIGHUP does not: they come in pairs, to the process group and again
    // through `dotnet run`, and a system that cannot wait has SIGKILL.
    private bool Catch(string reason, bool fromPlayer)
    {
        if (_reason != null) return !fromPlayer;
        _reason = reason;
        _received.Set();
        return true;
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKeyPress;
        foreach (var registration in _registrations) registration.Dispose();
    }
}
