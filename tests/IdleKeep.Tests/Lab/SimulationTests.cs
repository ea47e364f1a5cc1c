/*
 * Plays short real games through the lab and checks everything a run leaves behind: the timeline,
 * plots, both report formats and the progress output. ShortRuns plays one idle and one active
 * game, and xUnit hands that one fixture to each test, so the tests only read from it. Comparing
 * the two players shows which figures come from acting and which come from merely leaving the game
 * open. The last test calls BalanceLab.Run directly, because it needs a folder that must fail.
 */
using IdleKeep.Lab;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Lab;

/// <summary>A fifth of a game hour of each policy, run once for every test here.</summary>
public sealed class ShortRuns : IDisposable
{
    /// <summary>
    /// 0.2 game hours are 12 minutes, which gives 13 timeline rows with minute 0 included.
    /// Assertions on row counts and on the progress text depend on this length.
    /// </summary>
    public LabRun Idle { get; } = new("idle", 0.2);
    public LabRun Active { get; } = new("active", 0.2);

    /// <summary>
    /// Any name other than "idle" gets the active run, so a further policy needs its own case here.
    /// </summary>
    public LabRun Of(string policy) => policy == "idle" ? Idle : Active;

    /// <summary>
    /// The tests read files from the runs' directories, so the runs are kept until xUnit disposes
    /// the fixture after the last test of the class.
    /// </summary>
    public void Dispose()
    {
        Idle.Dispose();
        Active.Dispose();
    }
}

public sealed class SimulationTests(ShortRuns runs) : IClassFixture<ShortRuns>
{
    /// <summary>
    /// The exact column names in their exact order. A column added, renamed or moved in the
    /// timeline must be changed here too.
    /// </summary>
    private const string Header = "minute,hours,gold,gold_cap,attack,attack_cap,hp,hp_cap,mining_min,mining_max,treasure_tries,"
        + "tavern_refreshes,cards_lying,bank_lv,tavern_lv,mining_min_lv,mining_max_lv,shop_hp_cap,shop_attack_cap,shop_attack,"
        + "shop_heal,shop_ad_gold,shop_gold_cap,stage,partners_excellent,partners_epic,partners_legendary,partners_total,"
        + "partner_levels,achievements_claimed,total_gold,fights_won,fights_lost,enemy_hp,enemy_attack,boss_stage,spent_shop,"
        + "spent_buildings,spent_tavern,treasure_hunts,price_hp_cap,price_attack_cap,price_attack,price_heal,price_gold_cap,ads_watched,game_open";

    [Theory]
    [InlineData("idle")]
    [InlineData("active")]
    public void A_run_writes_a_row_a_minute_the_plots_and_the_report(string policy)
    {
        var run = runs.Of(policy);
        // Comparing code and errors together makes a failed run show its error text in the
        // assertion.
        Assert.Equal((0, ""), (run.ExitCode, run.Errors));

        var rows = run.Timeline;
        Assert.Equal(Header, rows[0]);
        // Minutes 0 to 12, each row as wide as the header.
        Assert.Equal(13, rows.Length - 1);
        // Minute 12 divided by 60 is 0.2 hours, so the last row falls exactly on the end of the
        // run.
        Assert.StartsWith("12,0.2,", rows[^1]);
        Assert.All(rows, r => Assert.Equal(Header.Split(',').Length, r.Split(',').Length));
        // A new game: no gold under a cap of 9000, 10 attack under 60, 600 hit points, mining cards of 3 to 6 gold.
        Assert.StartsWith("0,0,0,9000,10,60,600,600,3,6,", rows[1]);

        foreach (var plot in new[] { "stage.png", "stage-fights.png", "gold.png", "attack.png", "hp.png", "partners.png", "spending.png" })
        {
            var png = File.ReadAllBytes(Path.Combine(run.Directory, plot));
            // The first four bytes of the PNG signature: enough to tell an image from an empty or
            // wrong file.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
            // A valid but blank image would pass the signature check, so a minimum size is asked
            // as well.
            Assert.True(png.Length > 10_000, $"{plot} is only {png.Length} bytes: nothing drawn?");
        }

        var report = run.Report;
        Assert.Contains($"- players: {policy}\n", report);
        Assert.Contains("- seeds: 1 (1)\n", report);
        // The starting hero is no partner gained.
        Assert.DoesNotContain("first legendary", report);
        Assert.Contains("![Partners owned](partners.png)", report);
        // The Markdown report links to the image file, while the HTML one embeds it as base64 and
        // can be read without the plots beside it.
        Assert.Contains("<img alt=\"Partners owned\" src=\"data:image/png;base64,iVBOR", File.ReadAllText(Path.Combine(run.Directory, "report.html")));
        // Plain progress lines off a terminal, the last at the end.
        Assert.Contains("] 100%  0.2/0.2 game h", run.Printed);
        // With redraw off, progress must come as separate lines, never by returning to the start
        // of one.
        Assert.DoesNotContain('\r', run.Printed);
    }

    [Fact]
    public void The_idle_report_names_achievements_reachable_and_the_active_one_those_claimed_and_its_fights()
    {
        // The pattern leaves minutes and seconds open, since the exact moment is not what is
        // tested, but fixes the hour at 0.
        Assert.Matches(@"\| 累计获得100金币 \(奖励：30金币\) \| reachable 0:\d\d:\d\d, never claimed \(this player claims nothing\) \|", runs.Idle.Report);
        Assert.DoesNotContain("| claimed:", runs.Idle.Report);

        var active = runs.Active.Report;
        Assert.Matches(@"\| claimed: 累计获得100金币 \(奖励：30金币\) \| 0:\d\d:\d\d \|", active);
        Assert.Matches(@"\| 累计获得100金币 \(奖励：30金币\) \| claimed 0:\d\d:\d\d \|", active);
        Assert.Matches(@"\| first excellent \(优秀\) partner: \w+ \| 0:\d\d:\d\d \|", active);
        // Every achievement has its row, the ad ones saying why no run reaches them.
        Assert.Equal(8, System.Text.RegularExpressions.Regex.Matches(active, @"视频广告 \(奖励：[^|]*\) \| never: needs ads, and none were watched \|").Count);
        Assert.Matches(@"\| 累计寻宝1000次 \(奖励：5史诗白龙学者\) \| never: counter at \d+ of 1,000 \|", active);
    }

    [Theory]
    [InlineData("stage")]
    [InlineData("partners_total")]
    [InlineData("attack")]
    [InlineData("hp_cap")]
    [InlineData("mining_max_lv")]
    [InlineData("achievements_claimed")]
    public void The_active_player_gets_on_where_the_idle_one_stands_still(string column)
    {
        // For the idle player the last reading must equal the one at minute 0. Without this, the
        // comparison below could pass with both players advancing.
        Assert.Equal(LabRun.Column(runs.Idle.Timeline, column)[0], runs.Idle.Final(column));
        Assert.True(runs.Active.Final(column) > runs.Idle.Final(column), $"{column}: active {runs.Active.Final(column)}, idle {runs.Idle.Final(column)}");
    }

    /// <summary>
    /// Guards against an idle run in which nothing happens at all, which would also pass the
    /// standing-still checks.
    /// </summary>
    [Fact]
    public void The_idle_player_still_picks_up_the_mining_cards() =>
        Assert.True(runs.Idle.Final("total_gold") > 100, $"idle earned {runs.Idle.Final("total_gold")} gold");

    [Fact]
    public void A_report_folder_that_cannot_be_made_is_named_and_nothing_is_played()
    {
        // The idle run's timeline is an existing file, so it cannot serve as a folder. It is only
        // named here, and stays intact for the other tests.
        var file = Path.Combine(runs.Idle.Directory, "timeline.csv");
        var output = new StringWriter();
        var errors = new StringWriter();

        // The empty font folder does not matter, because the run must end before anything is
        // drawn.
        var exit = BalanceLab.Run(new LabSettings(1, file), output, errors, redraw: false, new FakeClock(new DateTime(2026, 6, 1)), "");

        Assert.Equal(1, exit);
        Assert.StartsWith($"IdleKeep.Lab: cannot use the report folder {file}: ", errors.ToString());
        Assert.Equal("", output.ToString());
    }
}
