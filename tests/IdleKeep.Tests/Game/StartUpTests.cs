/*
 * Checks a new game just after its start: its opening numbers and labels, its clock, its reaction
 * to losing the foreground and the end of the welcome news. xUnit builds a new instance for each
 * case, so each one gets its own freshly started main scene, and Dispose shuts it down afterwards.
 */
using IdleKeep.Platform;

namespace IdleKeep.Tests.Game;

public sealed class StartUpTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void New_game_starts_with_its_fixed_values_and_the_welcome_news()
    {
        var m = _game.Main;
        Assert.Equal((600, 600), (m.Hp, m.Hp_Max));
        Assert.Equal((10, 60), (m.Atk, m.Atk_Max));
        Assert.Equal((0, 9000), (m.Gold, m.Gold_Max));
        Assert.Equal((6, 3, 0), (m.Gold_WK_Max, m.Gold_WK_Min, m.WK_Speed));
        Assert.Equal(0, m.tEnemy_Lv);
        Assert.Equal(60, _game.Host.Engine.TargetFrameRate);
        Assert.Equal(new[] { "欢迎来到本游戏，请在这里随意游玩吧~" }, _game.ShownNews());
        Assert.Equal("600/600", m.text_Hp.Text);
        Assert.Equal("10/60", m.text_Atk.Text);
        Assert.Equal("0/9000", m.text_Gold.Text);
        Assert.Equal((9000f, 0f), (m.slider_Gold.MaxValue, m.slider_Gold.Value));
    }

    [Fact]
    public void Game_clock_counts_foreground_seconds()
    {
        // The extra 0.2 s puts the tenth second inside the run, and the range allows the count to
        // lag by one.
        _game.RunFor(10.2);
        Assert.InRange(_game.Main.tGamePlayedTime, 9, 10);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Going_to_the_background_quits_unless_an_ad_is_showing(bool watchingAd, bool quits)
    {
        _game.Main.isWatchingAD = watchingAd;
        _game.Host.Engine.NotifyPause(true);
        Assert.Equal(quits, _game.Host.Engine.HasQuit);
        // Coming back to the foreground must neither undo the quit nor cause one.
        _game.Host.Engine.NotifyPause(false);
        Assert.Equal(quits, _game.Host.Engine.HasQuit);
    }

    [Fact]
    public void Welcome_news_goes_away_on_its_own()
    {
        // The text has 18 characters, so the wait is 0.1 + 18 * 0.07 + 1.0 + 0.1 = 2.46 s.
        _game.RunFor(0.1 + "欢迎来到本游戏，请在这里随意游玩吧~".Length * 0.07 + 1.0 + 0.1);
        Assert.Empty(_game.ShownNews());
        Assert.Empty(_game.Host.Log.At(LogLevel.Error));
    }
}
