/*
 * Compares what the sound generator renders with the files under assets/sounds, and checks that
 * those files have the form and loudness the game expects. Effects are WAV files, compared byte
 * for byte and read by Parse. The music is rendered as WAV too but shipped as Ogg Vorbis, so
 * DecodedMusic decodes it and the comparison is made on samples within a tolerance. Rms gives
 * loudness as a share of full scale and serves both the tolerance and the limits.
 */
using System.Buffers.Binary;
using System.Text;
using IdleKeep.Desktop.Sound;
using IdleKeep.Platform.Audio;
using SoundRenderer;

namespace IdleKeep.Tests.Sound;

/// <summary>The shipped sound files: what the generator makes now, and files a player's sound device takes.</summary>
public sealed class SoundFileTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

    /// <summary>
    /// One test case per effect. The music is left out because it has no WAV file to open.
    /// </summary>
    public static TheoryData<string> Effects() => new(Rendering.All().Select(r => r.Name).Where(name => name != Music.Name));

    [Fact]
    public void The_generator_renders_the_shipped_effects_byte_for_byte_every_time()
    {
        // Renders twice and turns both into lists, so that a result depending on chance or time
        // shows up as a difference between the two.
        var first = Rendering.All().ToList();
        var second = Rendering.All().ToList();
        Assert.Equal(first.Select(r => r.Bytes), second.Select(r => r.Bytes));
        Assert.All(first.Where(r => r.Name != Music.Name), r => Assert.True(File.ReadAllBytes(Path.Combine(Folder, r.Name + ".wav")).AsSpan().SequenceEqual(r.Bytes),
            $"{r.Name}.wav differs from what tools/SoundRenderer makes; run it again"));
    }

    // The music ships as Ogg Vorbis, which keeps the sound but not the bytes: decoded, it is the rendered tune
    // sample for sample, within the codec's small error, at the same length, so the loop still joins.
    [Fact]
    public void The_shipped_music_decodes_to_what_the_generator_renders()
    {
        var rendered = Parse(Rendering.All().Single(r => r.Name == Music.Name).Bytes).Samples;
        var (shipped, rate, channels) = DecodedMusic();

        // The lengths must be equal before the samples are compared, because Zip stops silently at
        // the shorter one.
        Assert.Equal((22050, 1, rendered.Length), (rate, channels, shipped.Length));
        // Root mean square of the differences, as a share of full scale. A difference can reach
        // 65535, whose square does not fit an int, so it is made a double before multiplying.
        var error = Math.Sqrt(rendered.Zip(shipped, (a, b) => (double)(a - b) * (a - b)).Average()) / short.MaxValue;
        // The allowed error depends on the tune's own loudness: for a tune at 0.05 it must stay
        // below 0.005.
        Assert.True(error < Rms(rendered) / 10, $"the shipped Music.ogg is {error:F4} off what tools/SoundRenderer makes; run it again");
    }

    [Fact]
    public void Every_cue_and_the_music_have_a_file()
    {
        var names = Rendering.All().Select(r => r.Name).ToList();
        // Works in both directions: a cue without a rendering fails, and so does a rendering
        // without a cue. Sorting makes the order of declaration irrelevant.
        Assert.Equal(Enum.GetNames<SoundCue>().Append("Music").Order(), names.Order());
        Assert.All(names, name => Assert.True(File.Exists(Path.Combine(Folder, name + Rendering.Extension(name))), $"no file for {name}"));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_file_is_16_bit_mono_pcm_with_a_matching_data_length_sound_and_headroom(string name)
    {
        var file = File.ReadAllBytes(Path.Combine(Folder, name + ".wav"));
        var wav = Parse(file);
        // The last two values follow from the others: 16 bits in one channel make 2 bytes per
        // sample, and 22050 * 2 = 44100 bytes per second.
        Assert.Equal((1, 1, 22050, 16, 44100, 2), (wav.Format, wav.Channels, wav.Rate, wav.Bits, wav.ByteRate, wav.BlockAlign));
        // The RIFF length does not count its own 8 bytes of tag and length. The header is 44 bytes
        // in all, and the rest is samples of 2 bytes.
        Assert.Equal(file.Length - 8, wav.RiffLength);
        Assert.Equal(file.Length - 44, wav.Samples.Length * 2);
        // Widened to int because Math.Abs throws for the short -32768, which has no positive
        // counterpart.
        var peak = wav.Samples.Max(s => Math.Abs((int)s));
        // The lower bound rejects a silent or nearly silent file; the upper one is 26213, which is
        // 32767 * 0.8 rounded down.
        Assert.InRange(peak, 3000, (int)(short.MaxValue * 0.8));
    }

    [Fact]
    public void The_effects_are_short_and_the_music_a_quiet_loop_that_joins_without_a_click()
    {
        // Samples divided by the rate give seconds; 1.2 seconds are 26460 samples.
        foreach (var (name, bytes) in Rendering.All().Where(r => r.Name != "Music"))
            Assert.InRange(Parse(bytes).Samples.Length / 22050.0, 0.05, 1.2);
        var music = DecodedMusic().Samples;
        Assert.InRange(music.Length / 22050.0, 16, 30);
        Assert.InRange(Rms(music), 0.02, 0.1);
        // The step from the last sample round to the first is no larger than the steps inside the loop.
        var steps = music.Zip(music.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        // If the largest step inside the loop is 900, a jump of 900 at the join passes and 901
        // fails.
        Assert.True(Math.Abs(music[0] - music[^1]) <= steps, $"the loop jumps {Math.Abs(music[0] - music[^1])} where it joins");
    }

    /// <summary>
    /// Joins the decoded bytes in pairs, low byte first, into samples. Rate and channel count are
    /// passed on unchecked for the caller to compare; with two channels the samples would be
    /// interleaved.
    /// </summary>
    private static (short[] Samples, int Rate, int Channels) DecodedMusic()
    {
        var (pcm, rate, channels) = VorbisSound.Decode(Path.Combine(Folder, DesktopSound.MusicFile));
        var samples = new short[pcm.Length / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm.AsSpan(2 * i));
        return (samples, rate, channels);
    }

    /// <summary>
    /// The result lies between 0 for silence and about 1 for full scale. The samples must not be
    /// empty, since Average throws on an empty sequence.
    /// </summary>
    private static double Rms(short[] samples) => Math.Sqrt(samples.Average(s => (double)s * s)) / short.MaxValue;

    private sealed record Wav(int RiffLength, int Format, int Channels, int Rate, int ByteRate, int BlockAlign, int Bits, short[] Samples);

    /// <summary>
    /// Accepts just the plain layout, with a 16-byte format block followed directly by the data
    /// block, so the samples begin at byte 44. A file with another block in between fails an
    /// assertion instead of being misread.
    /// </summary>
    private static Wav Parse(byte[] file)
    {
        var span = file.AsSpan();
        Assert.Equal("RIFF", Encoding.ASCII.GetString(span[..4]));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(span[8..12]));
        Assert.Equal("fmt ", Encoding.ASCII.GetString(span[12..16]));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        Assert.Equal("data", Encoding.ASCII.GetString(span[36..40]));
        var dataLength = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        // Also keeps the loop below inside the file, since it trusts this length.
        Assert.Equal(file.Length - 44, dataLength);
        var samples = new short[dataLength / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + 2 * i)..]);
        return new Wav(BinaryPrimitives.ReadInt32LittleEndian(span[4..]), BinaryPrimitives.ReadInt16LittleEndian(span[20..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[22..]), BinaryPrimitives.ReadInt32LittleEndian(span[24..]),
            BinaryPrimitives.ReadInt32LittleEndian(span[28..]), BinaryPrimitives.ReadInt16LittleEndian(span[32..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[34..]), samples);
    }
}
