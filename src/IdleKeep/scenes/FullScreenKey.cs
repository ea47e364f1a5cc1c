using IdleKeep.Platform;
using IdleKeep.Platform.Input;

namespace IdleKeep.Scenes;

/// <summary>F11 switches between the window and the full screen, in every scene.</summary>
public sealed class FullScreenKey : Component, IKeyHandler
{
    public void OnKeyDown(Key key)
    {
        if (KeyTable.Of(key)?.Presses != KeyPress.FullScreen) return;
        var engine = Engine.Current;
        engine.FullScreen = !engine.FullScreen;
        engine.Log.Log(engine.FullScreen ? "F11 pressed; asking for the full screen" : "F11 pressed; asking for the window");
    }
}
