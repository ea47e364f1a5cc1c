namespace IdleKeep.Platform;

/// <summary>What class-wide accessors keep for one engine: one object per type, made on first use. A new
/// engine starts from nothing, and two engines share nothing.</summary>
public sealed class RunState
{
    private readonly Engine _engine;
    private readonly Dictionary<Type, object> _held = new();

    internal RunState(Engine engine) => _engine = engine;

    /// <summary>This run's <typeparamref name="T"/>, made by <paramref name="make"/> the first time.</summary>
    public T Get<T>(Func<Engine, T> make) where T : class
    {
        lock (_held)
        {
            if (_held.TryGetValue(typeof(T), out var held)) return (T)held;
            var made = make(_engine);
            _held.Add(typeof(T), made);
            return made;
        }
    }

    public T Get<T>() where T : class, new() => Get(_ => new T());
}
