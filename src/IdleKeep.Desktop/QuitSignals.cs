using System.Runtime.InteropServices;

namespace IdleKeep.Desktop;

/// <summary>Catches Ctrl+C and SIGTERM so the process does not end at once: the game loop sees
/// <see cref="Reason"/> and quits through the engine on the main thread.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration? _terminate;
    private volatile string? _reason;

    public QuitSignals()
    {
        Console.CancelKeyPress += OnCancelKeyPress;
        try
        {
            _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => context.Cancel = Catch("SIGTERM"));
        }
        catch (PlatformNotSupportedException)
        {
            // No POSIX signals here, so there is no SIGTERM to catch.
        }
    }

    /// <summary>What asked the process to stop, once something has.</summary>
    public string? Reason => _reason;

    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e) =>
        e.Cancel = Catch(e.SpecialKey == ConsoleSpecialKey.ControlBreak ? "Ctrl+Break" : "Ctrl+C");

    // The first request is held for the game loop; a second one, while the game is still quitting, ends the process at once.
    private bool Catch(string reason)
    {
        if (_reason != null) return false;
        _reason = reason;
        return true;
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKeyPress;
        _terminate?.Dispose();
    }
}
