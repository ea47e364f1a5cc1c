/*
 * Gathers log lines in one in-memory list, in writing order, which readers see live.
 */
namespace IdleKeep.Platform.Headless;

public sealed record LogLine(LogLevel Level, string Message);

/// <summary>Keeps every line for tests to read.</summary>
public sealed class CapturingLog : ILog
{
    private readonly List<LogLine> _lines = new();

    public IReadOnlyList<LogLine> Lines => _lines;

    /// <summary>
    /// Filters lazily on each enumeration, so writing a line midway through one throws.
    /// </summary>
    public IEnumerable<string> At(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Write(LogLevel level, string message) => _lines.Add(new LogLine(level, message));

    public void Clear() => _lines.Clear();
}
