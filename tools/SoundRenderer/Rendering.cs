namespace SoundRenderer;

/// <summary>Every sound file the game ships, by name, as the bytes of its WAV file (the music ships as Ogg Vorbis
/// made from it).</summary>
internal static class Rendering
{
    public static string Extension(string name) => name == Music.Name ? ".ogg" : ".wav";

    public static IEnumerable<(string Name, byte[] Bytes)> All()
    {
        foreach (var (name, seconds, notes) in Effects.All)
            yield return (name, WavFile.Encode(Synth.Render(notes, seconds), Synth.SampleRate));
        yield return (Music.Name, WavFile.Encode(Music.Render(), Synth.SampleRate));
    }
}
