/*
 * Checks the scene tree and pointer input of the platform: cloning templates, world rectangles,
 * destruction, and which button a tap, press or scroll reaches. Tests build small trees of
 * GameObjects directly and drive input through the headless host. Objects are created without
 * naming the host, so it is set up first, as a field, and disposed after each test. Its Tap helper
 * throws when the button can't be reached, and tests use that to prove that something is covered
 * or clipped.
 */
using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Platform;

public sealed class SceneTreeTests : IDisposable
{
    /// <summary>
    /// A component with references to others, as a template's script would have. After cloning, its
    /// fields must be translated through the map, or the copy would go on using the template's
    /// parts.
    /// </summary>
    private sealed class View : Component
    {
        public Label label = null!;
        public Label? other;

        protected internal override void OnCloned(CloneMap map)
        {
            label = map.Get(label);
            // For a reference that may be null or point outside the copied tree; an outside target
            // is kept as it is.
            other = map.GetOrNull(other);
        }
    }

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Copy_of_a_template_is_deep_and_points_at_its_own_parts()
    {
        var template = GameObject.CreateTemplate("Card");
        template.Size = new Vector2(100, 50);
        var label = new GameObject("Text", template).AddComponent<Label>(l => l.Text = "模板");
        template.AddComponent<View>(v => v.label = label);
        var parent = new GameObject("Parent");

        // The copy's label is changed afterwards: the template's text must stay, which a shared
        // label would not allow.
        var copy = GameObject.Instantiate(template, parent);
        var view = copy.GetComponent<View>()!;
        view.label.Text = "副本";

        Assert.Same(copy.Children[0].GetComponent<Label>(), view.label);
        Assert.Equal("模板", label.Text);
        Assert.Equal(new Vector2(100, 50), copy.Size);
        Assert.Same(parent.Children[^1], copy);
    }

    // A small copy is mapped in a short list and a large one in a dictionary: both find their own parts.
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void A_copy_of_any_size_points_at_its_own_parts_and_keeps_what_lies_outside(int fillers)
    {
        var template = GameObject.CreateTemplate("Panel");
        // Fillers go in before the label, so the label is the last child at either size and can be
        // found with [^1] in the copy.
        for (var i = 0; i < fillers; i++) new GameObject($"Filler{i}", template).AddComponent<Image>();
        var label = new GameObject("Text", template).AddComponent<Label>();
        var outside = new GameObject("Elsewhere").AddComponent<Label>();
        template.AddComponent<View>(v => (v.label, v.other) = (label, outside));

        var view = GameObject.Instantiate(template, new GameObject("Parent")).GetComponent<View>()!;

        Assert.Same(view.GameObject.Children[^1].GetComponent<Label>(), view.label);
        Assert.NotSame(label, view.label);
        Assert.Same(outside, view.other);
    }

    [Fact]
    public void World_rectangle_follows_parent_position_and_scale()
    {
        var parent = new GameObject("P") { LocalPosition = new Vector2(100, 200), LocalScale = new Vector2(2, 2) };
        var child = new GameObject("C", parent) { LocalPosition = new Vector2(10, -10), Size = new Vector2(20, 40) };
        // The parent's scale applies to both offset and size: the centre lands at (100 + 2 × 10,
        // 200 - 2 × 10) = (120, 180) and the size becomes 40 × 80. The rectangle starts half a
        // size before the centre, at (100, 140).
        Assert.Equal(new Rect(100, 140, 40, 80), child.WorldRect);
    }

    [Fact]
    public void Destroy_takes_the_subtree_and_later_destroys_are_quiet()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C", parent);
        GameObject.Destroy(parent);
        // The repeated call must not throw. No frame runs in between, so the child has to count as
        // destroyed at once.
        GameObject.Destroy(parent);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(parent, _host.Engine.Scenes.Roots());
    }

    [Fact]
    public void Tap_reaches_the_topmost_target_and_passes_through_images_that_catch_nothing()
    {
        var clicks = new List<string>();
        Button MakeButton(string name)
        {
            var o = new GameObject(name) { Size = new Vector2(200, 100) };
            o.AddComponent<Image>();
            var b = o.AddComponent<Button>();
            b.AddClickListener(() => clicks.Add(name));
            return b;
        }
        // Both buttons share place and size, and the later one lies on top. The lower one can be
        // tapped only after the upper is inactive.
        var below = MakeButton("below");
        var above = MakeButton("above");
        _host.Tap(above);
        above.GameObject.SetActive(false);
        _host.Tap(below);
        var overlay = new GameObject("overlay") { Size = new Vector2(500, 500) };
        overlay.AddComponent<Image>(i => i.RaycastTarget = false);
        _host.Tap(below);
        Assert.Equal(new[] { "above", "below", "below" }, clicks);
        // Same overlay, now catching rays: it hides the button, so Tap throws and no fourth click
        // is recorded.
        overlay.GetComponent<Image>()!.RaycastTarget = true;
        Assert.Throws<InvalidOperationException>(() => _host.Tap(below));
    }

    [Fact]
    public void Press_and_release_report_both_edges_and_a_release_elsewhere_is_no_click()
    {
        var events = new List<string>();
        var o = new GameObject("hold") { Size = new Vector2(200, 100) };
        var b = o.AddComponent<Button>();
        b.AddPressDownListener(() => events.Add("down"));
        b.AddPressUpListener(() => events.Add("up"));
        b.AddClickListener(() => events.Add("click"));
        _host.Press(b);
        Assert.True(b.IsPressed);
        // The point lies far outside the 200 × 100 button. The button that was pressed still gets
        // its release, but a click needs the release to land on it.
        _host.Engine.Pointer.Up(new Vector2(900, 900));
        Assert.Equal(new[] { "down", "up" }, events);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void Scroll_view_clips_hits_and_scrolls_within_its_content()
    {
        var viewport = new GameObject("viewport") { Size = new Vector2(400, 400) };
        var scroll = viewport.AddComponent<ScrollView>();
        var content = new GameObject("content", viewport) { Size = new Vector2(400, 1000) };
        scroll.Content = content;
        var item = new GameObject("item", content) { Size = new Vector2(100, 100), LocalPosition = new Vector2(0, -400) };
        var button = item.AddComponent<Button>();
        _host.RunFrames(1);
        // The item lies below the viewport until scrolled into view.
        Assert.Throws<InvalidOperationException>(() => _host.Tap(button));
        // The wheel asks for more than there is; the offset stops at content height minus viewport
        // height, 1000 - 400 = 600.
        _host.Engine.Pointer.Wheel(-10, Vector2.Zero);
        Assert.Equal(600, scroll.ScrollOffset);
        _host.RunFrames(1);
        _host.Tap(button);
    }
}
