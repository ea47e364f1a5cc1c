/*
 * Checks how the host's command line becomes options to run with, or a message and an exit code.
 * Each test passes one line through Parse and looks at the result: good lines give options and
 * code 0, help and version give a message and code 0, and faulty lines give a one-line message and
 * code 2. The time server cases go one step further and check the link built from the options. The
 * help test also covers the lab's own parser.
 */
using System.Xml.Linq;
using IdleKeep.Desktop.Host;
using IdleKeep.Lab;
using IdleKeep.Platform;

namespace IdleKeep.Tests.Desktop;

public class HostOptionsTests
{
    /// <summary>
    /// Splits at spaces and drops empty pieces, so "" means no arguments at all; there is no
    /// quoting, so a value in these cases cannot contain a space.
    /// </summary>
    private static HostOptionsResult Parse(string commandLine) =>
        HostOptions.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// An option takes its value from the next argument or after the first equals sign, so
    /// "--data-dir=a=b" gives "a=b". Only the equals form accepts a value that starts with dashes,
    /// as "--odd" does here.
    /// </summary>
    [Theory]
    [InlineData("", null, null, 0, 540, 960)]
    [InlineData("--data-dir saves", "saves", null, 0, 540, 960)]
    [InlineData("--screenshot shot.png --after 2.5", null, "shot.png", 2.5, 540, 960)]
    [InlineData("--after 0 --screenshot shot.png", null, "shot.png", 0, 540, 960)]
    [InlineData("--window 800x800 --data-dir d", "d", null, 0, 800, 800)]
    [InlineData("--window 1080X1920", null, null, 0, 1080, 1920)]
    [InlineData("--data-dir=saves", "saves", null, 0, 540, 960)]
    [InlineData("--screenshot=shot.png --after=2.5 --window=800x600", null, "shot.png", 2.5, 800, 600)]
    [InlineData("--data-dir=a=b --after 1 --screenshot=s.png", "a=b", "s.png", 1, 540, 960)]
    [InlineData("--data-dir=--odd", "--odd", null, 0, 540, 960)]
    public void Good_command_lines_give_the_options_to_run_with(string commandLine, string? dataDir, string? screenshot, double after, int width, int height)
    {
        var result = Parse(commandLine);

        Assert.Equal(0, result.ExitCode);
        // The whole option set is compared, so anything not named here, such as the time server,
        // must still have its default.
        Assert.Equal(new HostOptions
        {
            DataDirectory = dataDir,
            ScreenshotPath = screenshot,
            ScreenshotAfterSeconds = after,
            WindowWidth = width,
            WindowHeight = height,
            // Asked for, the size wins over the fit to the screen.
            WindowAsked = commandLine.Contains("--window", StringComparison.Ordinal),
        }, result.Options);
    }

    [Fact]
    public void Import_names_the_save_to_start_from_and_is_in_the_help()
    {
        Assert.Equal(new HostOptions { ImportSavePath = "old.bin", DataDirectory = "d" }, Parse("--import old.bin --data-dir d").Options);
        Assert.Contains("--import FILE", Parse("--help").Message);
    }

    /// <summary>
    /// An option followed by another option has no value, so "--data-dir --window 800x800" faults
    /// the first. --screenshot and --after need each other, and the message names the missing one.
    /// Ports outside 1 to 65535 are refused, as are times that are negative or not a number.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("stray", "stray")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir --window 800x800", "--data-dir")]
    [InlineData("--window", "--window")]
    [InlineData("--dump-save", "--dump-save")]
    [InlineData("--import", "--import")]
    [InlineData("--import --data-dir d", "--import")]
    [InlineData("--window 800", "800")]
    [InlineData("--window 0x800", "0x800")]
    [InlineData("--window 800x-1", "800x-1")]
    [InlineData("--window 800x800x2", "800x800x2")]
    [InlineData("--after 2", "--screenshot")]
    [InlineData("--screenshot shot.png", "--after")]
    [InlineData("--screenshot shot.png --after -1", "-1")]
    [InlineData("--screenshot shot.png --after soon", "soon")]
    [InlineData("--screenshot shot.png --after NaN", "NaN")]
    [InlineData("--time-server", "--time-server")]
    [InlineData("--time-server --no-network-time", "--time-server")]
    [InlineData("--time-server host:0", "host:0")]
    [InlineData("--time-server host:65536", "host:65536")]
    [InlineData("--time-server host:", "host:")]
    [InlineData("--time-server :123", ":123")]
    [InlineData("--time-server host:ntp", "host:ntp")]
    [InlineData("--time-server a:b:123", "a:b:123")]
    [InlineData("--no-network-time yes", "yes")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    [InlineData("--window=800", "800")]
    [InlineData("--no-network-time=yes", "--no-network-time takes no value")]
    [InlineData("--version=2", "--version takes no value")]
    [InlineData("--bogus=1", "--bogus=1")]
    [InlineData("-h=1", "-h=1")]
    public void Bad_or_incomplete_options_give_one_line_naming_the_fault_and_exit_code_2(string commandLine, string named)
    {
        var result = Parse(commandLine);

        Assert.Null(result.Options);
        Assert.Equal(2, result.ExitCode);
        var message = Assert.IsType<string>(result.Message);
        Assert.DoesNotContain('\n', message);
        Assert.Contains(named, message);
    }

    [Fact]
    public void Version_prints_the_version_the_build_props_give_and_exits_0()
    {
        var props = XDocument.Load(RepositoryFiles.PathOf("Directory.Build.props"));
        // Single throws unless the file holds exactly one Version element, so a second one there
        // breaks this test.
        var version = props.Descendants("Version").Single().Value;

        // A valid option before --version does not matter: the version is printed and no options
        // come back to run with.
        var result = Parse("--data-dir d --version");

        Assert.Null(result.Options);
        Assert.Equal((0, $"IdleKeep {version}"), (result.ExitCode, result.Message));
    }

    [Fact]
    public void Every_help_line_fits_a_terminal_80_columns_wide()
    {
        // Both programs' help is held to the limit, and a failure shows the line that is too long
        // with its length.
        foreach (var help in new[] { Parse("--help").Message!, LabOptions.Parse(new[] { "--help" }).Message! })
            Assert.All(help.Split('\n'), line => Assert.True(line.Length <= 80, $"{line.Length} columns: {line}"));
    }

    /// <summary>
    /// The port falls back to 123 when none is given. --no-network-time clears only the host, so a
    /// port given beside it is still kept, as in the 1234 case with a null host.
    /// </summary>
    [Theory]
    [InlineData("", "cn.pool.ntp.org", 123)]
    [InlineData("--time-server 127.0.0.1:1234", "127.0.0.1", 1234)]
    [InlineData("--time-server time.example.org", "time.example.org", 123)]
    [InlineData("--time-server ntp.local:65535 --data-dir d", "ntp.local", 65535)]
    [InlineData("--no-network-time", null, 123)]
    [InlineData("--time-server 127.0.0.1:1234 --no-network-time", null, 1234)]
    [InlineData("--time-server=ntp.local:99", "ntp.local", 99)]
    public void Time_server_option_chooses_the_server_or_none(string commandLine, string? host, int port)
    {
        var options = Assert.IsType<HostOptions>(Parse(commandLine).Options);

        Assert.Equal((host, port), (options.TimeServerHost, options.TimeServerPort));
        // A UDP link is expected exactly when a host is left.
        Assert.Equal(host != null, options.TimeServerLink() is UdpTimeServerLink);
    }

    /// <summary>
    /// Help wins over valid options before it, so the last case gives no options although its
    /// window size is good.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--window 800x800 --help")]
    public void Help_documents_every_option_and_exits_0(string commandLine)
    {
        var result = Parse(commandLine);

        Assert.Null(result.Options);
        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--data-dir", "--screenshot", "--after", "--window", "--time-server", "--no-network-time", "--help" })
            Assert.Contains(option, result.Message);
    }
}
