using System.Globalization;

namespace IdleKeep.Desktop.Memory;

/// <summary>Lets go, once the start is over, the resident pages of the program's and the libraries' code and of
/// the files mapped read-only: the start runs much code that a running game never runs again (the software
/// rasteriser's shader compiler alone held 45 MB, the precompiled start of the game and the framework another 8),
/// and the system would drop those clean pages from memory only when it runs short. A page that is run or read
/// again comes straight back from the file cache.</summary>
internal static unsafe class StartCode
{
    private const string Mappings = "/proc/self/smaps";

    /// <summary>Linux only; elsewhere, or where the mappings cannot be read, nothing happens. Any thread.</summary>
    public static void Release()
    {
        if (!OperatingSystem.IsLinux()) return;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(Mappings);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var (start, length) in Releasable(lines)) MappedPages.Release((byte*)(nint)start, length);
    }

    /// <summary>The mappings whose pages can be let go: code (read and run, private) or read-only shared data,
    /// of a file that is still there, with no page of their own (a page the loader or a debugger wrote, which the
    /// file would not give back).</summary>
    public static IEnumerable<(long Start, long Length)> Releasable(IReadOnlyList<string> smaps)
    {
        (long Start, long Length)? candidate = null;
        foreach (var line in smaps)
        {
            if (IsHeader(line, out var releasable))
            {
                candidate = releasable;
                continue;
            }
            if (candidate is not { } mapping || !line.StartsWith("Anonymous:", StringComparison.Ordinal)) continue;
            candidate = null;
            if (line.AsSpan("Anonymous:".Length).Trim().SequenceEqual("0 kB")) yield return mapping;
        }
    }

    // "start-end perms offset device inode path"; the lines after it name a field of the mapping, ending in ':'.
    private static bool IsHeader(string line, out (long, long)? releasable)
    {
        releasable = null;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5 || fields[0].EndsWith(':') || fields[0].IndexOf('-') is var dash && dash <= 0) return false;
        if (!long.TryParse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
            || !long.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)) return false;
        var path = fields.Length == 6 ? fields[5].Trim() : "";
        if (fields[1] is "r-xp" or "r--s" && path.StartsWith('/') && !path.EndsWith(" (deleted)", StringComparison.Ordinal))
            releasable = (start, end - start);
        return true;
    }
}
