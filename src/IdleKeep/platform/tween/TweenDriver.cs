using System.Numerics;

namespace IdleKeep.Platform.Tweening;

/// <summary>Runs every tween once per frame on the main thread.</summary>
public sealed class TweenDriver
{
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _batch = new();
    private readonly ILog _log;

    internal TweenDriver(ILog log) => _log = log;

    public int RunningCount => _running.Count;

    public Tween MoveLocal(GameObject target, Vector2 to, float duration, Ease ease = Easing.Default) =>
        Add(new Tween(target, TweenProperty.LocalPosition, to, duration, ease));

    public Tween ScaleLocal(GameObject target, Vector2 to, float duration, Ease ease = Easing.Default) =>
        Add(new Tween(target, TweenProperty.LocalScale, to, duration, ease));

    /// <summary>Moves to <paramref name="to"/> in <paramref name="jumpCount"/> arcs rising <paramref name="jumpPower"/> units.</summary>
    public Tween JumpLocal(GameObject target, Vector2 to, float jumpPower, int jumpCount, float duration, Ease ease = Ease.Linear) =>
        Add(new Tween(target, TweenProperty.LocalPosition, to, duration, ease, jumpPower, jumpCount));

    /// <summary>Brings every running tween of <paramref name="target"/> to its end at once, completions included.</summary>
    public void Finish(GameObject target)
    {
        foreach (var tween in _running.Where(t => t.Target == target).ToArray())
        {
            tween.Step(tween.Duration, _log);
            _running.Remove(tween);
        }
    }

    private Tween Add(Tween tween)
    {
        _running.Add(tween);
        return tween;
    }

    internal void Step(float dt)
    {
        if (_running.Count == 0) return;
        // Tweens started by a completion begin on the next frame. The batch is a list kept for it, as some tween
        // runs in most frames.
        _batch.AddRange(_running);
        try
        {
            foreach (var tween in _batch)
                if (!tween.Step(dt, _log)) _running.Remove(tween);
        }
        finally
        {
            _batch.Clear();
        }
    }

    internal void Clear() => _running.Clear();
}
