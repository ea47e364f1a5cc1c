/*
 * Checks what happens when an error escapes the frame loop: FrameLoopFailure.Stop logs it, quits
 * the engine and returns an exit code other than zero. Components that throw on purpose are put
 * into a real main scene, RunFor lets their error out, and the test hands it to Stop as a caller
 * would. Saves go to a directory that belongs to the test and is disposed with it.
 */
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

    /// <summary>
    /// Throws while the engine is quitting, which puts a second error inside the handling of the
    /// first.
    /// </summary>
    private sealed class FailingQuit : Component
    {
        protected internal override void OnApplicationQuit() => throw new IOException("broken quit");
    }

    [Fact]
    public void An_error_escaping_a_frame_is_logged_with_its_stack_and_the_state_it_left_is_written_beside_the_last_good_save()
    {
        int exitCode;
        byte[] lastGood;
        using (var game = new MainSceneHost(_save.Root))
        {
            // A good save must exist before the gold changes, so that its bytes can later show
            // that the crash did not touch it.
            game.Main.SaveGame();
            lastGood = File.ReadAllBytes(_save.SaveFile);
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
        Assert.Equal(lastGood, File.ReadAllBytes(_save.SaveFile));
        // The gold was never autosaved; only the quit after the error can have written it, and only to the crash file.
        var crash = Assert.Single(Directory.GetFiles(_save.Root, "Profile.bin.crash-*"));
        Assert.Matches(@"Profile\.bin\.crash-\d{8}-\d{6}$", crash);
        // Crypt turns the stored value back into plain digits; 1234 shows that the state at the
        // crash was saved, not the earlier one.
        Assert.Equal("1234", SaveSystem.Crypt(SerializatorBinary.LoadBinary(crash).Find("Gold")!.Value));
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
        // The log order matters: the error that stopped the game comes first, the one from
        // quitting second.
        var errors = game.Host.Log.At(LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("broken update", errors[0]);
        Assert.Contains("broken quit", errors[1]);
    }
}
