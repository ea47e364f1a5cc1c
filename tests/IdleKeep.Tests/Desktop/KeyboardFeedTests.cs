using IdleKeep.Desktop;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace IdleKeep.Tests.Desktop;

/// <summary>The keyboard's state, read once a frame, becomes one press per key that went down.</summary>
public sealed class KeyboardFeedTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly KeyboardFeed _feed = new();
    private readonly List<Key> _heard = new();

    private sealed class Listener : Component, IKeyHandler
    {
        public List<Key> Heard = null!;
        public void OnKeyDown(Key key) => Heard.Add(key);
    }

    public KeyboardFeedTests()
    {
        _host.Engine.Scenes.Register("Keys", _ => new GameObject("Listener").AddComponent<Listener>(l => l.Heard = _heard));
        _host.LoadScene("Keys");
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    private void Frame(bool active, params Keys[] held) => _feed.Feed(_host.Engine.Keys, active, new KeyboardState(held));

    [Fact]
    public void A_key_held_over_frames_presses_once_and_again_only_after_its_release()
    {
        Frame(true);
        Frame(true, Keys.S);
        Frame(true, Keys.S, Keys.D3);
        Frame(true, Keys.S, Keys.D3, Keys.A);
        Frame(true);
        Frame(true, Keys.NumPad3);
        Assert.Equal([Key.S, Key.Digit3, Key.Digit3], _heard);
    }

    [Fact]
    public void Keys_pressed_in_the_background_or_held_while_the_focus_returns_press_nothing()
    {
        Frame(true);
        Frame(false, Keys.Escape);
        Frame(true, Keys.Escape);
        Frame(true, Keys.Escape, Keys.F1);
        Assert.Equal([Key.F1], _heard);
    }
}
