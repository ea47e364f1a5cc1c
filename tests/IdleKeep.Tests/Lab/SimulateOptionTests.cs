using IdleKeep.Desktop.Host;
using IdleKeep.Lab;

namespace IdleKeep.Tests.Lab;

public class SimulateOptionTests
{
    private static HostOptionsResult Parse(string commandLine) =>
        HostOptions.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    [Theory]
    [InlineData("--simulate 24 --report out", 24, "out", "idle", 1)]
    [InlineData("--report out --simulate 0.2 --policy active --seed 7", 0.2, "out", "active", 7)]
    [InlineData("--seed -3 --simulate 10000 --report r --policy idle", 10000, "r", "idle", -3)]
    [InlineData("--simulate 1 --report r --no-network-time --window 800x800", 1, "r", "idle", 1)]
    public void A_simulation_is_asked_with_its_hours_folder_policy_and_seed(string commandLine, double hours, string report, string policy, int seed)
    {
        var result = Parse(commandLine);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal(new SimulationSettings(hours, report, policy, seed), result.Options!.Simulation);
    }

    [Fact]
    public void Without_simulate_the_game_plays_and_the_help_names_the_lab()
    {
        Assert.Null(Parse("--data-dir d").Options!.Simulation);
        var help = Parse("--help").Message;
        Assert.Contains("--simulate HOURS", help);
        Assert.Contains("--policy NAME", help);
    }

    [Theory]
    [InlineData("--simulate", "--simulate needs a value")]
    [InlineData("--simulate --report r", "--simulate needs a value")]
    [InlineData("--simulate 0 --report r", "--simulate wants a number of game hours above 0 and at most 10000, not '0'")]
    [InlineData("--simulate -1 --report r", "--simulate wants a number of game hours above 0 and at most 10000, not '-1'")]
    [InlineData("--simulate 10001 --report r", "--simulate wants a number of game hours above 0 and at most 10000, not '10001'")]
    [InlineData("--simulate Infinity --report r", "--simulate wants a number of game hours above 0 and at most 10000, not 'Infinity'")]
    [InlineData("--simulate a-day --report r", "--simulate wants a number of game hours above 0 and at most 10000, not 'a-day'")]
    [InlineData("--simulate 1", "--simulate needs --report DIR")]
    [InlineData("--report r", "--report needs --simulate HOURS")]
    [InlineData("--seed 3 --policy active", "--seed needs --simulate HOURS")]
    [InlineData("--simulate 1 --report r --policy lazy", "--policy wants idle or active, not 'lazy'")]
    [InlineData("--simulate 1 --report r --seed 1.5", "--seed wants a whole number, not '1.5'")]
    [InlineData("--simulate 1 --report r --seed 99999999999", "--seed wants a whole number, not '99999999999'")]
    [InlineData("--simulate 1 --report r --screenshot s.png --after 1", "--simulate plays a new game in a temporary folder without a window; it takes no --screenshot")]
    [InlineData("--simulate 1 --report r --import old.bin", "--simulate plays a new game in a temporary folder without a window; it takes no --import")]
    [InlineData("--simulate 1 --report r --data-dir d", "--simulate plays a new game in a temporary folder without a window; it takes no --data-dir")]
    public void Mistakes_are_named_in_one_line_with_exit_code_2(string commandLine, string mistake)
    {
        var result = Parse(commandLine);

        Assert.Null(result.Options);
        Assert.Equal(2, result.ExitCode);
        Assert.Equal($"IdleKeep.Desktop: {mistake} (see --help)", result.Message);
    }
}
