using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;
using IdleKeep.Testing;

namespace IdleKeep.Reliability;

/// <summary>The real game on the headless host, started the way a player who accepted the policy earlier
/// starts it. The one place that builds a host, so a change of its constructor is made here only.</summary>
internal static class TrialGames
{
    public static readonly DateTime Epoch = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);

    public static HeadlessHost Host(string dataDirectory, DateTime? startUtc = null, ITimeServerLink? timeServer = null, int seed = 12345) =>
        new(dataDirectory, startUtc ?? Epoch, seed, timeServer);

    /// <summary>A host on <paramref name="dataDirectory"/> with the main scene running and its welcome panel closed.</summary>
    public static HeadlessHost MainScene(string dataDirectory, DateTime? startUtc = null, ITimeServerLink? timeServer = null, int seed = 12345)
    {
        var host = Host(dataDirectory, startUtc, timeServer, seed);
        try
        {
            ReachMainScene(host);
            CloseWelcome(host);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>The calls waiting on the running game's timer.</summary>
    public static int PendingTimerCalls() =>
        (Timer.Live ?? throw new InvalidOperationException("the game has no live timer")).PendingCount;

    /// <summary>Loads the start scene with consent given and runs until the main scene has had its first frame.</summary>
    public static void ReachMainScene(HeadlessHost host)
    {
        GameScenes.Register(host.Engine.Scenes);
        host.LoadScene(SceneNames.Start);
        SaveSystem.SetBool(YSZC.AgreeKey, true);
        host.RunFrames(2);
        StartTime.Await(host);
    }

    /// <summary>Closes the welcome panel where the start shows one (a new game or a long absence).</summary>
    public static void CloseWelcome(HeadlessHost host)
    {
        if (C_Main.Instance.image_Welcome.Find("btn_Welcome")?.GetComponent<Button>() is { } button && button.GameObject.ActiveInHierarchy)
            host.Tap(button);
    }

    /// <summary>A saved game made by a short real run: its file is a save as play leaves it.</summary>
    public static void MakeSave(string dataDirectory, DateTime startUtc, double seconds = 40, Action<C_Main>? before = null)
    {
        using var host = MainScene(dataDirectory, startUtc);
        before?.Invoke(C_Main.Instance);
        host.RunFor(seconds);
        C_Main.Instance.SaveGame();
        host.Engine.Quit();
    }

    /// <summary>Every object of the loaded scenes, shown or hidden.</summary>
    public static IEnumerable<GameObject> Everything(HeadlessHost host) =>
        host.Engine.Scenes.Roots().SelectMany(root => root.SelfAndDescendants());

    /// <summary>Error lines of the game's log.</summary>
    public static IEnumerable<string> Errors(HeadlessHost host) => host.Log.At(LogLevel.Error);
}
