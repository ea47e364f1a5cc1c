/*
 * Implementers supply only Write; the extension methods forward to it with the level already
 * filled in, so callers pick a severity by method name.
 */
namespace IdleKeep.Platform;

public enum LogLevel { Log, Warning, Error }

public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class LogExtensions
{
    public static void Log(this ILog log, string message) => log.Write(LogLevel.Log, message);
    public static void Warning(this ILog log, string message) => log.Write(LogLevel.Warning, message);
    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);
}
