using System.Collections.Concurrent;

namespace IdleKeep.Platform;

/// <summary>What class-wide accessors keep for one engine: one object per type, made on first use. A new
/// engine starts from nothing, and two engines share nothing.</summary>
public sealed class RunState
{
    private readonly Engine _engine;
    private readonly ConcurrentDictionary<Type, object> _held = new();

    internal RunState(Engine engine) => _engine = engine;

    /// <summary>This run's <typeparamref name="T"/>, made by <paramref name="make"/> the first time.</summary>
    public T Get<T>(Func<Engine, T> make) where T : class
    {
        // Read without a lock: the accessors ask many times a frame, and only the first ask makes one.
        if (_held.TryGetValue(typeof(T), out var held)) return (T)held;
        lock (_held) return (T)_held.GetOrAdd(typeof(T), _ => make(_engine));
    }

    public T Get<T>() where T : class, new() => Get(_ => new T());
}
