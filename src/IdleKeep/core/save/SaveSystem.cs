using System.Diagnostics.CodeAnalysis;
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>The game's persistent store: one class-wide list of key/value texts, read from one file when
/// the store opens and written back on demand. Values are scrambled in memory and on disk; keys are not.</summary>
public static partial class SaveSystem
{
    /// <summary>The scrambling constant. Below 0x0400 an XOR changes only the low ten bits of a UTF-16 unit,
    /// so a surrogate stays a surrogate of the same half and any valid text stays valid; a larger constant can
    /// turn an ordinary character into a lone surrogate, which UTF-8 cannot hold and the file would lose.
    /// At or above 0x0080 it moves ASCII (all the game's numbers) out of ASCII, so no value reads in a hex view.</summary>
    public const char CryptKey = (char)0x01A5;

    private static DataState? _data;

    // Keys of which a file of this game holds at least one; none given, any file with a pair will do.
    private static string[] _savedGameKeys = [];

    // Whether the store changed since the file last took it; a write with nothing new does not touch the disk.
    private static bool _changed;

    // What the last failed write failed with, so a failing autosave is logged once, not every 30 s.
    private static string? _writeFailure;

    /// <summary>The file name given to <see cref="Initialize"/>.</summary>
    public static string file { get; private set; } = "";

    /// <summary>False until <see cref="Initialize"/> has run in this engine run.</summary>
    public static bool loaded { get; private set; }

    /// <summary>True when the latest write of the file failed: the changes since the last good write are not on disk.</summary>
    public static bool LastWriteFailed => _writeFailure != null;

    internal static DataState data => _data ?? throw new InvalidOperationException("the save store is used before SaveSystem.Initialize");

    // Every engine run starts with a closed store, as a fresh process would.
    static SaveSystem() => Engine.NewRun += Close;

    private static void Close()
    {
        file = "";
        loaded = false;
        _data = null;
        _savedGameKeys = [];
        _changed = false;
        _writeFailure = null;
    }

    /// <summary>Opens the store from the file in the data directory, or from its backup when the file is
    /// missing or damaged. Later calls, with any name, do nothing.</summary>
    /// <param name="savedGameKeys">A file holding none of these keys is not a save of this game and is set aside.</param>
    public static void Initialize(string fileName, params string[] savedGameKeys)
    {
        if (loaded) return;
        file = fileName;
        _savedGameKeys = savedGameKeys;
        var path = GetPath();
        if (File.Exists(path) || File.Exists(SerializatorBinary.BackupPath(path))) Load();
        else _data = new DataState();
        loaded = true;
    }

    public static string GetPath() => Path.Join(Engine.Current.DataDirectory, file);

    /// <summary>Reads the file; a missing or damaged one gives way to the backup, else to an empty store.
    /// A damaged file is set aside before anything can write over it.</summary>
    internal static void Load()
    {
        var path = GetPath();
        var log = Engine.Current.Log;
        if (File.Exists(path))
        {
            if (TryLoad(path, out var state))
            {
                _data = state;
                log.Log("[SaveGame] --> Loading the save file: " + path);
                return;
            }
        }
        else
        {
            log.Warning($"[SaveGame] the save file {path} is missing");
        }
        var backup = SerializatorBinary.BackupPath(path);
        if (File.Exists(backup) && TryLoad(backup, out var kept))
        {
            _data = kept;
            log.Warning($"[SaveGame] --> Loading the backup save file {backup} in place of {path}");
            // Put the save file back at once, so a run that ends before its first save still finds it.
            _changed = true;
            WriteFile();
            return;
        }
        _data = new DataState();
        log.Warning("[SaveGame] no readable save file; starting with an empty store");
    }

    private static bool TryLoad(string path, [NotNullWhen(true)] out DataState? state)
    {
        try
        {
            state = SerializatorBinary.LoadBinary(path);
            CheckIsSavedGame(state);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Engine.Current.Log.Error($"[SaveGame] the save file {path} cannot be read ({e.Message}); {DamagedFile.SetAside(path)}");
            state = null;
            return false;
        }
    }

    // Every save the game writes holds pairs and its marker keys; a file that reads but lacks them has lost them.
    private static void CheckIsSavedGame(DataState state)
    {
        if (state.Count == 0) throw new InvalidDataException("it holds no pairs");
        if (_savedGameKeys.Length > 0 && !_savedGameKeys.Any(k => state.Find(k) != null))
            throw new InvalidDataException($"it holds none of the keys every save has ({string.Join(", ", _savedGameKeys)})");
    }

    /// <summary>Writes the whole store to the file, unless it holds no pair or nothing changed since the
    /// last good write. A failed write keeps the old file and is tried again by the next call.</summary>
    public static void SaveToDisk()
    {
        if (data.Count == 0 || !_changed) return;
        WriteFile();
    }

    private static void WriteFile()
    {
        var path = GetPath();
        var log = Engine.Current.Log;
        try
        {
            SerializatorBinary.SaveBinary(data, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var failure = $"{e.GetType().Name} {e.HResult}";
            if (failure != _writeFailure)
                log.Error($"[SaveGame] could not write the save file {path} ({e.Message}); the previous file is kept, the game goes on and the next save tries again");
            _writeFailure = failure;
            return;
        }
        _changed = false;
        if (_writeFailure == null) return;
        _writeFailure = null;
        log.Log($"[SaveGame] the save file {path} is written again");
    }

    /// <summary>Whether a pair with this key exists; false for an empty or absent name.</summary>
    public static bool HasKey(string? name) => Named(name) && data.Find(name) != null;

    /// <summary>Scrambles <paramref name="item"/> and stores it under <paramref name="name"/>: the first pair
    /// with that key gets the new value, else a pair is appended. An empty name stores nothing, since no
    /// lookup could ever find it.</summary>
    public static void ReplaceItem(string? name, string item)
    {
        if (!Named(name)) return;
        var scrambled = Crypt(item);
        var pair = data.Find(name);
        if (pair == null) data.AddItem(new SaveData(name, scrambled));
        else if (pair.Value != scrambled) pair.Value = scrambled;
        else return;
        _changed = true;
    }

    /// <summary>XORs every UTF-16 unit with <see cref="CryptKey"/>; its own inverse.</summary>
    public static string Crypt(string text) =>
        string.Create(text.Length, text, static (units, source) =>
        {
            for (var i = 0; i < units.Length; i++) units[i] = (char)(source[i] ^ CryptKey);
        });
}
