namespace IdleKeep;

/// <summary>The keys of an array's elements: the prefix followed by the index in decimal. Every save writes every
/// element, so each key is made once and kept; the schema is shared by every engine, and a key two threads make at
/// once is only made twice.</summary>
internal sealed class IndexedKeys(string prefix)
{
    // The game's arrays stay far below this; the keys past it that a hand-made save names are not kept.
    private const int Kept = 1024;

    private string?[] _made = [];

    public string this[int i]
    {
        get
        {
            var made = _made;
            if (i < made.Length && made[i] is { } key) return key;
            key = prefix + i;
            if (i >= Kept) return key;
            if (i >= made.Length)
            {
                var grown = new string?[Math.Min(Kept, Math.Max(i + 1, 2 * made.Length))];
                made.CopyTo(grown, 0);
                made = grown;
            }
            made[i] = key;
            _made = made;
            return key;
        }
    }
}
