using IdleKeep.Desktop;

namespace IdleKeep.Tests.Desktop;

public class HostOptionsTests
{
    private static HostOptionsResult Parse(string commandLine) =>
        HostOptions.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    [Theory]
    [InlineData("", null, null, 0, 540, 960)]
    [InlineData("--data-dir saves", "saves", null, 0, 540, 960)]
    [InlineData("--screenshot shot.png --after 2.5", null, "shot.png", 2.5, 540, 960)]
    [InlineData("--after 0 --screenshot shot.png", null, "shot.png", 0, 540, 960)]
    [InlineData("--window 800x800 --data-dir d", "d", null, 0, 800, 800)]
    [InlineData("--window 1080X1920", null, null, 0, 1080, 1920)]
    public void Good_command_lines_give_the_options_to_run_with(string commandLine, string? dataDir, string? screenshot, double after, int width, int height)
    {
        var result = Parse(commandLine);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal(new HostOptions
        {
            DataDirectory = dataDir,
            ScreenshotPath = screenshot,
            ScreenshotAfterSeconds = after,
            WindowWidth = width,
            WindowHeight = height,
        }, result.Options);
    }

    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("stray", "stray")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir --window 800x800", "--data-dir")]
    [InlineData("--window", "--window")]
    [InlineData("--dump-save", "--dump-save")]
    [InlineData("--window 800", "800")]
    [InlineData("--window 0x800", "0x800")]
    [InlineData("--window 800x-1", "800x-1")]
    [InlineData("--window 800x800x2", "800x800x2")]
    [InlineData("--after 2", "--screenshot")]
    [InlineData("--screenshot shot.png", "--after")]
    [InlineData("--screenshot shot.png --after -1", "-1")]
    [InlineData("--screenshot shot.png --after soon", "soon")]
    [InlineData("--screenshot shot.png --after NaN", "NaN")]
    public void Bad_or_incomplete_options_give_one_line_naming_the_fault_and_exit_code_2(string commandLine, string named)
    {
        var result = Parse(commandLine);

        Assert.Null(result.Options);
        Assert.Equal(2, result.ExitCode);
        var message = Assert.IsType<string>(result.Message);
        Assert.DoesNotContain('\n', message);
        Assert.Contains(named, message);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--window 800x800 --help")]
    public void Help_documents_every_option_and_exits_0(string commandLine)
    {
        var result = Parse(commandLine);

        Assert.Null(result.Options);
        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--data-dir", "--screenshot", "--after", "--window", "--help" })
            Assert.Contains(option, result.Message);
    }
}
