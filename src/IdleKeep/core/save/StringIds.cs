using System.Runtime.InteropServices;

namespace IdleKeep;

/// <summary>The string instances of a save file: the id of each one's first record, and how many places hold it.
/// Instances are told apart by reference, as the reference serializer tells them: two equal texts made apart are two
/// records, one instance met again is a reference.</summary>
internal sealed class StringIds(int firstId, int capacity)
{
    private struct Entry
    {
        public int Id;
        public int Places;
    }

    private readonly Dictionary<string, Entry> _seen = new(capacity, ReferenceEqualityComparer.Instance);
    private int _next = firstId;

    /// <summary>The next place in the file: true with the earlier id for a known instance; else false with a fresh id.</summary>
    public bool TryGetExisting(string text, out int id)
    {
        var fresh = _next++;
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_seen, text, out var known);
        entry.Places++;
        if (known)
        {
            id = entry.Id;
            return true;
        }
        entry.Id = fresh;
        id = fresh;
        return false;
    }

    /// <summary>A place gives up <paramref name="text"/>: true when it was the instance's only place, which is then gone.</summary>
    public bool TryDropSole(string text) => _seen.TryGetValue(text, out var entry) && entry.Places == 1 && _seen.Remove(text);

    /// <summary>The place with this <paramref name="id"/> takes <paramref name="text"/>: true when no other place holds
    /// the instance, so it is a record of its own.</summary>
    public bool TryAddSole(string text, int id) => _seen.TryAdd(text, new Entry { Id = id, Places = 1 });
}
