using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Game;

/// <summary>The welcome-back panel after a start: its numbers against the offline rules, and no panel when
/// the time away earned nothing.</summary>
public sealed class WelcomeBackTests : IDisposable
{
    private static readonly DateTime FirstStart = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);

    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    /// <summary>Shapes a first run, quits it and starts again <paramref name="secondsAway"/> after its save.</summary>
    private MainSceneHost ReturnAfter(double secondsAway, Action<C_Main> shape)
    {
        // The stamp is read after the quit but before the first host is disposed. The second clock
        // counts from this stamp and not from FirstStart, so the 2 s played do not blur the time
        // away.
        DateTime saved;
        using (var first = new MainSceneHost(_save.Root, FirstStart))
        {
            shape(first.Main);
            first.RunFor(2);
            first.Host.Engine.Quit();
            Assert.True(SaveStamp.TryRead(SaveSystem.GetString(SaveLoad_GetTime.StampKey), out saved));
        }
        // The stamp is marked as UTC without shifting its hours, so the second start is exactly
        // secondsAway later.
        return new MainSceneHost(_save.Root, DateTime.SpecifyKind(saved, DateTimeKind.Utc).AddSeconds(secondsAway));
    }

    private static string[] PanelLines(C_Main m) => m.text_WelcomeBack_Info.Text.Split('\n');

    [Fact]
    public void Hour_and_a_half_lists_the_gold_the_bank_the_tavern_and_each_partner_that_fired()
    {
        using var game = ReturnAfter(5400, m =>
        {
            m.tBuilding_Lv[0] = 3;
            m.tMan.add_HuoBan(20);
            m.Hp = 100;
        });
        var m = game.Main;
        var s = m.LastOfflineSummary!;
        Assert.Equal((5400, false), (s.SecondsPaid, s.CutAtLimit));
        Assert.Equal((5400, 0, 7 * 540, 1), (s.GoldCredited, s.GoldKeptByCap, s.GoldMaxRaised, s.TavernRefreshes));
        // The starting partner heals 5 every 5 s up to the cap, counted in no total; partner 20 (in roster slot 1)
        // heals 3 every 3 s, counted whether or not the cap was reached.
        Assert.Equal(new[] { new OfflineSkillFiring(0, 1080, 0, 0, 0, 500), new OfflineSkillFiring(20, 1800, 5400, 0, 0, 0) }, s.Skills);
        Assert.True(m.image_WelcomeBack.ActiveInHierarchy);
        Assert.Equal("你离开了 1小时30分", m.text_WelcomeBack_Away.Text);
        Assert.Equal(new[]
        {
            "· 金币 +5400",
            "· 银行：金币上限 +3780",
            "· 酒馆免费刷新 +1 次",
            "相关的伙伴也在离线时发动技能，获得了很多东西",
            "· 小勇者 发动 1080 次，已回复了 500 点生命。",
            "· 彩泉仙女 发动 1800 次，已治疗了 5400 点生命。",
        }, PanelLines(m));
    }

    [Fact]
    public void Gold_the_cap_kept_out_is_told_apart_from_what_the_news_counts()
    {
        using var game = ReturnAfter(20_000, m => m.Gold = 8000);
        var m = game.Main;
        // The bank raises the cap by 2000 first; the mine's 20,000 then find room for 3000. The news popup that
        // counts all 20,000 is folded into the panel.
        Assert.DoesNotContain("欢迎回来！离线获得了 2万 金币", game.ShownNews());
        Assert.Equal(11_000, m.Gold);
        Assert.Equal((3000, 17_000, 2000, 5), (m.LastOfflineSummary!.GoldCredited, m.LastOfflineSummary.GoldKeptByCap,
            m.LastOfflineSummary.GoldMaxRaised, m.LastOfflineSummary.TavernRefreshes));
        Assert.Equal("· 金币 +3000（超出上限，未得 1.7万）", PanelLines(m)[0]);
        Assert.Equal("你离开了 5小时33分", m.text_WelcomeBack_Away.Text);
    }

    [Fact]
    public void Two_days_away_say_the_twelve_hour_limit_cut_them()
    {
        // The cap is set to its limit so that it cannot hold back gold, and the time limit alone
        // decides the result.
        using var game = ReturnAfter(2 * 86_400, m => m.Gold_Max = C_Main.CapLimit);
        var s = game.Main.LastOfflineSummary!;
        // 172,800 s away are paid as 12 * 3600 = 43,200 s.
        Assert.Equal((43_200, true, 12), (s.SecondsPaid, s.CutAtLimit, s.TavernRefreshes));
        Assert.Equal(43_200, s.GoldCredited);
        Assert.Equal("你离开了 12 小时以上，收益按 12 小时计算", game.Main.text_WelcomeBack_Away.Text);
    }

    [Fact]
    public void Speed_up_still_running_shows_what_is_left()
    {
        using var game = ReturnAfter(40, m => m.tUpSpeedWK_Time_have = 100);
        var m = game.Main;
        // 100 less the 40 s away would be 60; the other 10 match one 10 s step of the mining
        // speed-up.
        Assert.Equal(50, m.LastOfflineSummary!.SpeedUpSecondsLeft);
        Assert.Equal("· 加速挖矿还剩 50秒", PanelLines(m)[^1]);
    }

    [Theory]
    // Back at once: the start pays 0 s.
    [InlineData(0)]
    // A stamp in the future pays nothing.
    [InlineData(-3600)]
    public void Nothing_earned_shows_no_panel(int secondsAway)
    {
        // A summary exists even when nothing was earned, so the panel's absence has to come from
        // EarnedAnything being false.
        using var game = ReturnAfter(secondsAway, _ => { });
        Assert.False(game.Main.LastOfflineSummary!.EarnedAnything);
        Assert.False(game.Main.image_WelcomeBack.ActiveInHierarchy);
    }

    [Fact]
    public void Panel_closes_by_its_one_button()
    {
        using var game = ReturnAfter(600, _ => { });
        var m = game.Main;
        Assert.True(m.image_WelcomeBack.ActiveInHierarchy);
        Assert.Single(m.image_WelcomeBack.SelfAndDescendants(), o => o.GetComponent<Button>() != null);
        game.Host.Tap(m.image_WelcomeBack.Find("Window/btn_WelcomeBack_OK")!.GetComponent<Button>()!);
        Assert.False(m.image_WelcomeBack.ActiveInHierarchy);
        game.TapMenu("Shop");
        Assert.True(m.image_Shop_BG.ActiveInHierarchy);
    }

    /// <summary>
    /// Parts that are zero are left out, except that 0 itself reads as 0 seconds. Seconds vanish
    /// from an hour upwards (3661 gives 1 h 1 min), and hours do not roll over into days (90,000 /
    /// 3600 = 25).
    /// </summary>
    [Theory]
    [InlineData(0, "0秒")]
    [InlineData(45, "45秒")]
    [InlineData(200, "3分20秒")]
    [InlineData(3600, "1小时")]
    [InlineData(3661, "1小时1分")]
    [InlineData(90_000, "25小时")]
    public void Durations_read_in_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, C_Main.DurationText(seconds));
}
