using System.Globalization;
using System.Text;
using IdleKeep.Platform;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace IdleKeep.Desktop.Logging;

/// <summary>Writes every line to the console and to a log file in the data folder that rolls over by size,
/// keeping a few files, so a long run never fills the disk. Never throws: the game goes on when a line
/// cannot be written (a full disk, a closed console), and the line is dropped.</summary>
internal sealed class RollingFileLog : ILog, IDisposable
{
    public const long DefaultFileSizeLimit = 1 << 20;
    public const int DefaultRetainedFiles = 5;

    private const string FileLine = "{Timestamp:yyyy-MM-dd HH:mm:ss} [{Kind}] {Message:l}{NewLine}";

    private readonly IClock _clock;
    private readonly Logger _file;
    private readonly object _gate = new();

    /// <param name="heading">A line for the file alone, ahead of all others: which build wrote what follows.</param>
    public RollingFileLog(IClock clock, string filePath, long fileSizeLimit = DefaultFileSizeLimit, int retainedFiles = DefaultRetainedFiles,
        string? heading = null)
    {
        _clock = clock;
        _file = new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .WriteTo.File(filePath, outputTemplate: FileLine, formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: fileSizeLimit, rollOnFileSizeLimit: true, retainedFileCountLimit: retainedFiles,
                encoding: new UTF8Encoding(false), hooks: new OwnerOnlyFiles())
            .CreateLogger();
        if (heading != null) WriteToFile(LogLevel.Log, heading);
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            try
            {
                var stamp = _clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
                (level == LogLevel.Log ? Console.Out : Console.Error).WriteLine($"{stamp} [{level}] {message}");
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { }
            WriteToFile(level, message);
        }
    }

    private void WriteToFile(LogLevel level, string message)
    {
        try
        {
            _file.ForContext("Kind", level.ToString()).Write(FileLevel(level), "{Text:l}", message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
    }

    // The log is the player's own, as the saves are: every file of it, the rolled ones too, is for the user alone.
    private sealed class OwnerOnlyFiles : Serilog.Sinks.File.FileLifecycleHooks
    {
        public override Stream OnFileOpened(string path, Stream underlyingStream, Encoding encoding)
        {
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return underlyingStream;
        }
    }

    private static LogEventLevel FileLevel(LogLevel level) => level switch
    {
        LogLevel.Warning => LogEventLevel.Warning,
        LogLevel.Error => LogEventLevel.Error,
        _ => LogEventLevel.Information,
    };

    public void Dispose()
    {
        lock (_gate)
        {
            // Closing flushes what a full disk refused; that line is lost like the others.
            try { _file.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
