using System.Diagnostics;
using StbImageSharp;

namespace IdleKeep.Tests.Desktop;

/// <summary>Starts the built desktop host in a real window and checks the screenshot it writes.</summary>
[Collection(ProcessWide.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string _folder = Directory.CreateTempSubdirectory("idlekeep-window-").FullName;

    [DisplayTheory]
    [InlineData(540, 960, "1")]
    [InlineData(800, 800, "1")]
    // The first picture: the window's surface took the window's size before it.
    [InlineData(540, 960, "0")]
    public void The_host_shows_the_game_screenshots_it_and_quits_normally(int width, int height, string after)
    {
        var shot = Path.Combine(_folder, "shot.png");
        var data = Path.Combine(_folder, "data");

        var (exitCode, output) = RunHost("--data-dir", data, "--screenshot", shot, "--after", after, "--window", $"{width}x{height}");

        Assert.True(exitCode == 0, $"the host exited with {exitCode}:\n{output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((width, height), (image.Width, image.Height));
        // Drawn from top to bottom: each half shows the game.
        foreach (var (from, to) in new[] { (0, height / 2), (height / 2, height) })
        {
            var colours = DistinctColours(image, from, to);
            Assert.True(colours > 16, $"rows {from} to {to} of the screenshot look blank: {colours} colours");
        }
        var log = File.ReadAllText(Path.Combine(data, "IdleKeep.log"));
        // The first line names the build that wrote the rest.
        Assert.Matches(@"^\S+ \S+ \[Log\] IdleKeep \d+\.\d+\.\d+ \(linux-x64\)\n", log);
        Assert.Contains($"written to {shot}", log);
        Assert.Contains("stopped", log);
        // Sound or none: a machine without an audio device says so once and plays on.
        Assert.True(log.Split('\n').Count(l => l.Contains("the game runs silent")) <= 1, log);
        // ...and the sound library's own lines saying the same stay off the console.
        Assert.DoesNotContain("ALSA lib", output);
        Assert.DoesNotContain("[ALSOFT]", output);
        // A window wider than the canvas's proportions shows it between black bars.
        var bar = (int)((width - height * 1080f / 1920) / 2);
        if (bar > 2) Assert.All(Enumerable.Range(0, height), y => Assert.Equal((0, 0, 0), Pixel(image, bar / 2, y)));
    }

    private static (int ExitCode, string Output) RunHost(params string[] arguments)
    {
        using var process = Process.Start(DesktopHostProcess.StartInfo(arguments)) ?? throw new InvalidOperationException("the host did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        DesktopHostProcess.WaitForExit(process, Patience);
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static (int, int, int) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static int DistinctColours(ImageResult image, int fromRow, int toRow)
    {
        var colours = new HashSet<int>();
        for (var i = fromRow * image.Width * 3; i < toRow * image.Width * 3; i += 3)
            colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        return colours.Count;
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }
}
