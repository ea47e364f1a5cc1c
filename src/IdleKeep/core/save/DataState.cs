namespace IdleKeep;

/// <summary>The stored pairs in the order each key was first written; that order is the file's order.</summary>
[Serializable]
public sealed class DataState
{
    // The one serialized member; its name and type are part of the file format.
    internal List<SaveData> items = new();

    // Lookups by key; rebuilt on first use after loading, never written.
    [NonSerialized] private Dictionary<string, SaveData>? _byKey;

    public int Count => items.Count;

    public void AddItem(SaveData item)
    {
        items.Add(item);
        Index.TryAdd(item.Key, item);
    }

    /// <summary>The first pair with this key, compared as whole strings, case-sensitively.</summary>
    public SaveData? Find(string key) => Index.GetValueOrDefault(key);

    private Dictionary<string, SaveData> Index => _byKey ??= BuildIndex();

    private Dictionary<string, SaveData> BuildIndex()
    {
        var index = new Dictionary<string, SaveData>(items.Count, StringComparer.Ordinal);
        // A hand-made file may repeat a key; the first pair wins, as a scan from the start would find.
        foreach (var item in items) index.TryAdd(item.Key, item);
        return index;
    }
}
