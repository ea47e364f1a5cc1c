/*
 * Checks how Singleton<T>.Instance finds or makes its object over the life of a run. An ask first
 * has to find a component already in the scene, otherwise it makes a kept object, and after quit
 * it returns null. The tests run on a headless host with an empty scene registered, except the
 * last, which checks the C_Main accessor in the main scene.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    /// <summary>
    /// The empty body means that what the tests see comes from the base class. The type's name also
    /// appears in the object name and in the warning text.
    /// </summary>
    public sealed class Service : Singleton<Service> { }

    private readonly HeadlessHost _host = new();

    public SingletonTests() => _host.Engine.Scenes.Register("Empty", _ => { });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Two_asks_make_one_kept_object_named_after_the_type()
    {
        _host.LoadScene("Empty");
        var first = Service.Instance;
        var second = Service.Instance;
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal("Service (Singleton)", first!.GameObject.Name);
        Assert.True(first.GameObject.KeepsAcrossLoads);
        // Loading the scene again would drop an ordinary object, so getting the same instance back
        // shows that the mark to keep it is honoured.
        _host.LoadScene("Empty");
        Assert.Same(first, Service.Instance);
    }

    [Fact]
    public void Instance_placed_in_the_scene_is_found()
    {
        _host.Engine.Scenes.Register("WithService", _ => new GameObject("Placed").AddComponent<Service>());
        _host.LoadScene("WithService");
        Assert.Equal("Placed", Service.Instance!.GameObject.Name);
        // One root object means that asking did not make a second one beside the placed service.
        Assert.Single(_host.Engine.Scenes.Roots());
    }

    [Fact]
    public void After_quit_it_answers_none_with_a_warning_each_time()
    {
        _host.LoadScene("Empty");
        Assert.NotNull(Service.Instance);
        _host.Engine.Quit();
        // Two asks must give two warnings: the line is repeated, not logged once, and no new
        // object is made during shutdown.
        Assert.Null(Service.Instance);
        Assert.Null(Service.Instance);
        Assert.Equal(2, _host.Log.At(LogLevel.Warning).Count(w => w == "[Singleton] Instance 'Service' already destroyed. Returning null."));
    }

    [Fact]
    public void Controller_accessor_looks_the_scene_up_on_every_call()
    {
        using var game = new MainSceneHost();
        var main = C_Main.Instance;
        // With the remembered reference cleared, the accessor must find the same controller again
        // instead of making another.
        C_Main.ForgetInstance();
        Assert.Same(main, C_Main.Instance);
        Assert.Equal("C_Main", main.GameObject.Name);
    }
}
