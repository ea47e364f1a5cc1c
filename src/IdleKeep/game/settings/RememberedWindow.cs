using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>The window's place kept in Settings.json, for the host to read before its window opens: before the
/// engine, so only a look that touches nothing, and anything unreadable is as good as no place. The game reads
/// the file in earnest at its start.</summary>
public static class RememberedWindow
{
    public static WindowPlace? In(string dataDirectory)
    {
        try
        {
            var path = Path.Join(dataDirectory, SettingsFile.FileName);
            // Only a regular file, and only so much (a FIFO here would hold the start): the start sets anything else
            // aside later.
            return SettingsJson.Read(RegularFile.Read(path, RegularFile.SideFileLimit)).Window;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
