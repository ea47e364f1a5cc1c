namespace IdleKeep.Platform;

/// <summary>Maps template objects and components to their copies while a copy is being made.</summary>
public sealed class CloneMap
{
    // Most copies are a few objects (a card, a floating text): a short list searched from the start costs less than
    // hashing them would; a large copy moves to a dictionary.
    private const int Listed = 32;

    private readonly List<(object Original, object Copy)> _listed = new();
    private Dictionary<object, object>? _map;

    internal void Add(object original, object copy)
    {
        if (_map != null)
        {
            _map[original] = copy;
            return;
        }
        var at = IndexOf(original);
        if (at >= 0) _listed[at] = (original, copy);
        else if (_listed.Count < Listed) _listed.Add((original, copy));
        else
        {
            _map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            foreach (var (o, c) in _listed) _map[o] = c;
            _map[original] = copy;
        }
    }

    /// <summary>The copy of <paramref name="original"/> when it lies inside the copied tree, else the original itself.</summary>
    public T Get<T>(T original) where T : class
    {
        if (_map != null) return _map.TryGetValue(original, out var copy) ? (T)copy : original;
        var at = IndexOf(original);
        return at >= 0 ? (T)_listed[at].Copy : original;
    }

    public T? GetOrNull<T>(T? original) where T : class => original is null ? null : Get(original);

    private int IndexOf(object original)
    {
        for (var i = 0; i < _listed.Count; i++)
            if (ReferenceEquals(_listed[i].Original, original)) return i;
        return -1;
    }
}
