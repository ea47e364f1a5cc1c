/*
 * Pins down the order of work inside a frame by letting probe components write their object's name
 * and the phase into one shared list. A test builds a tree, calls Frame to run a single frame, and
 * compares the list with the expected sequence. Changes are made either between frames or from a
 * probe's OnUpdate callback, which alters the tree while the frame is still walking it. Components
 * that record nothing stand beside the probes to show that they neither disturb the order nor miss
 * their input.
 */
using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Input;

namespace IdleKeep.Tests.Platform.FrameLoop;

/// <summary>Which components a frame reaches and in which order, while the tree changes under it.</summary>
public sealed class FrameOrderTests : IDisposable
{
    private sealed class Probe : Component
    {
        public List<string> Seen = null!;
        public Action? OnUpdate;

        private string Name => GameObject.Name;
        protected internal override void Start() => Seen.Add(Name + " start");
        protected internal override void Update()
        {
            // The record is written before the callback runs, so a probe that changes the tree is
            // listed ahead of the effects of its change.
            Seen.Add(Name + " update");
            OnUpdate?.Invoke();
        }
        protected internal override void LateUpdate() => Seen.Add(Name + " late");
    }

    // Does nothing each frame; only there to sit in the tree.
    private sealed class Inert : Component;

    // Hears keys and has nothing else to do.
    private sealed class KeyEar : Component, IKeyHandler
    {
        public List<Key> Heard { get; } = new();
        public void OnKeyDown(Key key) => Heard.Add(key);
    }

    private readonly HeadlessHost _host = new();
    private readonly List<string> _seen = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Seen has no usable default, so the setup callback hands over the shared list before any
    /// frame can call Start.
    /// </summary>
    private Probe Add(GameObject o, Action? onUpdate = null) => o.AddComponent<Probe>(p => { p.Seen = _seen; p.OnUpdate = onUpdate; });

    private GameObject Probed(string name, GameObject? parent = null)
    {
        var o = parent == null ? new GameObject(name) : new GameObject(name, parent);
        Add(o);
        return o;
    }

    /// <summary>
    /// Clearing first limits the result to this frame, and the copy keeps a returned list intact
    /// when the next call clears the shared one.
    /// </summary>
    private List<string> Frame()
    {
        _seen.Clear();
        _host.RunFrames(1);
        return new List<string>(_seen);
    }

    [Fact]
    public void Starts_come_first_then_updates_in_tree_order_kept_roots_first_tweens_then_late_updates()
    {
        var a = Probed("a");
        var a1 = Probed("a1", a);
        Probed("a1x", a1);
        Probed("a2", a);
        var kept = Probed("kept");
        kept.DontDestroyOnLoad();
        // A tween of 0.001 s ends within the first frame, so its callback shows up once, between
        // the updates and the late updates, and is missing from the second frame.
        _host.Engine.Tweens.MoveLocal(new GameObject("mover"), Vector2.One, 0.001f).OnComplete(() => _seen.Add("tween done"));

        Assert.Equal(new[]
        {
            "kept start", "a start", "a1 start", "a1x start", "a2 start",
            "kept update", "a update", "a1 update", "a1x update", "a2 update",
            "tween done",
            "kept late", "a late", "a1 late", "a1x late", "a2 late",
        }, Frame());
        Assert.Equal(new[] { "kept update", "a update", "a1 update", "a1x update", "a2 update", "kept late", "a late", "a1 late", "a1x late", "a2 late" }, Frame());
    }

    [Fact]
    public void What_an_update_makes_starts_on_the_next_frame()
    {
        var parent = new GameObject("parent");
        GameObject? made = null;
        // The ??= makes the object on the first update only. Its parent stands before the maker in
        // the tree, so from the next frame on it is visited first, but it gets no call in the
        // frame that made it.
        Add(new GameObject("maker"), () => made ??= Probed("made", parent));
        Assert.Equal(new[] { "maker start", "maker update", "maker late" }, Frame());
        Assert.Equal(new[] { "made start", "made update", "maker update", "made late", "maker late" }, Frame());
    }

    [Fact]
    public void Copies_of_a_template_start_on_their_first_frame_after_the_template_stays_silent()
    {
        var template = GameObject.CreateTemplate("card");
        Add(template);
        var row = new GameObject("row");
        GameObject.Instantiate(template, row);
        Assert.Equal(new[] { "card start", "card update", "card late" }, Frame());
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void An_update_that_takes_a_later_component_away_keeps_it_from_the_rest_of_the_frame(string how)
    {
        var first = new GameObject("first");
        var later = new GameObject("later");
        var probe = Add(later);
        // All starts run before the first update, so the later probe has already started when it
        // is taken away, and loses only its update and late update.
        Add(first, () =>
        {
            if (how == "hide") later.SetActive(false);
            else if (how == "disable") probe.Enabled = false;
            else GameObject.Destroy(later);
        });
        Assert.Equal(new[] { "first start", "later start", "first update", "first late" }, Frame());
        Assert.Equal(new[] { "first update", "first late" }, Frame());
    }

    [Theory]
    [InlineData("show")]
    [InlineData("enable")]
    public void A_started_component_brought_back_by_an_update_misses_that_update_but_not_the_late_update(string how)
    {
        var first = new GameObject("first");
        var later = new GameObject("later");
        var probe = Add(later);
        // The flag keeps the callback idle during the first two frames, so the later probe can
        // start and then spend a full frame away before it is brought back.
        var bringBack = false;
        Add(first, () =>
        {
            if (!bringBack) return;
            if (how == "show") later.SetActive(true);
            else probe.Enabled = true;
        });
        Frame();
        if (how == "show") later.SetActive(false);
        else probe.Enabled = false;
        Assert.Equal(new[] { "first update", "first late" }, Frame());
        bringBack = true;
        // The updates to run were settled before the first probe brought the other back, while the
        // late updates take in the tree as it stands after the updates. The next frame is complete
        // again, without a second start.
        Assert.Equal(new[] { "first update", "first late", "later late" }, Frame());
        Assert.Equal(new[] { "first update", "later update", "first late", "later late" }, Frame());
    }

    [Fact]
    public void A_component_hidden_from_its_first_frame_starts_when_shown_and_starts_once()
    {
        var panel = new GameObject("panel");
        Probed("inside", panel);
        panel.SetActive(false);
        Frame();
        panel.SetActive(true);
        Assert.Equal(new[] { "inside start", "inside update", "inside late" }, Frame());
        // Hiding and showing between two frames leaves no trace: the start is not repeated and no
        // update is lost.
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(new[] { "inside update", "inside late" }, Frame());
    }

    [Fact]
    public void Sibling_order_kept_roots_and_scene_loads_reorder_and_drop_what_is_visited()
    {
        // The registered scene builds nothing, so whatever is recorded after the load can only
        // come from a kept root.
        _host.Engine.Scenes.Register("next", _ => { });
        var row = new GameObject("row");
        var x = Probed("x", row);
        Probed("y", row);
        var inert = new GameObject("inert", row);
        inert.AddComponent<Inert>();
        Frame();
        x.SetAsLastSibling();
        Assert.Equal(new[] { "y update", "x update", "y late", "x late" }, Frame());

        // The new root first runs a frame in its place after the row. Keeping it then moves it
        // ahead of x and y, and also lets it outlive the load that drops the row.
        var later = Probed("later");
        Frame();
        later.DontDestroyOnLoad();
        Assert.Equal(new[] { "later update", "y update", "x update", "later late", "y late", "x late" }, Frame());

        _host.LoadScene("next");
        Assert.Equal(new[] { "later update", "later late" }, Frame());
    }

    [Fact]
    public void A_key_handler_with_no_frame_work_of_its_own_hears_keys_from_its_first_frame_on()
    {
        var ear = new GameObject("ear").AddComponent<KeyEar>();
        // F1 comes before the ear's first frame and is not heard. Escape comes after it and is
        // heard straight away, with no further frame needed.
        _host.PressKey(Key.F1);
        Frame();
        _host.PressKey(Key.Escape);
        Assert.Equal(new[] { Key.Escape }, ear.Heard);
    }
}
