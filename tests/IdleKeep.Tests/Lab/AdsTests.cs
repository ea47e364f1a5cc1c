using System.Globalization;
using System.Text.RegularExpressions;
using IdleKeep.Lab;

namespace IdleKeep.Tests.Lab;

public class AdsTests
{
    [Fact]
    public void With_ads_the_active_player_watches_the_stand_in_ads_and_reaches_the_ad_achievements()
    {
        using var run = new LabRun(new LabSettings(0.3, "") { Policies = ["active"], Ads = true });

        Assert.Equal(0, run.ExitCode);
        Assert.True(run.Final("ads_watched") >= 10, $"{run.Final("ads_watched")} ads watched");
        // The player counts only the asks the game took: the game's own count, or one more while the last ad still plays.
        var noted = int.Parse(Assert.Single(Regex.Matches(run.Report, @"- active: ads watched: (\d+)\n")).Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(noted, run.Final("ads_watched"), run.Final("ads_watched") + 1);
        // The shop's gold among them, bought through its entry at price 0.
        Assert.True(run.Final("shop_ad_gold") > 0);
        Assert.Matches(@"\| claimed: 累计观看10个视频广告 \(奖励：优秀地之学徒\) \| 0:\d\d:\d\d \|", run.Report);
        Assert.Contains("- ads: the active and session players watch every stand-in ad offered\n", run.Report);
    }
}
