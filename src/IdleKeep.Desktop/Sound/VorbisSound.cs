using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace IdleKeep.Desktop.Sound;

/// <summary>An Ogg Vorbis file as a sound effect: the framework's effects take only WAV, so the file is decoded
/// whole (by the decoder the framework ships for its songs) and the effect made from its samples, which keeps
/// the music on the same path, looping and volume as the effects.</summary>
internal static class VorbisSound
{
    public static SoundEffect Load(string path)
    {
        var (pcm, rate, channels) = Decode(path);
        return new SoundEffect(pcm, rate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }

    /// <summary>The file's samples as 16-bit PCM, channels interleaved.</summary>
    public static (byte[] Pcm, int Rate, int Channels) Decode(string path)
    {
        using var reader = new VorbisReader(path);
        var samples = new float[reader.TotalSamples * reader.Channels];
        var read = 0;
        for (int n; read < samples.Length && (n = reader.ReadSamples(samples, read, samples.Length - read)) > 0;) read += n;
        var pcm = new byte[read * 2];
        for (var i = 0; i < read; i++)
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(2 * i), (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue));
        return (pcm, reader.SampleRate, reader.Channels);
    }
}
