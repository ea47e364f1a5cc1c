using System.Globalization;
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>Moves an unreadable save file out of the way under a name that says so, so that no later
/// save overwrites it and someone can still look at it.</summary>
internal static class DamagedFile
{
    /// <summary>Returns what happened, for the log line.</summary>
    public static string SetAside(string path)
    {
        var stamp = new DateTime(Engine.Current.Clock.UtcNowTicks, DateTimeKind.Utc)
            .ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return "moved it to " + target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message}), so it stays where it is";
        }
    }
}
