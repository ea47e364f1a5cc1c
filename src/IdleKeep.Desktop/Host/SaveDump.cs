/*
 * Collects the save's lines before printing any, so a file that cannot be read gives one message
 * on standard error, nothing on standard output, and exit code 1.
 */
namespace IdleKeep.Desktop.Host;

/// <summary>`--dump-save`: prints a save file for players and maintainers.</summary>
internal static class SaveDump
{
    public static int Print(string path)
    {
        IReadOnlyList<string> lines;
        try
        {
            lines = SaveFileDump.Lines(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"IdleKeep.Desktop: cannot read save file {path}: {e.Message}");
            return 1;
        }
        foreach (var line in lines) Console.WriteLine(line);
        return 0;
    }
}
