/*
 * Checks a type lookup over the scene tree by asking, changing the tree and asking again within
 * one test. The first question matters: it gives the lookup an answer to hold on to, which the
 * change must then make stale. No frame runs in between, so the new answer is due at once.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Platform.FrameLoop;

/// <summary>The lookup of the first active component keeps its answer only while the tree stands still.</summary>
public sealed class FindFirstActiveTests : IDisposable
{
    private sealed class Marker : Component;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private Marker? First => _host.Engine.Scenes.FindFirstActive<Marker>();

    [Theory]
    [InlineData("hide")]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("reorder")]
    public void The_answer_follows_every_change_of_the_tree(string how)
    {
        var row = new GameObject("row");
        var a = new GameObject("a", row);
        var first = a.AddComponent<Marker>();
        var second = new GameObject("b", row).AddComponent<Marker>();
        Assert.Same(first, First);

        switch (how)
        {
            case "hide": a.SetActive(false); break;
            case "disable": first.Enabled = false; break;
            case "destroy": GameObject.Destroy(a); break;
            // Moving a behind b leaves both markers active, so only the sibling order changes the
            // answer.
            case "reorder": a.SetAsLastSibling(); break;
        }
        Assert.Same(second, First);
    }

    [Fact]
    public void A_component_added_or_copied_into_the_scene_is_found_and_a_template_is_not()
    {
        Assert.Null(First);
        var template = GameObject.CreateTemplate("card");
        template.AddComponent<Marker>();
        Assert.Null(First);
        var copy = GameObject.Instantiate(template, new GameObject("row")).GetComponent<Marker>();
        Assert.Same(copy, First);
        // The kept object is made after the row yet is found before the copy in it, because kept
        // roots are searched first.
        var kept = new GameObject("kept").AddComponent<Marker>();
        kept.GameObject.DontDestroyOnLoad();
        Assert.Same(kept, First);
    }
}
