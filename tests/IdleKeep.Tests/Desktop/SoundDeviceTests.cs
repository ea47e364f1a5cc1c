using IdleKeep.Desktop.Sound;
using IdleKeep.Platform;
using IdleKeep.Platform.Audio;
using IdleKeep.Platform.Headless;
using Microsoft.Xna.Framework.Audio;

namespace IdleKeep.Tests.Desktop;

public sealed class SoundDeviceTests
{
    [Fact]
    public void Without_an_audio_device_the_game_gets_silence_and_one_warning()
    {
        var log = new CapturingLog();
        var sound = SoundDevice.Open(() => throw new NoAudioHardwareException("OpenAL device could not be initialized"), log);
        Assert.IsType<SilentSoundOutput>(sound);
        var line = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Warning, "no sound (NoAudioHardwareException: OpenAL device could not be initialized); the game runs silent"),
            (line.Level, line.Message));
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
            Directory.Delete(empty);
        }
    }
}
