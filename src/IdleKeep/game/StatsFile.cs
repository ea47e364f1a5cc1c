using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>"Stats.json" in the data folder, beside the save and never inside it. Written the crash-safe way:
/// a synced temporary file renamed over the old one, so the name always holds a whole file. A file that cannot
/// be read is moved aside and the history starts empty; one that could not be moved is left alone for the run.</summary>
internal sealed class StatsFile
{
    public const string FileName = "Stats.json";

    private readonly string _path;
    private bool _keepOff;
    private string? _lastFailure;

    public StatsFile(string dataDirectory) => _path = Path.Join(dataDirectory, FileName);

    private static ILog Log => Engine.Current.Log;

    public List<StatsSample> Load()
    {
        if (!File.Exists(_path)) return new List<StatsSample>();
        try
        {
            var samples = StatsJson.Read(File.ReadAllBytes(_path));
            Log.Log($"stats history: read {samples.Count} samples from {_path}");
            return samples;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var aside = DamagedFile.SetAside(_path);
            _keepOff = File.Exists(_path);
            var then = _keepOff ? "the history of this run is kept in memory only" : "a new history starts";
            Log.Warning($"stats history: {_path} cannot be read ({e.Message}); {aside}; {then}");
            return new List<StatsSample>();
        }
    }

    /// <summary>Never throws: a failed write keeps the old file, is logged once until a write succeeds again,
    /// and the next sample tries again.</summary>
    public void Write(IReadOnlyList<StatsSample> samples)
    {
        if (_keepOff) return;
        try
        {
            SafeFile.Write(_path, StatsJson.Write(samples));
            _lastFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_lastFailure == e.GetType().Name) return;
            _lastFailure = e.GetType().Name;
            Log.Warning($"stats history: could not write {_path} ({e.Message}); the previous file is kept and the next sample tries again");
        }
    }
}
