using IdleKeep.Lab;

namespace IdleKeep.Tests.Lab;

public class SessionPolicyTests
{
    [Fact]
    public void Each_time_away_is_paid_once_by_the_catch_up_and_its_welcome_back_panel_read()
    {
        // Sessions of two minutes every quarter hour: closed 0:02 to 0:15 and 0:17 to 0:30; the run ends after the third.
        var settings = new SimulationSettings(0.55, Policies.Session) { Session = new SessionRules(2, 0.25) };

        var result = Simulation.Run(settings, _ => { }, new IdleKeep.Platform.Headless.FakeClock(new DateTime(2026, 6, 1)), default);

        Assert.Null(result.StoppedBecause);
        Assert.Equal([(120.0, 900.0), (1020.0, 1800.0)], result.Gaps.Select(g => (Math.Round(g.From), Math.Round(g.To))));
        Assert.All(result.Gaps, gap =>
        {
            var read = Assert.IsType<WelcomeBack>(gap.Read);
            // Paid once: the whole gap, to the second, no more.
            Assert.Equal(780, read.Summary.SecondsPaid);
            Assert.Equal("你离开了 13分", read.Away);
            Assert.Contains(read.Lines, l => l.StartsWith("· 银行：金币上限 +", StringComparison.Ordinal));
        });
        // The bank paid the gap once: across each gap the cap rose by what the panel said, and by less than twice that.
        var cap = result.Timeline.Column("gold_cap");
        var open = result.Timeline.Column("game_open");
        foreach (var gap in result.Gaps)
        {
            var (closed, opened) = ((int)(gap.From / 60), (int)(gap.To / 60));
            // Closed from the reading at the close to the one at the return; open again a minute later.
            Assert.All(open[closed..(opened + 1)], o => Assert.Equal(0, o));
            Assert.Equal(1, open[opened + 1]);
            Assert.True(cap[opened + 1] - cap[closed] >= gap.Read!.Summary.GoldMaxRaised, "the cap fell behind what the panel paid");
            Assert.True(cap[opened + 1] - cap[closed] < 2 * gap.Read.Summary.GoldMaxRaised, "the gap was paid twice");
        }
        Assert.Contains("welcome-back panels read and closed: 2 of 2 returns", result.PolicyNotes);
    }
}
