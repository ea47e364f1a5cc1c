/*
 * Stamps log lines with the local time and sends them to the console and, if it could be opened, a
 * file.
 */
using System.Globalization;
using System.Text;

namespace IdleKeep.Platform;

/// <summary>Writes every line to the console and appends it to a log file in the data directory.</summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly IClock _clock;
    private readonly StreamWriter? _file;
    private readonly object _gate = new();

    public string? FilePath { get; }

    public FileLog(IClock clock, string? filePath)
    {
        _clock = clock;
        if (filePath is null) return;
        try
        {
            // Sharing lets others open the log while it is held, and AutoFlush hands over each
            // line at once instead of leaving it in a buffer.
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
            { AutoFlush = true };
            // Set only after the open succeeded, so null means console only.
            FilePath = filePath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] cannot open log file {filePath} ({e.Message}); logging to the console only");
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = $"{_clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} [{level}] {message}";
        // One lock over both outputs keeps their lines whole and in the same order across threads.
        lock (_gate)
        {
            (level == LogLevel.Log ? Console.Out : Console.Error).WriteLine(line);
            _file?.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (_gate) _file?.Dispose();
    }
}
