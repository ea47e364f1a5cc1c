namespace IdleKeep.Platform.Input;

/// <summary>Key presses from the host, one call per press (a held key does not repeat), handed to every
/// started and active component that handles keys, in scene order.</summary>
public sealed class KeyInput
{
    private readonly Engine _engine;

    internal KeyInput(Engine engine) => _engine = engine;

    public void Down(Key key)
    {
        _engine.MakeCurrent();
        if (_engine.HasQuit) return;
        foreach (var c in _engine.Scenes.ActiveComponents())
            if (c is IKeyHandler handler && c.Started && c.IsActiveAndEnabled) handler.OnKeyDown(key);
    }
}
