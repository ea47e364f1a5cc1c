using System.Diagnostics.CodeAnalysis;
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>One engine's persistent store: a list of key/value texts, read from one file when the store
/// opens and written back on demand. Values are scrambled in memory and on disk; keys are not.
/// The game reaches it through <see cref="SaveSystem"/>.</summary>
internal sealed class SaveStore
{
    private readonly string _dataDirectory;
    private readonly ILog _log;

    // A simulation keeps the store in memory: the saves it makes cost nothing, and only a write it asks for reaches the disk.
    private readonly bool _inMemory;

    private DataState? _data;

    // The bytes of the latest save, so the next one encodes only the pairs that changed.
    private readonly EncodedSave _encoded = new();

    // Keys of which a file of this game holds at least one; none given, any file with a pair will do.
    private string[] _savedGameKeys = [];

    // Whether the store changed since the file last took it; a write with nothing new does not touch the disk.
    private bool _changed;

    // Where writes go once the state in memory can no longer be trusted (after an error escaped a frame); null before.
    private string? _crashFile;

    // After a start over: the file holds the new game, and nothing this run still holds may write over it.
    private bool _startedOver;

    // What the last failed write failed with, so a failing autosave is logged once, not every 30 s.
    private string? _writeFailure;

    public SaveStore(string dataDirectory, ILog log, bool inMemory = false)
    {
        _dataDirectory = dataDirectory;
        _log = log;
        _inMemory = inMemory;
    }

    /// <summary>The file name given to <see cref="Initialize"/>.</summary>
    public string FileName { get; private set; } = "";

    /// <summary>False until <see cref="Initialize"/> has run.</summary>
    public bool Loaded { get; private set; }

    /// <summary>True when the latest write of the file failed: the changes since the last good write are not on disk.</summary>
    public bool LastWriteFailed => _writeFailure != null;

    /// <summary>True once the game started over: the file holds the new game and this run writes no more.</summary>
    public bool StartedOver => _startedOver;

    /// <summary>Called after each step of a write, so tests can stop a save there as a crash would.</summary>
    internal Action<SerializatorBinary.Step>? AfterStep { get; set; }

    internal DataState Data => _data ?? throw new InvalidOperationException("the save store is used before SaveSystem.Initialize");

    /// <summary>Opens the store from the file in the data directory, or from its backup when the file is
    /// missing or damaged. Later calls, with any name, do nothing.</summary>
    /// <param name="savedGameKeys">A file holding none of these keys is not a save of this game and is set aside.</param>
    public void Initialize(string fileName, string[] savedGameKeys)
    {
        if (Loaded) return;
        FileName = fileName;
        _savedGameKeys = savedGameKeys;
        var path = FilePath;
        // A FIFO, a device or a directory under one of the save's names would hang or fail every read and write.
        DamagedFile.SetAsideIfOdd(path, "[SaveGame]");
        DamagedFile.SetAsideIfOdd(SerializatorBinary.BackupPath(path), "[SaveGame]");
        DamagedFile.ClearTemp(SerializatorBinary.TempPath(path), "[SaveGame]");
        DamagedFile.ClearTemp(SerializatorBinary.StagedBackupPath(path), "[SaveGame]");
        if (File.Exists(path) || File.Exists(SerializatorBinary.BackupPath(path))) Load();
        else _data = new DataState();
        Loaded = true;
    }

    public string FilePath => Path.Join(_dataDirectory, FileName);

    /// <summary>Holds these pairs from now on, as read from the file that was just put in place: nothing to write.</summary>
    internal void TakeOver(DataState state)
    {
        _data = state;
        _changed = false;
    }

    /// <summary>Reads the file; a missing or damaged one gives way to the backup, else to an empty store.
    /// A damaged file is set aside before anything can write over it.</summary>
    private void Load()
    {
        var path = FilePath;
        if (File.Exists(path))
        {
            if (TryLoad(path, out var state))
            {
                _data = state;
                _log.Log("[SaveGame] --> Loading the save file: " + path);
                return;
            }
        }
        else
        {
            _log.Warning($"[SaveGame] the save file {path} is missing");
        }
        var backup = SerializatorBinary.BackupPath(path);
        if (File.Exists(backup) && TryLoad(backup, out var kept))
        {
            _data = kept;
            _log.Warning($"[SaveGame] --> Loading the backup save file {backup} in place of {path}");
            // Put the save file back at once, so a run that ends before its first save still finds it.
            _changed = true;
            WriteFile();
            return;
        }
        _data = new DataState();
        _log.Warning("[SaveGame] no readable save file; starting with an empty store");
    }

    private bool TryLoad(string path, [NotNullWhen(true)] out DataState? state)
    {
        try
        {
            state = SerializatorBinary.LoadBinary(path);
            CheckIsSavedGame(state, _savedGameKeys);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _log.Error($"[SaveGame] the save file {path} cannot be read ({e.Message}); {DamagedFile.SetAside(path)}");
            state = null;
            return false;
        }
    }

    // Every save the game writes holds pairs and its marker keys; a file that reads but lacks them has lost them.
    internal static void CheckIsSavedGame(DataState state, string[] savedGameKeys)
    {
        if (state.Count == 0) throw new InvalidDataException("it holds no pairs");
        if (savedGameKeys.Length > 0 && !savedGameKeys.Any(k => state.Find(k) != null))
            throw new InvalidDataException($"it holds none of the keys every save has ({string.Join(", ", savedGameKeys)})");
    }

    /// <summary>Writes the whole store to the file, unless it holds no pair, nothing changed since the
    /// last good write or the store is kept in memory. A failed write keeps the old file and is tried again
    /// by the next call.</summary>
    public void SaveToDisk()
    {
        if (Data.Count == 0 || !_changed || _inMemory) return;
        WriteFile();
    }

    /// <summary>Writes the store now, also one kept in memory, unless it holds no pair or nothing changed.</summary>
    public void WriteNow()
    {
        if (Data.Count == 0 || !_changed) return;
        WriteFile();
    }

    /// <summary>After an error escaped a frame the store may hold a state half changed: from now on it is written beside
    /// the save, as <c>Profile.bin.crash-time</c> for a report, and the save on disk stays the last good one.</summary>
    public void DivertToCrashFile(DateTime utcNow)
    {
        if (_crashFile != null) return;
        _crashFile = $"{FilePath}.crash-{utcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture)}";
        _changed = true;
    }

    /// <summary>Keeps the store as it is now under <paramref name="keptAs"/>, then writes a new store of these pairs (scrambled
    /// already) as the save. Nothing later in this run writes the file: the game that is left is the old one, and the
    /// next start begins the new. False, with the store as it was, when the new save could not be written; throws,
    /// with the save untouched, when the copy cannot be kept.</summary>
    public bool StartOver(string keptAs, params (string Key, string Scrambled)[] pairs)
    {
        using (var bytes = NrbfSaveWriter.Encode(Data)) SafeFile.Write(keptAs, bytes.Span);
        var old = _data;
        _data = new DataState();
        foreach (var (key, scrambled) in pairs) Replace(key, scrambled);
        _changed = true;
        WriteFile();
        if (_writeFailure != null)
        {
            _data = old;
            _changed = true;
            _log.Warning($"[SaveGame] no start over: the new save could not be written; the game goes on (a copy of it is in {keptAs})");
            return false;
        }
        _log.Log($"[SaveGame] started over: the game so far is kept as {keptAs} and {FilePath} holds a new game from the next start");
        _startedOver = true;
        return true;
    }

    private void WriteFile()
    {
        if (_startedOver) return;
        var path = _crashFile ?? FilePath;
        try
        {
            if (_crashFile != null) WriteCrashFile();
            else SerializatorBinary.SaveBinary(Data, path, AfterStep, _encoded);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var failure = $"{e.GetType().Name} {e.HResult}";
            if (failure != _writeFailure)
                _log.Error($"[SaveGame] could not write the save file {path} ({e.Message}); the previous file is kept, the game goes on and the next save tries again");
            _writeFailure = failure;
            return;
        }
        _changed = false;
        if (_writeFailure == null) return;
        _writeFailure = null;
        _log.Log($"[SaveGame] the save file {path} is written again");
    }

    private void WriteCrashFile()
    {
        using (var bytes = NrbfSaveWriter.Encode(Data)) SafeFile.Write(_crashFile!, bytes.Span);
        _log.Warning($"[SaveGame] the state the failed frame left is written to {_crashFile} for a report; the save {FilePath} stays the last good one");
    }

    /// <summary>The stored (scrambled) value of the first pair with this key, if any.</summary>
    public string? Find(string name) => Data.Find(name)?.Value;

    /// <summary>Stores the scrambled <paramref name="scrambled"/> under <paramref name="name"/>: the first
    /// pair with that key gets the new value, else a pair is appended.</summary>
    public void Replace(string name, string scrambled)
    {
        var pair = Data.Find(name);
        if (pair == null) Data.AddItem(new SaveData(name, scrambled));
        else if (pair.Value != scrambled) pair.Value = scrambled;
        else return;
        _changed = true;
    }
}
