using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Tests.Combat;

namespace IdleKeep.Tests.Economy;

/// <summary>Popups that arrive together: each in a slot of its own, none covering another, each ending on
/// its own schedule.</summary>
public sealed class NewsColumnTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public NewsColumnTests()
    {
        _game.Main.isWaKuangIng = false;
        _game.RunFor(5); // the welcome news drifts away first
    }

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;

    private const int NewsColumnMax = 4;

    private sealed record Shown(GameObject Popup, string Text);

    private List<Shown> Popups() =>
        _game.Host.All<SelfUI_News>().Select(v => new Shown(v.GameObject, v.text_News.Text))
            .Concat(_game.Host.All<SelfUI_News_getHuoBan>().Select(v => new Shown(v.GameObject, v.text_News.Text))).ToList();

    private static void AssertApart(List<Shown> popups)
    {
        for (var i = 0; i < popups.Count; i++)
            for (var j = i + 1; j < popups.Count; j++)
            {
                var overlap = popups[i].Popup.WorldRect.Intersect(popups[j].Popup.WorldRect);
                Assert.True(overlap.Width * overlap.Height < 0.01f, $"\"{popups[i].Text}\" covers \"{popups[j].Text}\"");
            }
    }

    /// <summary>Arrivals as "text@seconds" ("伙伴:" in front for a partner popup), and what shows after the
    /// last, top to bottom, as "text@second it goes". A news popup lives 0.1 + 0.07·n + 1 s for a text of n
    /// units, a partner popup 3 s.</summary>
    [Theory]
    // Two at once: the newer at the usual spot, the older above it, each with its own life.
    [InlineData("第一条@0|第二条消息@0", "第一条@1.31|第二条消息@1.45")]
    // A newer short popup rises faster than an older long one, and pushes it up instead of passing it.
    [InlineData("离线时伙伴发动了很多次技能@0|金币不足@0.6", "离线时伙伴发动了很多次技能@2.01|金币不足@1.98")]
    // The same text within a second joins as a count, and the count lives as its own text would.
    [InlineData("挖矿上限升了1级！@0|挖矿上限升了1级！@0.3", "挖矿上限升了1级！ ×2@2.24")]
    [InlineData("金币不足@0|金币不足@0.5|金币不足@1.4", "金币不足 ×3@2.99")]
    [InlineData("金币不足@0|攻击不足@0|金币不足@0.1", "攻击不足@1.38|金币不足 ×2@1.69")]
    // More than a second apart, the same text shows twice.
    [InlineData("金币不足@0|金币不足@1.1", "金币不足@1.38|金币不足@2.48")]
    // A fifth sends the oldest away at once.
    [InlineData("一@0|二@0|三@0|四@0|五@0", "二@1.17|三@1.17|四@1.17|五@1.17")]
    // Partner popups keep below the news, the older above the newer.
    [InlineData("伙伴:获得了伙伴：小勇者!@0|金币不足@0.2", "金币不足@1.58|获得了伙伴：小勇者!@3")]
    [InlineData("伙伴:购买了伙伴：初级士兵!@0|伙伴:购买了伙伴：小学者!@0|挖矿速度提升了50%！@0",
        "挖矿速度提升了50%！@1.87|购买了伙伴：初级士兵!@3|购买了伙伴：小学者!@3")]
    public void Arrivals_take_slots_of_their_own(string arrivals, string expected)
    {
        var script = arrivals.Split('|').Select(a => a.Split('@')).Select(a => (Text: a[0], At: Seconds(a[1]))).ToList();
        var wanted = expected.Split('|').Select(e => e.Split('@')).Select(e => (Text: e[0], Ends: Seconds(e[1]))).ToList();
        var start = _game.Host.Clock.RealtimeSinceStartup;
        double Now() => _game.Host.Clock.RealtimeSinceStartup - start;
        var lastSeen = new Dictionary<GameObject, double>();
        List<Shown>? afterLast = null;
        while (Now() < 5)
        {
            var due = script.Where(a => a.At <= Now() + 1e-6).ToList();
            foreach (var (text, _) in due)
            {
                if (text.StartsWith("伙伴:", StringComparison.Ordinal)) M.show_News_getHuoBan(text[3..], 0);
                else M.show_News(text);
            }
            script.RemoveAll(due.Contains);
            _game.Host.RunFrames(1);
            var popups = Popups();
            AssertApart(popups);
            foreach (var p in popups) lastSeen[p.Popup] = Now();
            if (due.Count > 0 && script.Count == 0)
            {
                afterLast = popups.OrderByDescending(p => p.Popup.WorldPosition.Y).ToList();
                // The newest is where a popup of its kind always starts.
                var newest = M.tCanvas.Children[^1].Children[0];
                Assert.Equal(newest.LocalPosition, newest.WorldPosition);
            }
        }
        Assert.NotNull(afterLast);
        Assert.Equal(wanted.Select(w => w.Text), afterLast.Select(p => p.Text));
        // Gone within the frame its life ends.
        foreach (var ((_, ends), shown) in wanted.Zip(afterLast))
            Assert.InRange(lastSeen[shown.Popup], ends - 1 / 60.0 - 1e-3, ends + 1e-3);
    }

    private static double Seconds(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    [Fact]
    public void The_welcomes_greeting_shows_whole_on_the_canvas_from_its_first_frame()
    {
        using var host = new HeadlessHost();
        MainSceneHost.ReachMainScene(host);
        var main = C_Main.Instance;
        Assert.True(main.image_Welcome.ActiveSelf);
        var canvas = main.tCanvas.WorldRect;
        var seen = 0;
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            host.RunFrames(1);
            foreach (var popup in host.All<SelfUI_News>())
            {
                var r = popup.GameObject.WorldRect;
                Assert.True(r.Y >= canvas.Y - 0.5f && r.Top <= canvas.Top + 0.5f, $"\"{popup.text_News.Text}\" reaches off the canvas at frame {frame}: {r}");
                seen++;
            }
        }
        Assert.True(seen > 60, "the greeting showed");
    }

    /// <summary>A won fight brings news, a partner and the next enemy at once; the news keeps off both sides'
    /// bars and attack, the main screen's bars and every damage number.</summary>
    [Fact]
    public void News_in_a_fight_covers_neither_sides_numbers()
    {
        M.Hp_Max = M.Hp = 100_000;
        M.Atk = 1_000;
        M.tEnemy_Lv = M.tGuoGuanJiangLi_NeedGuanQia[0] - 1; // this win brings the first stage reward
        _game.OpenFight();
        _game.StartFight();
        var need = M.tGuoGuanJiangLi_NeedGuanQia[0];
        var busiest = 0;
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            if (M.btn_Fight[0].GameObject.ActiveInHierarchy) _game.StartFight();
            if (frame == 60) M.show_News("挖矿速度提升了50%！");
            _game.Host.RunFrames(1);
            var numbers = new[] { M.slider_EnemyHp.GameObject, M.text_EnemyAtk.GameObject, M.text_Hp.GameObject, M.text_Atk.GameObject, M.text_Gold.GameObject }
                .Concat(_game.FloatingTexts().Select(l => l.GameObject)).ToList();
            var popups = Popups();
            AssertApart(popups);
            foreach (var popup in popups)
                foreach (var number in numbers)
                {
                    var overlap = popup.Popup.WorldRect.Intersect(number.WorldRect);
                    Assert.True(overlap.Width * overlap.Height < 0.01f, $"\"{popup.Text}\" covers {number.Name} at frame {frame}");
                }
            if (M.image_Fight_BG.ActiveInHierarchy && _game.FloatingTexts().Count > 0) busiest = Math.Max(busiest, popups.Count);
        }
        // Won on and on, with the partner, the news of every win and the damage numbers on screen together.
        Assert.True(M.tEnemy_Lv > need + 3);
        Assert.Equal(1, M.tGuoGuanJiangLi_JinDu);
        Assert.Equal(NewsColumnMax, busiest);
    }
}
