using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Desktop;

/// <summary>Starts the built desktop host with the audio library's file writer as its device, so the sound the
/// game makes can be read back, even on a machine without speakers.</summary>
[Collection(ProcessWide.Name)]
public sealed class SoundOutputSmokeTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string _folder = Directory.CreateTempSubdirectory("idlekeep-sound-").FullName;

    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_music_reaches_the_device_once_the_main_scene_runs(bool consented)
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        if (consented) GiveConsent(data);
        var captured = Path.Combine(_folder, "out.wav");
        var config = Path.Combine(_folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\nsample-type=float32\n[wave]\nfile={captured}\n");

        var start = DesktopHostProcess.StartInfo("--data-dir", data, "--screenshot", Path.Combine(_folder, "shot.png"), "--after", "2");
        start.Environment["ALSOFT_CONF"] = config;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the host did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        DesktopHostProcess.WaitForExit(process, Patience);

        Assert.True(process.ExitCode == 0, $"the host exited with {process.ExitCode}:\n{output.Result}{errors.Result}");
        Assert.DoesNotContain("the game runs silent", File.ReadAllText(Path.Combine(data, "IdleKeep.log")));
        var peak = Peak(File.ReadAllBytes(captured));
        if (consented) Assert.InRange(peak, 0.02, 0.5);
        else Assert.Equal(0, peak);
    }

    // The main scene is reached at once by a player who accepted the policy before.
    private static void GiveConsent(string data)
    {
        using var host = new HeadlessHost(data);
        MainSceneHost.ReachMainScene(host);
        host.Engine.Quit();
    }

    // The writer's samples are 32-bit floats, the channels interleaved.
    private static double Peak(byte[] file)
    {
        var at = file.AsSpan().IndexOf(Encoding.ASCII.GetBytes("data")) + 8;
        var peak = 0.0;
        for (var i = at; i + 4 <= file.Length; i += 4)
            peak = Math.Max(peak, Math.Abs(BinaryPrimitives.ReadSingleLittleEndian(file.AsSpan(i))));
        return peak;
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }
}
