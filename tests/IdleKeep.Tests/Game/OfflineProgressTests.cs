/*
 * Checks what a returning player is paid for time away, and what happens to the timers that keep
 * running meanwhile. The first class plays a shaped first run on a save folder, quits or kills it,
 * then starts a second game on the same folder at a chosen later time; that start loads the save
 * and pays before control returns to the test. The second class skips the restart and calls the
 * offline methods directly on a fresh game, to pin boundaries and rounding. SaveSystem is static,
 * so both the tests and the running game work on one store.
 */
using IdleKeep.Platform;
using IdleKeep.Testing;

namespace IdleKeep.Tests.Game;

/// <summary>What a player earns while away, measured between two runs on one save folder.</summary>
public sealed class OfflineProgressTests : IDisposable
{
    private static readonly DateTime FirstStart = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case begins with its own folder,
    /// while the two runs inside one case share it.
    /// </summary>
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    private static DateTime SavedStamp()
    {
        // The stamp comes back as a plain clock value; SpecifyKind marks it as UTC without
        // shifting the hours, so it can serve as a device time for the restart.
        Assert.True(SaveStamp.TryRead(SaveSystem.GetString(SaveLoad_GetTime.StampKey), out var saved));
        return DateTime.SpecifyKind(saved, DateTimeKind.Utc);
    }

    /// <summary>A first run that shapes the save and quits; returns the time stamp it saved.</summary>
    private DateTime FirstRun(Action<C_Main> shape, ITimeServerLink? timeServer = null)
    {
        // The returned stamp is read before the using disposes the game. The two seconds played
        // take 2 off an ad cooldown but leave the tavern clock and the speed-up at the values that
        // shape set, and the expected numbers below rely on that.
        using var game = new MainSceneHost(_save.Root, FirstStart, timeServer);
        shape(game.Main);
        game.RunFor(2);
        game.Host.Engine.Quit();
        return SavedStamp();
    }

    private MainSceneHost Restart(DateTime deviceUtc, ITimeServerLink? timeServer = null) => new(_save.Root, deviceUtc, timeServer);

    [Fact]
    public void Save_made_an_hour_and_a_half_earlier_pays_the_bank_the_mine_a_refresh_and_the_partners()
    {
        var saved = FirstRun(m =>
        {
            m.tBuilding_Lv[0] = 3;
            m.tMan.add_HuoBan(20);
            m.Hp = 100;
            m.tZhaoMu_refreshTime = 1000;
            m.AD_Cd_time[1] = 6000;
        });
        using var game = Restart(saved.AddSeconds(5400));
        var m = game.Main;
        // The cap grows by 1 + 2 × bank level for every 10 s away: level 3 gives 7, and 5400 / 10
        // = 540 steps.
        Assert.Equal(9000 + 7 * 540, m.Gold_Max);
        Assert.Equal(5400, m.Gold);
        Assert.Equal(1, m.howJiuGuanShuaXin);
        // The tavern clock counts its first 5 s as the game starts.
        Assert.Equal(3580 + 5, m.tZhaoMu_refreshTime);
        // 6000 less the first run's two seconds of countdown, plus 3 at loading, less the time away.
        Assert.Equal(new[] { 3, 6000 - 2 + 3 - 5400, 3, 3 }, m.AD_Cd_time);
        // Partner 20 heals 3 every 3 s: 1800 firings, the hit points reach their cap.
        Assert.Equal(3 * 1800, m.tHuoBan_Skill_Value_one[20]);
        // The counter above adds up the healing of all 1800 firings, 5400 in total, although the
        // hit points themselves stop at Hp_Max.
        Assert.Equal(m.Hp_Max, m.Hp);
        // The step's news popups are folded into the welcome-back panel, the partners' heading their lines.
        game.RunFor(1.6);
        // Popups take a moment to show, so their absence proves something only after the game has
        // run on.
        Assert.DoesNotContain("欢迎回来！离线获得了 5400 金币", game.ShownNews());
        Assert.DoesNotContain("相关的伙伴也在离线时发动技能，获得了很多东西", game.ShownNews());
        Assert.Contains("相关的伙伴也在离线时发动技能，获得了很多东西", m.text_WelcomeBack_Info.Text.Split('\n'));
        Assert.Contains("load local", game.Host.Log.At(LogLevel.Log));
    }

    [Fact]
    public void Speed_up_resumes_for_what_is_left_and_its_time_away_mines_faster()
    {
        var saved = FirstRun(m => m.tUpSpeedWK_Time_have = 100);
        using (var game = Restart(saved.AddSeconds(40)))
        {
            var m = game.Main;
            // 100 s saved less 40 s away leaves 60, and the speed-up takes its first 10 s step as
            // the game starts.
            Assert.Equal((1, 60 - 10), (m.WK_Speed, m.tUpSpeedWK_Time_have));
            Assert.True(m.text_UpWKSpeeding.GameObject.ActiveInHierarchy);
            // 40 s: 4·40/4 gold, and 4·40/16 for the speed-up; the welcome-back panel says so in place of the popups.
            Assert.Equal(40 + 10, m.Gold);
            Assert.Empty(game.ShownNews());
            Assert.Equal(new[] { "· 金币 +50", "· 银行：金币上限 +4", "· 加速挖矿还剩 50秒" }, m.text_WelcomeBack_Info.Text.Split('\n'));
            // Just longer than the 50 s left, so the speed-up runs out during play.
            game.RunFor(50.5);
            Assert.Equal(0, m.WK_Speed);
            Assert.False(m.text_UpWKSpeeding.GameObject.ActiveInHierarchy);
            game.Host.Engine.Quit();
        }
    }

    [Fact]
    public void Speed_up_that_ran_out_while_away_stays_off_and_pays_only_its_own_seconds()
    {
        var saved = FirstRun(m => m.tUpSpeedWK_Time_have = 100);
        using var game = Restart(saved.AddSeconds(500));
        Assert.Equal((0, 0), (game.Main.WK_Speed, game.Main.tUpSpeedWK_Time_have));
        Assert.False(game.Main.text_UpWKSpeeding.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain("挖矿速度提升了50%！", game.ShownNews());
        // All 500 s pay the normal 1 gold each, but the extra quarter counts only for the 100 s
        // the speed-up still had: 500 + 25 = 525.
        Assert.Equal(500 + 100 / 4, game.Main.Gold);
    }

    [Theory]
    [InlineData("garbage", "cannot be read")]
    [InlineData("2099-01-01 00:00:00", "lies after now")]
    public void Unreadable_or_future_stamp_pays_and_says_nothing_but_resumes_the_timers(string stamp, string warning)
    {
        FirstRun(m =>
        {
            m.tZhaoMu_refreshTime = 1234;
            m.tUpSpeedWK_Time_have = 500;
            m.AD_Cd_time[3] = 40;
        });
        // Only the stamp is replaced; the timers saved by the first run must survive in the store
        // for the asserts below. With a good stamp the restart five hours later would have paid.
        _save.WriteStore((SaveLoad_GetTime.StampKey, stamp));
        using var game = Restart(FirstStart.AddHours(5));
        var m = game.Main;
        Assert.Equal(0, m.Gold);
        Assert.Equal(1234 + 5, m.tZhaoMu_refreshTime);
        Assert.Equal(490, m.tUpSpeedWK_Time_have);
        // 2 s of countdown in the first run and 3 s added at loading give 41; nothing is taken off
        // for time away.
        Assert.Equal(40 - 2 + 3, m.AD_Cd_time[3]);
        Assert.Contains(game.Host.Log.At(LogLevel.Warning), w => w.Contains(warning));
        game.RunFor(2);
        Assert.DoesNotContain(game.ShownNews(), n => n.StartsWith("欢迎回来！离线获得了", StringComparison.Ordinal));
        Assert.DoesNotContain("相关的伙伴也在离线时发动技能，获得了很多东西", game.ShownNews());
    }

    [Fact]
    public void Device_clock_years_ahead_pays_twelve_hours_at_most()
    {
        // The huge bank level and the mine values next to CapLimit push the sums far past the
        // limit, so the gold and its cap must stop there and not wrap round. Hp starts at 1 to
        // leave the healing partners something to do.
        var saved = FirstRun(m =>
        {
            foreach (var id in new[] { 13, 14, 15, 20, 22, 27, 30 }) m.tMan.add_HuoBan(id);
            m.Hp = 1;
            m.Gold_Max = C_Main.CapLimit;
            m.tBuilding_Lv[0] = 2_000_000_000;
            m.Gold_WK_Max = C_Main.CapLimit;
            m.Gold_WK_Min = C_Main.CapLimit - 1;
            m.tUpSpeedWK_Time_have = int.MaxValue;
        });
        using var game = Restart(saved.AddYears(40));
        var m = game.Main;
        Assert.Equal(C_Main.CapLimit, m.Gold);
        Assert.Equal(C_Main.CapLimit, m.Gold_Max);
        // Twelve hours are 43,200 s, which gives 43,200 / 3600 = 12 refreshes.
        Assert.Equal(12, m.howJiuGuanShuaXin);
        // Partner 22 raises the gold cap by 3 every 20 s, counted for twelve hours only.
        Assert.Equal(3 * 2160, m.tHuoBan_Skill_Value_one[22]);
        // The saved speed-up is held at the ad's one day, which play can reach, then runs on.
        Assert.Equal(86_400 - 43_200 - 10, m.tUpSpeedWK_Time_have);
        // Partner 30 heals thousands of times away, and floats no text for any of it.
        Assert.Empty(game.FloatingTexts());
    }

    [Fact]
    public void Network_time_game_killed_after_an_autosave_keeps_it_and_pays_by_the_server_not_the_device()
    {
        var server = new FakeTimeServer(FirstStart);
        using (var game = new MainSceneHost(_save.Root, FirstStart, server))
        {
            Assert.True(TimeManager.Instance!.isNetworkTime);
            game.RunFor(1);
            // Taken before the gold changes, so a differing file later shows that the autosave
            // wrote it.
            var before = File.ReadAllBytes(_save.SaveFile);
            game.Main.change_Gold(77);
            game.RunFor(30);
            Assert.NotEqual(before, File.ReadAllBytes(_save.SaveFile));
            Assert.DoesNotContain("save local", game.Host.Log.At(LogLevel.Log));
            // Killed: no quit, nothing written after the autosave.
        }
        server.Utc = FirstStart.AddSeconds(131);
        using var again = Restart(FirstStart.AddYears(1), server);
        // The autosave stamped the server's time 30 s after the start.
        Assert.Equal(77 + 131 - 30, again.Main.Gold);
        Assert.DoesNotContain("load local", again.Host.Log.At(LogLevel.Log));
    }
}

/// <summary>The offline step on its own, for the boundaries of the time away.</summary>
public sealed class OfflineStepTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(3600, 0, 3580)]
    [InlineData(3601, 1, 3580)]
    [InlineData(43_200, 12, 3580)]
    public void Tavern_refreshes_come_only_past_the_hour(int seconds, int refreshes, int timer)
    {
        // LoadGame_Time takes the tavern timer from the store, not from the field, so the test has
        // to plant it there. The refresh count depends on the seconds away alone: 100 + 3600
        // passes the hour, yet exactly 3600 s gives none.
        SaveSystem.SetInt("tZhaoMu_refreshTime", 100);
        _game.Main.LoadGame_Time(seconds);
        Assert.Equal(refreshes, _game.Main.howJiuGuanShuaXin);
        Assert.Equal(timer, _game.Main.tZhaoMu_refreshTime);
    }

    [Fact]
    public void Tavern_timer_near_the_hour_is_held_back_to_twenty_seconds_short()
    {
        SaveSystem.SetInt("tZhaoMu_refreshTime", 3000);
        _game.Main.LoadGame_Time(700);
        // 3000 + 700 = 3700 would pass the hour, but 700 s away earns no refresh, so the timer
        // stops at 3580.
        Assert.Equal(3580, _game.Main.tZhaoMu_refreshTime);
    }

    [Theory]
    [InlineData(0, 1000, 0, 100, 1000, "欢迎回来！离线获得了 1000 金币")]
    [InlineData(3, 1000, 0, 700, 1000, "欢迎回来！离线获得了 1000 金币")]
    [InlineData(0, 1000, 160, 100, 1040, "欢迎回来！离线获得了 1040 金币(包括加速挖矿)")]
    [InlineData(0, 0, 0, 0, 0, "欢迎回来！离线获得了 0 金币")]
    public void Bank_and_mine_pay_for_the_seconds_away(int bank, int seconds, int spedUp, int capGain, int goldGain, string news)
    {
        var m = _game.Main;
        m.tBuilding_Lv[0] = bank;
        // Leaves far more room than the largest gain of 1040, so the gold cap cannot cut the
        // result.
        m.Gold_Max = 100_000;
        // Third row: 1000 s pay 1000, and the 160 sped-up seconds add 160 / 4 = 40. Zero seconds
        // still announce a gain of 0.
        m.LoadGame_Time_getLiXianGold(seconds, spedUp);
        Assert.Equal(100_000 + capGain, m.Gold_Max);
        Assert.Equal(goldGain, m.Gold);
        Assert.Contains(news, _game.ShownNews());
    }

    [Theory]
    [InlineData(10, 3)]
    [InlineData(2, 0)]
    public void Timed_partner_fires_once_per_period_with_its_roster_slot(int seconds, int firings)
    {
        var m = _game.Main;
        // Adding the same partner twice raises its level to 2 instead of taking a second slot;
        // slot 0 belongs to the partner a new game starts with.
        m.tMan.add_HuoBan(20);
        m.tMan.add_HuoBan(20);
        m.Hp = 1;
        m.LoadGame_Time_getLiXianSkill(seconds);
        // At level 2 in roster slot 1 it heals 4 a firing.
        Assert.Equal(4 * firings, m.tHuoBan_Skill_Value_one[20]);
        _game.RunFor(1.6);
        Assert.Contains("相关的伙伴也在离线时发动技能，获得了很多东西", _game.ShownNews());
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void Negative_time_away_pays_and_says_nothing_but_resumes_the_saved_timers(int seconds)
    {
        var m = _game.Main;
        SaveSystem.SetInt("tZhaoMu_refreshTime", 500);
        SaveSystem.SetInt("tUpSpeedWK_Time_have", 0);
        // The cooldown is set on the field, unlike the two timers above. Subtracting -5 would
        // lengthen it to 55, and int.MinValue cannot even be negated within an int.
        m.AD_Cd_time[1] = 50;
        var goldMax = m.Gold_Max;
        m.LoadGame_Time(seconds);
        Assert.Equal(500, m.tZhaoMu_refreshTime);
        Assert.Equal(50, m.AD_Cd_time[1]);
        Assert.Equal((0, goldMax, 0), (m.Gold, m.Gold_Max, m.howJiuGuanShuaXin));
        _game.RunFor(1.6);
        Assert.DoesNotContain(_game.ShownNews(), n => n.StartsWith("欢迎回来！离线获得了", StringComparison.Ordinal));
        Assert.DoesNotContain("相关的伙伴也在离线时发动技能，获得了很多东西", _game.ShownNews());
    }
}
