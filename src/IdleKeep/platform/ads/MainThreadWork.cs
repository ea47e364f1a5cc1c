using System.Collections.Concurrent;

namespace IdleKeep.Platform.Ads;

/// <summary>Work posted from any thread for the main thread, which <see cref="MainThreadQueue"/> runs once
/// per frame. Posts left over when a run ends are dropped with its engine.</summary>
public sealed class MainThreadWork
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public void Post(Action action) => _pending.Enqueue(action);

    /// <summary>Only what was there when the frame began, so work that posts again cannot hold the frame.</summary>
    internal void RunPending(ILog log)
    {
        // Most frames find nothing, and the emptiness is cheaper to ask than the count.
        if (_pending.IsEmpty) return;
        var count = _pending.Count;
        for (var i = 0; i < count && _pending.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { log.Error($"a main-thread task failed and was dropped: {e}"); }
        }
    }
}
