namespace IdleKeep;

/// <summary>The save inspector: every pair of a save file as "key = value", values unscrambled, in file order.</summary>
public static class SaveFileDump
{
    /// <summary>Throws <see cref="InvalidDataException"/> for a file that is not a save file and the usual
    /// I/O exceptions for one that cannot be read; needs no running engine.</summary>
    public static IReadOnlyList<string> Lines(string path) =>
        SerializatorBinary.LoadBinary(path).items.Select(p => $"{p.Key} = {SaveSystem.Crypt(p.Value)}").ToList();
}
