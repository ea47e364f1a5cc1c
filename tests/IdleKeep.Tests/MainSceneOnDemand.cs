namespace IdleKeep.Tests;

/// <summary>A data directory and the main scene on it, started at its first use with the welcome news gone:
/// a test can write the store before the start, or start again on the same directory.</summary>
internal sealed class MainSceneOnDemand : IDisposable
{
    private MainSceneHost? _started;

    public SaveDirectory Save { get; } = new();

    public MainSceneHost Game => _started ??= Start();

    /// <summary>Ends the running game and starts a new one on the same directory.</summary>
    public void Restart()
    {
        _started?.Dispose();
        _started = Start();
    }

    private MainSceneHost Start()
    {
        var game = new MainSceneHost(Save.Root);
        game.RunFor(5); // the welcome news drifts away first
        return game;
    }

    public void Dispose()
    {
        _started?.Dispose();
        Save.Dispose();
    }
}
