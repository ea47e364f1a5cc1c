using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Lab;

/// <summary>Counts the warnings and errors the game logged and keeps the first few, emptying the captured
/// log as it goes so a long run does not hold every line.</summary>
internal sealed class GameLogWatch
{
    private const int LinesKept = 5;

    private readonly List<string> _first = new();

    public int Warnings { get; private set; }
    public int Errors { get; private set; }

    public IReadOnlyList<string> First => _first;

    public void Drain(CapturingLog log)
    {
        foreach (var line in log.Lines)
        {
            if (line.Level == LogLevel.Log) continue;
            if (line.Level == LogLevel.Warning) Warnings++;
            else Errors++;
            if (_first.Count < LinesKept) _first.Add($"{line.Level}: {line.Message}");
        }
        log.Clear();
    }
}
