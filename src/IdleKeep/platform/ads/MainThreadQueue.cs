namespace IdleKeep.Platform.Ads;

/// <summary>Runs the engine's <see cref="MainThreadWork"/> on the main thread, once per frame.</summary>
public sealed class MainThreadQueue : Component
{
    protected internal override void Update()
    {
        var engine = Engine;
        engine.MainThread.RunPending(engine.Log);
    }
}
