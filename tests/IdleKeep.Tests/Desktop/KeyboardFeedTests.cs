/*
 * Feeds key events to a KeyboardFeed by hand and checks which keys a component in a running scene
 * hears. KeyDown and KeyUp only record what happened; Frame passes it on to the engine's keys. The
 * listener writes to a list shared with the test, which therefore holds every key heard so far, in
 * order.
 */
using IdleKeep.Desktop.Input;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Input;
using IdleKeep.Scenes;
using Microsoft.Xna.Framework.Input;

namespace IdleKeep.Tests.Desktop;

/// <summary>The window's key events become one press per key that went down, delivered at the next frame.</summary>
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

    /// <summary>
    /// The listener must be in a loaded scene, and one frame has to run, before any key is fed.
    /// </summary>
    public KeyboardFeedTests()
    {
        _host.Engine.Scenes.Register("Keys", _ => new GameObject("Listener").AddComponent<Listener>(l => l.Heard = _heard));
        _host.LoadScene("Keys");
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The keys are heard during this call; no engine frame is run after it.
    /// </summary>
    private void Frame(bool active = true) => _feed.Feed(_host.Engine.Keys, active);

    [Fact]
    public void A_press_and_release_within_one_frame_counts_and_the_repeat_of_a_held_key_does_not()
    {
        _feed.KeyDown(Keys.F1);
        _feed.KeyUp(Keys.F1);
        Frame();
        _feed.KeyDown(Keys.S);
        Frame();
        _feed.KeyDown(Keys.S);
        _feed.KeyDown(Keys.A);
        // The numeric pad's 3 is heard as Digit3, while A gives nothing. S is still held from the
        // frame before, so its second KeyDown is a repeat.
        _feed.KeyDown(Keys.NumPad3);
        Frame();
        _feed.KeyUp(Keys.S);
        _feed.KeyDown(Keys.S);
        Frame();
        Assert.Equal([Key.F1, Key.S, Key.Digit3, Key.S], _heard);
    }

    // The map is made from the key table: a key added there must reach the game from the keyboard.
    [Fact]
    public void Every_key_of_the_table_is_heard_from_the_keyboard()
    {
        foreach (var key in KeyTable.AllKeys)
        {
            // Digit3 becomes D3, the name in Keys; the other names must match as they are, or
            // Enum.Parse throws.
            _feed.KeyDown(Enum.Parse<Keys>(key.ToString().Replace("Digit", "D", StringComparison.Ordinal)));
            Frame();
        }
        Assert.Equal(KeyTable.AllKeys, _heard);
    }

    [Fact]
    public void Keys_pressed_in_the_background_press_nothing_and_one_let_go_there_presses_again()
    {
        _feed.KeyDown(Keys.Escape);
        // A frame in the background drops the press and forgets that the key is held, so the later
        // KeyDown counts as new without a KeyUp between.
        Frame(active: false);
        Frame();
        Assert.Empty(_heard);
        // Its release went to another window.
        _feed.KeyDown(Keys.Escape);
        Frame();
        Assert.Equal([Key.Escape], _heard);
    }
}
