using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Input;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Game;

/// <summary>One welcome a start: a new game's first-time panel, a returning player's welcome-back summary when
/// the time away earned something, nothing at all when it did not.</summary>
public sealed class WelcomeRuleTests : IDisposable
{
    private static readonly DateTime FirstStart = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);

    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    private static readonly string[] AwayNews =
        ["欢迎回来！离线获得了", "相关的伙伴也在离线时发动技能，获得了很多东西", "挖矿速度提升了50%！"];

    /// <summary>A first run with a second partner chosen as the portrait, quit; then a start that many seconds after
    /// its save, its welcome left as the start shows it. None: a new game's start.</summary>
    private HeadlessHost Start(int? secondsAway)
    {
        if (secondsAway is not { } away) return Reached(new HeadlessHost(_save.Root, FirstStart));
        DateTime saved;
        using (var first = new MainSceneHost(_save.Root, FirstStart))
        {
            var m = first.Main;
            m.tMan.add_HuoBan(7);
            m.tUpSpeedWK_Time_have = 500;
            first.Host.Random.Enqueue(1);
            first.Host.Tap(m.image_Man.GameObject.Parent!.GetComponent<Button>()!);
            Assert.Equal(7, m.Now_image_Man_ID);
            first.RunFor(2);
            first.Host.Engine.Quit();
            Assert.True(SaveStamp.TryRead(SaveSystem.GetString(SaveLoad_GetTime.StampKey), out saved));
        }
        return Reached(new HeadlessHost(_save.Root, DateTime.SpecifyKind(saved, DateTimeKind.Utc).AddSeconds(away)));
    }

    private static HeadlessHost Reached(HeadlessHost host)
    {
        MainSceneHost.ReachMainScene(host);
        return host;
    }

    private static List<string> ShownNews(HeadlessHost host) => host.All<SelfUI_News>().Select(v => v.text_News.Text).ToList();

    [Theory]
    [InlineData("new game", null, true, false, false)]
    [InlineData("return with earnings", 600, false, true, false)]
    // Back at once: nothing earned, so no panel, and the step's popups show as they always have.
    [InlineData("return without", 0, false, false, true)]
    public void Each_start_shows_one_welcome_at_most(string start, int? secondsAway, bool firstTime, bool summary, bool popups)
    {
        using var host = Start(secondsAway);
        var m = C_Main.Instance;
        Assert.True(firstTime == m.image_Welcome.ActiveSelf, start);
        Assert.True(summary == m.image_WelcomeBack.ActiveSelf, start);
        host.RunFor(1.6);
        var news = ShownNews(host);
        Assert.True(popups == AwayNews.Any(n => news.Any(shown => shown.StartsWith(n, StringComparison.Ordinal))), start + ": " + string.Join(" / ", news));
        if (firstTime) Assert.Contains(C_Main.WelcomeNews, news);
        else Assert.DoesNotContain(C_Main.WelcomeNews, news);
        // The greeting shows beside the open welcome, never over it.
        if (firstTime)
            Assert.All(host.All<SelfUI_News>(), popup =>
            {
                var overlap = popup.GameObject.WorldRect.Intersect(m.image_Welcome.Find("Window")!.WorldRect);
                Assert.True(overlap.Width * overlap.Height < 0.01f, $"\"{popup.text_News.Text}\" covers the welcome");
            });
    }

    [Fact]
    public void Summary_shows_the_chosen_portrait_fits_its_lines_and_closes_by_escape()
    {
        using var host = Start(600);
        var m = C_Main.Instance;
        Assert.Same(m.sprite_HuoBan[7], m.image_WelcomeBack_Man.Sprite);
        var list = m.text_WelcomeBack_Info.GameObject.Parent!;
        var lines = m.text_WelcomeBack_Info.Layout().Height;
        Assert.InRange(list.Size.Y - lines, 20, 60);
        Assert.True(list.WorldRect.Top <= m.image_WelcomeBack.Find("Window")!.WorldRect.Top);

        host.PressKey(Key.Escape);
        Assert.False(m.image_WelcomeBack.ActiveSelf);
        host.Tap(m.image_BG.Find("MenuBar/btn_Menu_Shop")!.GetComponent<Button>()!);
        Assert.True(m.image_Shop_BG.ActiveSelf);
    }

    [Fact]
    public void Summary_opened_later_in_play_tells_what_the_time_away_gave()
    {
        using var game = new MainSceneHost();
        var m = game.Main;
        game.RunFor(5);
        m.Hp = m.Hp_Max;
        m.tMan.add_HuoBan(15);
        m.PayTimeAway(3600, 3600);
        Assert.True(m.image_WelcomeBack.ActiveSelf);
        var lines = m.text_WelcomeBack_Info.Text.Split('\n');
        // At full hit points the starting partner's heals gave nothing: it is left out.
        Assert.DoesNotContain(lines, l => l.Contains("小勇者", StringComparison.Ordinal));
        Assert.Contains("· 小福生 发动 400 次，已获得了 1200 金币。", lines);
        Assert.Empty(game.ShownNews());
    }
}
