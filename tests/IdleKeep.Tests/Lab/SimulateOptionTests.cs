using System.Xml.Linq;
using IdleKeep.Desktop.Host;
using IdleKeep.Lab;

namespace IdleKeep.Tests.Lab;

public class SimulateOptionTests
{
    private static LabOptions Parse(string commandLine) =>
        LabOptions.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    [Theory]
    [InlineData("--simulate 24 --report out", 24, "out", "idle", 1)]
    [InlineData("--report out --simulate 0.2 --policy active --seed 7", 0.2, "out", "active", 7)]
    [InlineData("--seed -3 --simulate 10000 --report r --policy idle", 10000, "r", "idle", -3)]
    [InlineData("--simulate=1 --report=r --policy=active --seed=-2", 1, "r", "active", -2)]
    [InlineData("--simulate=2 --report=a=b", 2, "a=b", "idle", 1)]
    public void A_simulation_is_asked_with_its_hours_folder_policy_and_seed(string commandLine, double hours, string report, string policy, int seed)
    {
        var result = Parse(commandLine);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal(new SimulationSettings(hours, report, policy, seed), result.Settings);
    }

    [Fact]
    public void The_help_names_every_option_and_the_version_the_build()
    {
        var help = Parse("--help");
        Assert.Equal(0, help.ExitCode);
        foreach (var option in new[] { "--simulate HOURS", "--report DIR", "--policy NAME", "--seed N", "--version" })
            Assert.Contains(option, help.Message);
        var version = XDocument.Load(RepositoryFiles.PathOf("Directory.Build.props")).Descendants("Version").Single().Value;
        Assert.Equal((0, $"IdleKeep.Lab {version}"), (Parse("--version").ExitCode, Parse("--version").Message));
    }

    [Theory]
    [InlineData("", "--simulate HOURS is needed")]
    [InlineData("--simulate", "--simulate needs a value")]
    [InlineData("--simulate --report r", "--simulate needs a value")]
    [InlineData("--simulate= --report r", "--simulate needs a value")]
    [InlineData("--simulate 0 --report r", "--simulate wants a number of game hours above 0 and at most 10000, not '0'")]
    [InlineData("--simulate -1 --report r", "--simulate wants a number of game hours above 0 and at most 10000, not '-1'")]
    [InlineData("--simulate 10001 --report r", "--simulate wants a number of game hours above 0 and at most 10000, not '10001'")]
    [InlineData("--simulate Infinity --report r", "--simulate wants a number of game hours above 0 and at most 10000, not 'Infinity'")]
    [InlineData("--simulate a-day --report r", "--simulate wants a number of game hours above 0 and at most 10000, not 'a-day'")]
    [InlineData("--simulate 1", "--simulate needs --report DIR")]
    [InlineData("--report r", "--simulate HOURS is needed")]
    [InlineData("--simulate 1 --report r --policy lazy", "--policy wants idle or active, not 'lazy'")]
    [InlineData("--simulate 1 --report r --seed 1.5", "--seed wants a whole number, not '1.5'")]
    [InlineData("--simulate 1 --report r --seed 99999999999", "--seed wants a whole number, not '99999999999'")]
    [InlineData("--simulate 1 --report r --data-dir d", "unknown option '--data-dir'")]
    [InlineData("--simulate 1 --report r --help=yes", "--help takes no value")]
    public void Mistakes_are_named_in_one_line_with_exit_code_2(string commandLine, string mistake)
    {
        var result = Parse(commandLine);

        Assert.Null(result.Settings);
        Assert.Equal(2, result.ExitCode);
        Assert.Equal($"IdleKeep.Lab: {mistake} (see --help)", result.Message);
    }

    [Theory]
    [InlineData("--simulate 24 --report out")]
    [InlineData("--simulate=24")]
    [InlineData("--data-dir d --policy active")]
    public void The_game_points_its_old_lab_options_to_the_lab_in_one_line_with_exit_code_2(string commandLine)
    {
        var result = HostOptions.Parse(commandLine.Split(' '));

        Assert.Null(result.Options);
        Assert.Equal(2, result.ExitCode);
        Assert.Equal("IdleKeep.Desktop: the balance lab is its own program now: dotnet run -c Release --project src/IdleKeep.Lab -- --simulate HOURS --report DIR",
            result.Message);
    }
}
