using IdleKeep.Desktop.Host;
using IdleKeep.Platform;

namespace IdleKeep.Tests.Desktop;

public sealed class FrameLoopFailureTests : IDisposable
{
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    private sealed class FailingUpdate : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken update");
    }

    private sealed class FailingQuit : Component
    {
        protected internal override void OnApplicationQuit() => throw new IOException("broken quit");
    }

    [Fact]
    public void An_error_escaping_a_frame_is_logged_with_its_stack_and_the_game_saves_before_it_ends()
    {
        int exitCode;
        using (var game = new MainSceneHost(_save.Root))
        {
            game.Main.change_Gold(1234);
            new GameObject("Faulty").AddComponent<FailingUpdate>();
            var error = Assert.Throws<InvalidOperationException>(() => game.RunFor(1));

            exitCode = FrameLoopFailure.Stop(game.Host.Engine, error);

            var logged = Assert.Single(game.Host.Log.At(LogLevel.Error));
            Assert.Contains("broken update", logged);
            Assert.Contains(nameof(FailingUpdate), logged);
            Assert.True(game.Host.Engine.HasQuit);
        }
        Assert.NotEqual(0, exitCode);
        // The gold was never autosaved; only the quit after the error can have written it.
        using var again = new MainSceneHost(_save.Root);
        Assert.Equal(1234, again.Main.Gold);
    }

    [Fact]
    public void A_second_error_while_saving_is_logged_after_the_first_and_still_ends_with_a_failure()
    {
        using var game = new MainSceneHost(_save.Root);
        new GameObject("Faulty").AddComponent<FailingUpdate>();
        new GameObject("FaultyQuit").AddComponent<FailingQuit>();
        var error = Assert.Throws<InvalidOperationException>(() => game.RunFor(1));

        var exitCode = FrameLoopFailure.Stop(game.Host.Engine, error);

        Assert.NotEqual(0, exitCode);
        var errors = game.Host.Log.At(LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("broken update", errors[0]);
        Assert.Contains("broken quit", errors[1]);
    }
}
