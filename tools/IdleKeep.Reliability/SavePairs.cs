namespace IdleKeep.Reliability;

/// <summary>A save's pairs in file order with their values in clear, through the save inspector (the store's
/// own list is internal to the game), and written back as a save file.</summary>
internal static class SavePairs
{
    private const string Separator = " = ";

    public static List<(string Key, string Value)> Read(string path) =>
        SaveFileDump.Lines(path).Select(l => (l[..l.IndexOf(Separator, StringComparison.Ordinal)], l[(l.IndexOf(Separator, StringComparison.Ordinal) + Separator.Length)..])).ToList();

    public static void Write(string path, IEnumerable<(string Key, string Value)> pairs)
    {
        var state = new DataState();
        foreach (var (key, value) in pairs) state.AddItem(new SaveData(key, SaveSystem.Crypt(value)));
        SerializatorBinary.SaveBinary(state, path);
    }
}
