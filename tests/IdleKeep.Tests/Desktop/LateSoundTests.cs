/*
 * Runs LateSound against a recording device, a factory the tests can block or make throw, and a
 * log that keeps its lines. The cases cover requests made before the device exists, requests made
 * once it is there, an opening put off until Open is called, and a factory that fails. Assertions
 * on the device come after Dispose, which waits for the worker, so its final state can be read
 * without a race.
 */
using System.Threading;
using IdleKeep.Desktop.Sound;
using IdleKeep.Platform;
using IdleKeep.Platform.Audio;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Desktop;

/// <summary>The sound the engine plays into while the device still opens on a worker.</summary>
public sealed class LateSoundTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_was_asked_while_the_device_opened_reaches_it_and_cues_before_are_dropped(bool musicOn)
    {
        var device = new RecordingSoundOutput();
        using var open = new ManualResetEventSlim();
        var log = new CapturingLog();
        var sound = new LateSound(() =>
        {
            // Holds the worker until Set is called, so every request below surely comes before
            // there is a device.
            open.Wait();
            return device;
        }, log);

        sound.Music(true);
        sound.Play(SoundCue.Hit);
        sound.Muted = true;
        // Out of range on purpose: the device must end up with 1.
        sound.Volume = 1.5f;
        sound.Music(musicOn);
        open.Set();
        // Disposing waits for the opening, then lets the device go.
        sound.Dispose();

        Assert.Equal(musicOn, device.MusicPlaying);
        Assert.True(device.Muted);
        Assert.Equal(1, device.Volume);
        Assert.Empty(device.Played);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Once_open_everything_goes_straight_through()
    {
        var device = new RecordingSoundOutput();
        var sound = new LateSound(() => device, new CapturingLog());
        // Requests made early are only kept, so asking for music until the device reports it is
        // how the test learns that the opening is over; a cue played sooner would be dropped.
        SpinWait.SpinUntil(() => { sound.Music(true); return device.MusicPlaying; }, TimeSpan.FromSeconds(5));

        sound.Play(SoundCue.Win);
        sound.Volume = 0.25f;
        sound.Dispose();

        Assert.Equal(new[] { SoundCue.Win }, device.Played);
        Assert.Equal(0.25f, device.Volume);
    }

    [Fact]
    public void A_sound_opened_later_keeps_what_was_asked_and_opens_only_when_told()
    {
        var device = new RecordingSoundOutput();
        var opened = 0;
        var sound = new LateSound(() =>
        {
            Interlocked.Increment(ref opened);
            return device;
        }, new CapturingLog(), openNow: false);

        sound.Music(true);
        sound.Volume = 0.5f;
        // Gives a worker started by mistake time to run the factory before the count is read.
        Thread.Sleep(50);
        Assert.Equal(0, Volatile.Read(ref opened));
        sound.Open();
        // A second Open must not run the factory again, so the count stays at 1.
        sound.Open();
        sound.Dispose();

        Assert.Equal(1, opened);
        Assert.True(device.MusicPlaying);
        Assert.Equal(0.5f, device.Volume);
    }

    [Fact]
    public void A_sound_never_opened_is_let_go_at_once()
    {
        var sound = new LateSound(() => throw new InvalidOperationException("must not open"), new CapturingLog(), openNow: false);
        sound.Play(SoundCue.Win);
        sound.Dispose();
    }

    [Fact]
    public void A_device_that_fails_in_an_unforeseen_way_leaves_the_game_silent_with_one_error()
    {
        var log = new CapturingLog();
        var sound = new LateSound(() => throw new NotSupportedException("odd driver"), log);
        sound.Play(SoundCue.Win);
        sound.Dispose();

        Assert.Contains("odd driver", Assert.Single(log.At(LogLevel.Error)));
    }
}
