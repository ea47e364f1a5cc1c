using System.Collections.Concurrent;

namespace IdleKeep.Platform.Ads;

/// <summary>Work posted from any thread, run on the main thread once per frame by the component
/// that drains it. Posts left over when a run ends are dropped with it.</summary>
public sealed class MainThreadQueue : Component
{
    private static ConcurrentQueue<Action> _pending = new();

    static MainThreadQueue() => Engine.NewRun += () => _pending = new ConcurrentQueue<Action>();

    public static void Post(Action action) => _pending.Enqueue(action);

    internal static int PendingCount => _pending.Count;

    protected internal override void Update()
    {
        // Only what was there when the frame began, so work that posts again cannot hold the frame.
        var count = _pending.Count;
        for (var i = 0; i < count && _pending.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Engine.Current.Log.Error($"a main-thread task failed and was dropped: {e}"); }
        }
    }
}
