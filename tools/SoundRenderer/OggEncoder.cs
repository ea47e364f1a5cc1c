using System.Diagnostics;

namespace SoundRenderer;

/// <summary>Turns a WAV file into Ogg Vorbis with oggenc (Debian's vorbis-tools): the music ships compressed.</summary>
internal static class OggEncoder
{
    // Quality 3 keeps the synthesised tune clean at a twelfth of the WAV's size; a fixed stream serial makes
    // the same input give the same file.
    public static void Encode(byte[] wav, string path)
    {
        var start = new ProcessStartInfo("oggenc") { RedirectStandardInput = true, UseShellExecute = false };
        foreach (var argument in new[] { "-Q", "-q", "3", "-s", "1", "-o", path, "-" }) start.ArgumentList.Add(argument);
        using var encoder = Process.Start(start) ?? throw new InvalidOperationException("oggenc did not start");
        encoder.StandardInput.BaseStream.Write(wav);
        encoder.StandardInput.Close();
        encoder.WaitForExit();
        if (encoder.ExitCode != 0) throw new InvalidOperationException($"oggenc failed with exit code {encoder.ExitCode}");
    }
}
