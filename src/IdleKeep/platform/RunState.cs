using System.Threading;

namespace IdleKeep.Platform;

/// <summary>What class-wide accessors keep for one engine: one object per type, made on first use. A new
/// engine starts from nothing, and two engines share nothing.</summary>
public sealed class RunState
{
    private static int _typesSeen;

    // Each type asked for gets a place of its own, the same in every run: a lookup is an index into an array.
    private static class Place<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _typesSeen) - 1;
    }

    private readonly Engine _engine;
    private readonly object _making = new();
    private object?[] _held = new object?[16];

    internal RunState(Engine engine) => _engine = engine;

    /// <summary>This run's <typeparamref name="T"/>, made by <paramref name="make"/> the first time.</summary>
    public T Get<T>(Func<Engine, T> make) where T : class
    {
        // Read without a lock: the accessors ask many times a frame, and only the first ask makes one.
        var index = Place<T>.Index;
        var held = Volatile.Read(ref _held);
        if (index < held.Length && held[index] is T found) return found;
        lock (_making) return Make(index, make);
    }

    public T Get<T>() where T : class, new() => Get(_ => new T());

    private T Make<T>(int index, Func<Engine, T> make) where T : class
    {
        if (index < _held.Length && _held[index] is T found) return found;
        var made = make(_engine);
        // Making it may have asked for other types, or for this one, and grown the array meanwhile.
        if (index < _held.Length && _held[index] is T madeMeanwhile) return madeMeanwhile;
        if (index >= _held.Length)
        {
            var grown = new object?[Math.Max(index + 1, _held.Length * 2)];
            _held.CopyTo(grown, 0);
            Volatile.Write(ref _held, grown);
        }
        _held[index] = made;
        return made;
    }
}
