using System.Threading;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Testing;

namespace IdleKeep.Tests.Game;

/// <summary>A returning player's start draws the save at once and pays the time away only once the time server has
/// answered, or its budget has run out: the frames before that show the save as it was left and run nothing else.</summary>
public sealed class StartBeforeTheTimeTests : IDisposable
{
    private static readonly DateTime Saved = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);

    // The device clock says eight hours went by, the server six: which one paid shows in the seconds paid.
    private static readonly DateTime DeviceAtReturn = Saved.AddHours(8), ServerAtReturn = Saved.AddHours(6);

    private readonly SaveDirectory _save = new();
    private readonly HeldTimeServer _server = new(ServerAtReturn);

    public StartBeforeTheTimeTests()
    {
        using var first = new MainSceneHost(_save.Root, Saved);
        // The mine pays one gold a second away; a full purse would hide it. The tavern clock is kept in the save
        // only for the time away to restore.
        first.Main.Gold_Max = C_Main.CapLimit;
        first.Main.tZhaoMu_refreshTime = 1000;
        first.Host.Engine.Quit();
    }

    public void Dispose()
    {
        _server.Gate.Set();
        _save.Dispose();
    }

    private HeadlessHost Return()
    {
        var host = new HeadlessHost(_save.Root, DeviceAtReturn, timeServer: _server);
        MainSceneHost.ReachMainScene(host, awaitTheTime: false);
        return host;
    }

    [Fact]
    public void The_first_frames_show_the_save_and_a_reply_arriving_later_pays_the_servers_time_once()
    {
        using var host = Return();
        var main = C_Main.Instance;
        var (gold, played) = (main.Gold, main.tGamePlayedTime);
        host.RunFor(0.5);
        Assert.NotNull(main.awaitedTime);
        Assert.Equal(C_Main.tKX_Num(gold) + "/" + C_Main.tKX_Num(C_Main.CapLimit), main.text_Gold.Text);
        // Nothing runs before the time is known: no loop, no payment, no tap.
        Assert.Equal((gold, played), (main.Gold, main.tGamePlayedTime));
        Assert.Null(main.LastOfflineSummary);
        Assert.False(main.image_WelcomeBack.ActiveInHierarchy);
        var covered = Assert.Throws<InvalidOperationException>(() => host.Tap(main.image_BG.Find("MenuBar/btn_Menu_Shop")!.GetComponent<Button>()!));
        Assert.Contains("StartHold", covered.Message);

        _server.Gate.Set();
        StartTime.Await(host);
        var paid = main.LastOfflineSummary!;
        Assert.True(TimeManager.Instance!.isNetworkTime);
        Assert.InRange(paid.SecondsPaid, 6 * 3600, 6 * 3600 + 1);
        Assert.Equal(paid.SecondsPaid, paid.GoldCredited);
        Assert.True(main.image_WelcomeBack.ActiveInHierarchy);
        host.RunFor(5);
        Assert.Same(paid, main.LastOfflineSummary);
        Assert.InRange(main.Gold - gold - paid.GoldCredited, 0, 10);
    }

    [Fact]
    public void A_silent_server_pays_the_device_clocks_time_once_its_budget_has_run_out()
    {
        using var host = Return();
        var main = C_Main.Instance;
        host.RunFor(TimeManager.QueryBudget.TotalSeconds - 0.1);
        Assert.Null(main.LastOfflineSummary);
        host.RunFor(0.2);
        var paid = main.LastOfflineSummary!;
        Assert.Null(main.awaitedTime);
        Assert.False(TimeManager.Instance!.isNetworkTime);
        Assert.InRange(paid.SecondsPaid, 8 * 3600, 8 * 3600 + 2);
        Assert.Contains(host.Log.At(LogLevel.Warning), l => l.StartsWith(">>>>>>>>InitNetworkTime Error:no reply", StringComparison.Ordinal));
        // A reply after the budget changes nothing: the run stays on the device clock, paid once.
        _server.Gate.Set();
        Assert.True(SpinWait.SpinUntil(() => _server.Answered, TimeSpan.FromSeconds(10)));
        host.RunFor(2);
        Assert.Same(paid, main.LastOfflineSummary);
        Assert.False(TimeManager.Instance!.isNetworkTime);
    }

    [Fact]
    public void A_quit_before_the_reply_pays_nothing_and_leaves_the_save_as_it_was()
    {
        var before = File.ReadAllBytes(_save.SaveFile);
        using (var host = Return())
        {
            host.RunFor(0.5);
            host.Engine.Quit();
            Assert.Null(C_Main.Instance.LastOfflineSummary);
        }
        Assert.Equal(before, File.ReadAllBytes(_save.SaveFile));
        // So the next start pays the whole time away, with the timers only the save held.
        using var again = new MainSceneHost(_save.Root, DeviceAtReturn);
        Assert.InRange(again.Main.LastOfflineSummary!.SecondsPaid, 8 * 3600, 8 * 3600 + 1);
        // Held past the hour, and counting its first 5 s as the game starts.
        Assert.Equal(3580 + 5, again.Main.tZhaoMu_refreshTime);
    }

    [Fact]
    public void A_new_game_waits_for_the_reply_too_and_is_made_once_it_is_in()
    {
        using var fresh = new SaveDirectory();
        using var host = new HeadlessHost(fresh.Root, DeviceAtReturn, timeServer: _server);
        MainSceneHost.ReachMainScene(host, awaitTheTime: false);
        var main = C_Main.Instance;
        host.RunFor(0.5);
        Assert.False(SaveSystem.HasKey(C_Main.SavedGameKey));
        Assert.False(main.image_Welcome.ActiveInHierarchy);

        _server.Gate.Set();
        StartTime.Await(host);
        Assert.True(main.image_Welcome.ActiveInHierarchy);
        Assert.Equal(9000, main.Gold_Max);
        Assert.True(SaveSystem.HasKey(C_Main.SavedGameKey));
        Assert.Null(main.LastOfflineSummary);
    }

    /// <summary>Answers with the time it is told once its gate opens, as a server far off would.</summary>
    private sealed class HeldTimeServer(DateTime utc) : ITimeServerLink
    {
        public ManualResetEventSlim Gate { get; } = new();

        public volatile bool Answered;

        public byte[] Exchange(byte[] request)
        {
            Gate.Wait(TimeSpan.FromSeconds(30));
            Answered = true;
            return SntpReplies.Answer(request, utc);
        }
    }
}
