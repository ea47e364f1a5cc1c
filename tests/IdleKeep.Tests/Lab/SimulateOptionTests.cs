/*
 * Pins down the command line of the lab: what LabOptions.Parse accepts, which defaults it fills
 * in, and the exact wording of its refusals. Parse returns an exit code with either Settings or a
 * Message: 0 with settings for a simulation, 0 with text for help, version and the settings list,
 * and 2 with one line for a mistake. No game is played here. The last test turns to HostOptions,
 * the parser of the desktop game, which only points to the lab when given lab options.
 */
using System.Xml.Linq;
using IdleKeep.Desktop.Host;
using IdleKeep.Lab;

namespace IdleKeep.Tests.Lab;

public class SimulateOptionTests
{
    /// <summary>
    /// Splits at spaces without regard to quotes, so no value in these tests can contain one. An
    /// empty command line becomes an empty argument list, which is how the missing --simulate case
    /// is made.
    /// </summary>
    private static LabOptions Parse(string commandLine) =>
        LabOptions.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// The first row shows the defaults, policy idle and seed 1. Options may come in any order,
    /// with the value after a space or after "=", and only the first "=" separates, so
    /// "--report=a=b" names the folder "a=b". A single leading dash is taken as a negative number,
    /// as in "--seed -3".
    /// </summary>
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
        var settings = result.Settings!;
        // Single also fails the test if one --seed were to yield more than one seed.
        Assert.Equal((hours, report, policy, seed), (settings.Hours, settings.ReportDirectory, string.Join(",", settings.Policies), settings.Seeds.Single()));
    }

    /// <summary>
    /// Seeds keep the order in which they first appear: "3,1-3" gives 3, then 1 and 2, and the 3
    /// within the range is dropped. In "-3--1" the first dash is a sign, the second separates the
    /// range and the third is a sign again.
    /// </summary>
    [Theory]
    [InlineData("1-20", "1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20")]
    [InlineData("7", "7")]
    [InlineData("1,4,9-12", "1,4,9,10,11,12")]
    [InlineData("3,1-3", "3,1,2")]
    [InlineData("-3--1,-7", "-3,-2,-1,-7")]
    public void Seeds_come_as_ranges_and_numbers_each_once(string given, string seeds) =>
        Assert.Equal(seeds, string.Join(",", Parse("--simulate 1 --report r --seeds " + given).Settings!.Seeds));

    [Fact]
    public void The_players_rules_and_the_changes_are_read_into_the_settings()
    {
        // Mixes both ways of writing a value, and gives shop.price_factor twice with another --set
        // between them.
        var s = Parse("--simulate 2 --report r --policy idle,session --seeds 1-3 --ads --session-minutes 5 --session-every=2 --fight-margin 150 "
            + "--margin-growth 1.5 --losses-counted 0 --decide-every 1 --set shop.price_factor=2 --set=enemy.hp_factor=0.5 --set shop.price_factor=3 --compare").Settings!;

        Assert.Equal(["idle", "session"], s.Policies);
        Assert.True(s.Ads && s.Compare);
        // The minutes come first and the interval in hours second: five minutes of play every two
        // hours.
        Assert.Equal(new SessionRules(5, 2), s.Session);
        Assert.Equal(new FighterRules(150, 1.5, 0, 1), s.Fighter);
        // A name given again keeps its last value.
        Assert.Equal([new SettingChange("enemy.hp_factor", 0.5), new SettingChange("shop.price_factor", 3)], s.Changes);
        // Baseline and changed, each player, each seed.
        Assert.Equal(12, s.Runs().Count());
        // Seeds vary fastest, then players, and all baseline runs come before the changed ones. So
        // the first run has the standard balance and the last has the changes.
        Assert.Equal(["baseline-idle-seed1", "baseline-idle-seed2"], s.Runs().Take(2).Select(r => r.Label));
        Assert.Equal(3, s.Runs().Last().Balance.ShopPriceFactor);
        Assert.Equal(1, s.Runs().First().Balance.ShopPriceFactor);
    }

    [Fact]
    public void The_settings_list_names_every_constant_with_the_games_value()
    {
        // Needs neither --simulate nor --report; the list comes back as the message with exit code
        // 0.
        var list = Parse("--list-settings");

        Assert.Equal(0, list.ExitCode);
        // The spaces are part of the check: names, values and descriptions must line up in
        // columns.
        Assert.Contains("  shop.price_factor                 1  multiplies every shop price", list.Message);
        Assert.Contains("  partner.17.price              10000  剑圣's tavern price in gold", list.Message);
        Assert.Contains("  partner.20.period                 3  seconds between 彩泉仙女's timed skill firings", list.Message);
        // Only the partners with a timed skill have a period.
        Assert.DoesNotContain("partner.17.period", list.Message);
    }

    [Fact]
    public void The_help_names_every_option_and_the_version_the_build()
    {
        var help = Parse("--help");
        Assert.Equal(0, help.ExitCode);
        foreach (var option in new[] { "--simulate HOURS", "--report DIR", "--policy NAMES", "--seed N", "--seeds LIST", "--ads", "--set NAME=VALUE",
                     "--list-settings", "--compare", "--session-minutes", "--fight-margin", "--version" })
            Assert.Contains(option, help.Message);
        // Help must fit an 80-column terminal; a longer line is shown as the failure text.
        Assert.All(help.Message!.Split('\n'), line => Assert.True(line.Length <= 80, line));
        // The expected version is read from the build properties, so raising it there needs no
        // change here. Single requires exactly one Version element in that file.
        var version = XDocument.Load(RepositoryFiles.PathOf("Directory.Build.props")).Descendants("Version").Single().Value;
        Assert.Equal((0, $"IdleKeep.Lab {version}"), (Parse("--version").ExitCode, Parse("--version").Message));
    }

    /// <summary>
    /// Each row gives a command line and the middle of its message. Upper limits are tried just
    /// past the edge, as with 10001 hours, and lower ones at 0 where the value must be above it.
    /// Some rules join two options: 30 minutes do not fit into 0.25 hours, which is 15 minutes, and
    /// 5000 seeds for three players make 15000 runs. A value starting with "--" counts as missing,
    /// so "--simulate --report r" lacks its hours.
    /// </summary>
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
    [InlineData("--simulate 1 --report r --policy lazy", "--policy wants idle, active, session or several of them comma-separated, not 'lazy'")]
    [InlineData("--simulate 1 --report r --policy idle,,active", "--policy wants idle, active, session or several of them comma-separated, not ''")]
    [InlineData("--simulate 1 --report r --seeds 5-1", "--seeds wants seeds like 1-20 or 1,4,9-12, not '5-1'")]
    [InlineData("--simulate 1 --report r --seeds 1,x", "--seeds wants seeds like 1-20 or 1,4,9-12, not '1,x'")]
    [InlineData("--simulate 1 --report r --seeds 1-20000", "--seeds wants seeds like 1-20 or 1,4,9-12, not '1-20000'")]
    [InlineData("--simulate 1 --report r --ads=yes", "--ads takes no value")]
    [InlineData("--simulate 1 --report r --session-minutes 0", "--session-minutes wants a number above 0 and at most 1440, not '0'")]
    [InlineData("--simulate 1 --report r --session-minutes 30 --session-every 0.25", "--session-minutes must fit within --session-every")]
    [InlineData("--simulate 1 --report r --fight-margin 12.5", "--fight-margin wants a whole number above 0 and at most 100000, not '12.5'")]
    [InlineData("--simulate 1 --report r --margin-growth 0.5", "--margin-growth wants a number from 1 to 100, not '0.5'")]
    [InlineData("--simulate 1 --report r --set shop.price=2", "--set knows no constant 'shop.price'; --list-settings names them")]
    [InlineData("--simulate 1 --report r --set shop.price_factor", "--set wants NAME=VALUE, not 'shop.price_factor'")]
    [InlineData("--simulate 1 --report r --set shop.price_factor=cheap", "--set shop.price_factor wants a number, not 'cheap'")]
    [InlineData("--simulate 1 --report r --set shop.price_factor=0", "--set shop.price_factor wants a value from 0.001 to 1000, not 0")]
    [InlineData("--simulate 1 --report r --set partner.13.period=0.5", "--set partner.13.period wants a value from 1 to 3600, not 0.5")]
    [InlineData("--simulate 1 --report r --set partner.1.price=2.5", "--set partner.1.price wants a whole number, not 2.5")]
    [InlineData("--simulate 1 --report r --compare", "--compare needs at least one --set NAME=VALUE to compare with")]
    [InlineData("--simulate 1 --report r --seeds 1-5000 --policy idle,active,session", "15000 runs asked; at most 10000 fit in one report")]
    [InlineData("--simulate 1 --report r --seed 1.5", "--seed wants a whole number, not '1.5'")]
    [InlineData("--simulate 1 --report r --seed 99999999999", "--seed wants a whole number, not '99999999999'")]
    [InlineData("--simulate 1 --report r --data-dir d", "unknown option '--data-dir'")]
    [InlineData("--simulate 1 --report r --help=yes", "--help takes no value")]
    public void Mistakes_are_named_in_one_line_with_exit_code_2(string commandLine, string mistake)
    {
        var result = Parse(commandLine);

        // Settings stay null on a mistake, so a caller has nothing to start a simulation with.
        Assert.Null(result.Settings);
        Assert.Equal(2, result.ExitCode);
        Assert.Equal($"IdleKeep.Lab: {mistake} (see --help)", result.Message);
    }

    /// <summary>
    /// One lab option is enough, with or without a value joined by "=". The last row has --policy
    /// as its only lab option, next to --data-dir, and still gets the pointer.
    /// </summary>
    [Theory]
    [InlineData("--simulate 24 --report out")]
    [InlineData("--simulate=24")]
    [InlineData("--data-dir d --policy active")]
    public void The_game_points_its_old_lab_options_to_the_lab_in_one_line_with_exit_code_2(string commandLine)
    {
        // This is the desktop game's parser, not the Parse helper above, so the message starts
        // with IdleKeep.Desktop and has no "(see --help)" ending.
        var result = HostOptions.Parse(commandLine.Split(' '));

        Assert.Null(result.Options);
        Assert.Equal(2, result.ExitCode);
        Assert.Equal("IdleKeep.Desktop: the balance lab is its own program now: dotnet run -c Release --project src/IdleKeep.Lab -- --simulate HOURS --report DIR",
            result.Message);
    }
}
