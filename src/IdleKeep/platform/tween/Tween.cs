using System.Numerics;

namespace IdleKeep.Platform.Tweening;

public enum TweenProperty { LocalPosition, LocalScale }

/// <summary>One running animation of an object's local position or scale.</summary>
public sealed class Tween
{
    private Action? _onComplete;

    public GameObject Target { get; }
    public TweenProperty Property { get; }
    public Vector2 From { get; private set; }
    public Vector2 To { get; }
    public float Duration { get; }
    public Ease Ease { get; }
    public float Elapsed { get; private set; }
    public bool IsComplete { get; private set; }

    /// <summary>Height of the arc of a jump tween, in canvas units; zero for a straight tween.</summary>
    public float JumpPower { get; }
    public int JumpCount { get; }

    private bool _begun;

    internal Tween(GameObject target, TweenProperty property, Vector2 to, float duration, Ease ease, float jumpPower = 0, int jumpCount = 0)
    {
        Target = target;
        Property = property;
        To = to;
        Duration = duration;
        Ease = ease;
        JumpPower = jumpPower;
        JumpCount = jumpCount;
    }

    /// <summary>Runs <paramref name="action"/> on the main thread once the tween has reached its end.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Advances the tween; answers false once it is over (complete, or its target is gone).</summary>
    internal bool Step(float dt, ILog log)
    {
        if (IsComplete) return false;
        if (Target.IsDestroyed) { IsComplete = true; return false; }
        if (!_begun)
        {
            // The start value is read on the first step, so a tween chained from a completion starts where the last one ended.
            From = Current;
            _begun = true;
        }
        Elapsed = Math.Min(Duration, Elapsed + dt);
        var t = Duration <= 0 ? 1f : Elapsed / Duration;
        var eased = Easing.Apply(Ease, t);
        var value = Vector2.Lerp(From, To, eased);
        // The ease shapes the whole jump, the arcs as well as the travel.
        if (JumpPower != 0 && JumpCount > 0 && t < 1)
        {
            var phase = eased * JumpCount % 1f;
            value.Y += JumpPower * 4 * phase * (1 - phase);
        }
        Current = value;
        if (t < 1) return true;
        IsComplete = true;
        try { _onComplete?.Invoke(); }
        catch (Exception e) { log.Error($"a tween completion failed and was skipped: {e}"); }
        return false;
    }

    private Vector2 Current
    {
        get => Property == TweenProperty.LocalPosition ? Target.LocalPosition : Target.LocalScale;
        set
        {
            if (Property == TweenProperty.LocalPosition) Target.LocalPosition = value;
            else Target.LocalScale = value;
        }
    }
}
