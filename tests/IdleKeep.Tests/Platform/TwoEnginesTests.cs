/*
 * Checks that static entry points such as SaveSystem, Timer and Singleton.Instance answer for the
 * engine being driven, not for the process. One test drives two hosts in turn on one thread, where
 * loading a scene or running a host makes its engine the current one. The other runs two whole
 * games side by side on separate tasks.
 */
using System.Threading;
using System.Threading.Tasks;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Platform;

/// <summary>Each engine holds its own run: the save store, the live timer, the singletons and the controller.</summary>
public sealed class TwoEnginesTests : IDisposable
{
    public sealed class Service : Singleton<Service> { }

    private readonly HeadlessHost _a = new();
    private readonly HeadlessHost _b = new();

    public void Dispose()
    {
        _b.Dispose();
        _a.Dispose();
    }

    [Fact]
    public void Two_engines_driven_in_turn_share_no_store_timer_or_singleton()
    {
        var fired = new List<string>();
        var services = new List<Service?>();
        foreach (var (host, name, gold) in new[] { (_a, "a", 1), (_b, "b", 2) })
        {
            host.Engine.Scenes.Register("Empty", _ => { });
            host.LoadScene("Empty");
            // On the second turn this shows that the store opened for the first host is not seen
            // by the other.
            Assert.False(SaveSystem.loaded);
            SaveSystem.Initialize("Profile.bin");
            Assert.False(SaveSystem.HasKey("gold"));
            SaveSystem.SetInt("gold", gold);
            Timer.Wait(0.5, () => fired.Add(name));
            services.Add(Service.Instance);
        }
        Assert.NotSame(services[0], services[1]);

        _a.RunFor(1);
        // Both timers were set for 0.5 s, but only the engine that ran has moved its clock.
        Assert.Equal(new[] { "a" }, fired);
        Assert.Equal(1, SaveSystem.GetInt("gold"));
        Assert.Same(services[0], Service.Instance);
        // Quitting the first engine clears its singleton; the checks below show that the second
        // engine's service, store and timer survive it.
        _a.Engine.Quit();
        Assert.Null(Service.Instance);

        _b.RunFor(1);
        Assert.Equal(new[] { "a", "b" }, fired);
        Assert.Equal(2, SaveSystem.GetInt("gold"));
        Assert.Same(services[1], Service.Instance);
    }

    [Fact]
    public async Task Two_games_on_two_threads_in_lockstep_keep_their_own_controller_and_save()
    {
        // Makes both tasks wait for each other three times: once both games exist, once both have
        // written, and once both have run. Any shared state would thus be overwritten before it is
        // read.
        using var step = new Barrier(2);
        var seen = await Task.WhenAll(new[] { 1, 2 }.Select(n => Task.Run(() =>
        {
            using var game = new MainSceneHost();
            step.SignalAndWait();
            SaveSystem.SetInt("probe", n);
            game.Main.Gold = 1000 * n;
            step.SignalAndWait();
            game.RunFor(2);
            step.SignalAndWait();
            // Whole division by 1000 tolerates gold gained during the two seconds: 1000 to 1999
            // reads as 1.
            return (Probe: SaveSystem.GetInt("probe"), Same: C_Main.Instance == game.Main, Gold: game.Main.Gold / 1000);
        })));

        Assert.Equal(new[] { (1, true, 1), (2, true, 2) }, seen);
    }
}
