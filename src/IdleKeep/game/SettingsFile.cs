using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>"Settings.json" in the data folder, beside the save and never inside it, written crash-safely.
/// A file that cannot be read is moved aside and the defaults take its place; one that could not be moved
/// is left alone for the run, and the choices of this run are kept in memory only.</summary>
internal sealed class SettingsFile
{
    public const string FileName = "Settings.json";

    private readonly string _path;
    private bool _keepOff;
    private string? _lastFailure;

    public SettingsFile(string dataDirectory) => _path = Path.Join(dataDirectory, FileName);

    private static ILog Log => Engine.Current.Log;

    public GameSettings Load()
    {
        if (!File.Exists(_path)) return new GameSettings();
        try
        {
            var settings = SettingsJson.Read(File.ReadAllBytes(_path));
            Log.Log($"settings: read {_path}");
            return settings;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var aside = DamagedFile.SetAside(_path);
            _keepOff = File.Exists(_path);
            var then = _keepOff ? "the defaults are used and changes are kept for this run only" : "the defaults are used";
            Log.Warning($"settings: {_path} cannot be read ({e.Message}); {aside}; {then}");
            return new GameSettings();
        }
    }

    /// <summary>Never throws: a failed write keeps the old file, is logged once until a write succeeds again,
    /// and the next change tries again.</summary>
    public void Write(GameSettings settings)
    {
        if (_keepOff) return;
        try
        {
            SafeFile.Write(_path, SettingsJson.Write(settings));
            _lastFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_lastFailure == e.GetType().Name) return;
            _lastFailure = e.GetType().Name;
            Log.Warning($"settings: could not write {_path} ({e.Message}); the previous file is kept and the next change tries again");
        }
    }
}
