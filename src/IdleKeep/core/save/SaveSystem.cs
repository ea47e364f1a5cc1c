using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>The game's persistent store as the game calls it, class-wide: each call reaches the running
/// engine's <see cref="SaveStore"/>.</summary>
public static partial class SaveSystem
{
    /// <summary>The scrambling constant. Below 0x0400 an XOR changes only the low ten bits of a UTF-16 unit,
    /// so a surrogate stays a surrogate of the same half and any valid text stays valid; a larger constant can
    /// turn an ordinary character into a lone surrogate, which UTF-8 cannot hold and the file would lose.
    /// At or above 0x0080 it moves ASCII (all the game's numbers) out of ASCII, so no value reads in a hex view.</summary>
    public const char CryptKey = (char)0x01A5;

    /// <summary>The running engine's store.</summary>
    internal static SaveStore Store => Engine.Current.RunState.Get(e => new SaveStore(e.DataDirectory, e.Log, e.SaveInMemory));

    /// <summary>The file name given to <see cref="Initialize"/>.</summary>
    public static string file => Store.FileName;

    /// <summary>False until <see cref="Initialize"/> has run in this engine run.</summary>
    public static bool loaded => Store.Loaded;

    /// <summary>True when the latest write of the file failed: the changes since the last good write are not on disk.</summary>
    public static bool LastWriteFailed => Store.LastWriteFailed;

    /// <summary>True once the game started over in this run: its saves no longer reach the file.</summary>
    public static bool StartedOver => Store.StartedOver;

    internal static DataState data => Store.Data;

    /// <summary>Opens the store from the file in the data directory, or from its backup when the file is
    /// missing or damaged. Later calls, with any name, do nothing.</summary>
    /// <param name="savedGameKeys">A file holding none of these keys is not a save of this game and is set aside.</param>
    public static void Initialize(string fileName, params string[] savedGameKeys) => Store.Initialize(fileName, savedGameKeys);

    public static string GetPath() => Store.FilePath;

    /// <summary>The store holds the pairs of a save just put in place of the file.</summary>
    internal static void TakeOver(DataState state) => Store.TakeOver(state);

    /// <summary>Writes the whole store to the file, unless it holds no pair or nothing changed since the
    /// last good write. A failed write keeps the old file and is tried again by the next call.</summary>
    public static void SaveToDisk() => Store.SaveToDisk();

    /// <summary>After an error escaped a frame: later writes go to a crash file beside the save, which stays the last good one.</summary>
    public static void DivertToCrashFile() => Store.DivertToCrashFile(new DateTime(Engine.Current.Clock.UtcNowTicks, DateTimeKind.Utc));

    /// <summary>Keeps the game so far beside the save under a dated name (<paramref name="kept"/>), then makes the save a new
    /// game that holds only these pairs; later writes of this run are dropped. False, with the game going on, when the
    /// new save could not be written; throws an I/O error, with nothing changed, when the copy cannot be kept.</summary>
    public static bool StartOver(DateTime localNow, out string kept, params (string Key, string Value)[] pairs)
    {
        kept = DatedName.Beside(Store.FilePath, "before-reset", localNow);
        return Store.StartOver(kept, pairs.Select(p => (p.Key, Crypt(p.Value))).ToArray());
    }

    /// <summary>Writes the file now, also when the engine keeps its store in memory.</summary>
    public static void WriteNow() => Store.WriteNow();

    /// <summary>Whether a pair with this key exists; false for an empty or absent name.</summary>
    public static bool HasKey(string? name) => Named(name) && Store.Find(name) != null;

    /// <summary>Scrambles <paramref name="item"/> and stores it under <paramref name="name"/>: the first pair
    /// with that key gets the new value, else a pair is appended. An empty name stores nothing, since no
    /// lookup could ever find it.</summary>
    public static void ReplaceItem(string? name, string item)
    {
        if (Named(name)) Store.Replace(name, Crypt(item));
    }

    /// <summary>XORs every UTF-16 unit with <see cref="CryptKey"/>; its own inverse.</summary>
    public static string Crypt(string text) =>
        string.Create(text.Length, text, static (units, source) =>
        {
            for (var i = 0; i < units.Length; i++) units[i] = (char)(source[i] ^ CryptKey);
        });
}
