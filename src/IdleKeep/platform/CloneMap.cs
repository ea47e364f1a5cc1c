namespace IdleKeep.Platform;

/// <summary>Maps template objects and components to their copies while a copy is being made.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    /// <summary>The copy of <paramref name="original"/> when it lies inside the copied tree, else the original itself.</summary>
    public T Get<T>(T original) where T : class =>
        _map.TryGetValue(original, out var copy) ? (T)copy : original;

    public T? GetOrNull<T>(T? original) where T : class => original is null ? null : Get(original);
}
