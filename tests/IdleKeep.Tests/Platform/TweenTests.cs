/*
 * Checks tweens by letting a headless host run for a set game time and then reading the object's
 * position or scale. The tweens belong to the host's engine, so they advance only while RunFor
 * drives it.
 */
using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Tweening;

namespace IdleKeep.Tests.Platform;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At half time InQuad gives 0.5² = 0.25 and OutQuad 1 - 0.5² = 0.75 of the 100 units.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    public void Eases_shape_the_path(Ease ease, float atHalfway)
    {
        var o = new GameObject("o");
        _host.Engine.Tweens.MoveLocal(o, new Vector2(100, 0), 1f, ease);
        _host.RunFor(0.5);
        Assert.Equal(atHalfway * 100, o.LocalPosition.X, 1);
    }

    [Fact]
    public void Chained_tweens_start_where_the_last_ended_and_completion_runs_once()
    {
        var o = new GameObject("o") { LocalScale = new Vector2(0.5f, 0.5f) };
        var done = 0;
        var tweens = _host.Engine.Tweens;
        // The move starts from inside the scale's completion, so this also covers adding a tween
        // while finished ones are being handled. Together they need 0.3 s of the 1 s run.
        tweens.ScaleLocal(o, Vector2.One, 0.1f).OnComplete(() =>
            tweens.MoveLocal(o, new Vector2(0, 100), 0.2f).OnComplete(() => done++));
        _host.RunFor(1);
        Assert.Equal((Vector2.One, new Vector2(0, 100), 1), (o.LocalScale, o.LocalPosition, done));
        Assert.Equal(0, tweens.RunningCount);
    }

    [Fact]
    public void Jump_arcs_up_and_lands_on_the_target()
    {
        var o = new GameObject("o");
        var tween = _host.Engine.Tweens.JumpLocal(o, new Vector2(200, 0), 80, 1, 1f);
        _host.RunFor(0.5);
        // Half way through a single jump the height is near its peak of 80; the range allows for
        // frame timing.
        Assert.InRange(o.LocalPosition.Y, 70, 80);
        _host.RunFor(0.6);
        Assert.Equal(new Vector2(200, 0), o.LocalPosition);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Tween_of_a_destroyed_object_ends_without_its_completion()
    {
        var o = new GameObject("o");
        var completed = false;
        _host.Engine.Tweens.MoveLocal(o, Vector2.One, 1f).OnComplete(() => completed = true);
        // Destroyed before any time runs, so the two seconds would otherwise be ample for the one
        // second tween.
        GameObject.Destroy(o);
        _host.RunFor(2);
        Assert.False(completed);
    }
}
