/*
 * Checks that SoundDevice.Open turns a failure of the function it is given into a silent output
 * and one warning, whether the audio device or a sound file is missing. CapturingLog keeps the
 * lines for the assertions.
 */
using IdleKeep.Desktop.Sound;
using IdleKeep.Platform;
using IdleKeep.Platform.Audio;
using IdleKeep.Platform.Headless;
using Microsoft.Xna.Framework.Audio;

namespace IdleKeep.Tests.Desktop;

public sealed class SoundDeviceTests
{
    [Theory]
    [InlineData("OpenAL device could not be initialized", "OpenAL device could not be initialized")]
    // The framework's pointer to the console, where the sound library's own lines no longer go, points to how to see them.
    [InlineData("OpenAL device could not be initialized, see console output for details.",
        "OpenAL device could not be initialized; ALSOFT_LOGLEVEL=3 shows the sound library's own reasons")]
    public void Without_an_audio_device_the_game_gets_silence_and_one_warning(string thrown, string said)
    {
        var log = new CapturingLog();
        // The exception is thrown by the test, so the result does not depend on the machine's
        // audio hardware.
        var sound = SoundDevice.Open(() => throw new NoAudioHardwareException(thrown), log);
        Assert.IsType<SilentSoundOutput>(sound);
        // Single runs over the lines of all levels, so an extra line of another level fails the
        // test too.
        var line = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Warning, $"no sound (NoAudioHardwareException: {said}); the game runs silent"), (line.Level, line.Message));
    }

    [Fact]
    public void A_missing_sound_file_gives_silence_and_says_which()
    {
        var log = new CapturingLog();
        var empty = Directory.CreateTempSubdirectory("idlekeep-sounds-").FullName;
        try
        {
            Assert.IsType<SilentSoundOutput>(SoundDevice.Open(() => DesktopSound.Load(empty), log));
            Assert.Contains("CardPickedUp.wav", Assert.Single(log.At(LogLevel.Warning)));
        }
        finally
        {
            // This delete is not recursive and throws if loading left anything in the folder.
            Directory.Delete(empty);
        }
    }
}
