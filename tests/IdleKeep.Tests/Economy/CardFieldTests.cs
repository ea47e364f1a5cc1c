using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Economy;

/// <summary>The card field: cards lie apart and readable however many there are, 全部收取 takes them all as
/// taps would, the mining bar says when the field is full, and no card crosses the resource bars.</summary>
public sealed class CardFieldTests : IDisposable
{
    private readonly MainSceneHost _game = Quiet(new MainSceneHost());

    private static MainSceneHost Quiet(MainSceneHost game)
    {
        game.Main.isWaKuangIng = false; // only the cards a test makes
        game.RunFor(5);
        return game;
    }

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;

    private static List<GameObject> Cards(MainSceneHost game) =>
        game.Main.image_BG.Children.Where(c => c.GetComponent<SelfUI_Card_Gold>() != null).ToList();

    private static float Area(Rect a, Rect b)
    {
        var overlap = a.Intersect(b);
        return overlap.Width * overlap.Height;
    }

    private Rect ResourcePanel => M.image_BG.Find("ResourcePanel")!.WorldRect;

    /// <summary>Cards as "gold:amount" or "title:value line" (a special card), made in that order.</summary>
    private static void Make(MainSceneHost game, string cards, CardAction? reward = null)
    {
        foreach (var card in cards.Split(' '))
        {
            var (kind, value) = (card.Split(':')[0], card.Split(':')[1]);
            if (kind == "gold") game.Main.give_One_Card_Gold(int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
            else game.Main.give_One_Card_Special(kind, value, kind + value, reward ?? (() => { }));
        }
    }

    /// <param name="readable">The least font a value is drawn at, in canvas units.</param>
    [Theory]
    [InlineData(10, 25, 30)]
    [InlineData(22, 9999, 30)]
    [InlineData(23, 9999, 24)] // one more than the whole cards that fit: all turn to tiles
    [InlineData(40, 123_456, 20)]
    [InlineData(80, 25, 24)]
    [InlineData(80, 99_987_654, 12)] // "+9998.77万", the widest value, still shown whole
    public void Landed_cards_lie_apart_inside_the_field_with_every_value_whole(int count, int value, float readable)
    {
        for (var i = 0; i < count; i++)
        {
            if (i % 5 == 4) M.give_One_Card_Special("生命上限", "+" + C_Main.tKX_Num(value), null, () => { });
            else M.give_One_Card_Gold(value);
        }
        _game.RunFor(1.1);
        var cards = Cards(_game);
        Assert.Equal(count, cards.Count);
        var field = M.image_CardArea.WorldRect;
        // What lies on the field, and the background's controls over it: the stage reward badge, the settings button.
        var keepOut = M.image_CardArea.Children.Concat(M.image_BG.Children.Where(c => c.Name.StartsWith("btn_", StringComparison.Ordinal) && c.GetComponent<SelfUI_Card_Gold>() == null))
            .Append(M.tGuoGuanJiangLi_BG).Where(c => c.ActiveSelf).Select(o => o.WorldRect).ToList();
        for (var i = 0; i < cards.Count; i++)
        {
            var rect = cards[i].WorldRect;
            Assert.Equal(rect.Width * rect.Height, Area(field, rect), 1);
            Assert.All(keepOut, k => Assert.Equal(0, Area(k, rect)));
            for (var j = i + 1; j < cards.Count; j++) Assert.Equal(0, Area(rect, cards[j].WorldRect));
            var view = cards[i].GetComponent<SelfUI_Card_Gold>()!;
            foreach (var label in new[] { view.text_Name, view.text_Num })
                Assert.True(label.Layout().Width <= label.GameObject.Size.X, $"\"{label.Text}\" overflows its card");
            Assert.True(view.text_Num.FontSize * cards[i].WorldScale.Y >= readable, $"\"{view.text_Num.Text}\" is drawn at {view.text_Num.FontSize}");
        }
    }

    [Fact]
    public void A_card_lands_on_the_free_seat_nearest_its_dice_and_cards_turn_to_tiles_and_back()
    {
        _game.Host.Random.Enqueue(400, 500);
        M.give_One_Card_Gold(1);
        _game.RunFor(1.1);
        var first = Assert.Single(Cards(_game));
        // The top right seat, the one nearest that spot.
        Assert.True(Cards(_game).All(c => c.LocalPosition.X >= 300 && c.LocalPosition.Y >= 350));
        var whole = first.Size;
        for (var i = 0; i < 40; i++) M.give_One_Card_Gold(1);
        _game.RunFor(1.1);
        Assert.True(first.Size.X < whole.X && first.Size.Y < whole.Y);
        var collect = M.btn_CollectAll;
        while (Cards(_game).Count > 8) _game.Host.Tap(Cards(_game)[^1].GetComponent<Button>()!);
        Assert.Equal(whole, Cards(_game)[0].Size);
        Assert.True(collect.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_field_laid_out_anew_seats_its_cards_on_it_again()
    {
        for (var i = 0; i < 12; i++) M.give_One_Card_Gold(1);
        _game.RunFor(1.1);
        var field = M.image_CardArea;
        field.LocalPosition += new System.Numerics.Vector2(0, -120);
        field.Size -= new System.Numerics.Vector2(200, 240);
        M.give_One_Card_Gold(1);
        _game.RunFor(1.1);
        var cards = Cards(_game);
        Assert.Equal(13, cards.Count);
        Assert.All(cards, c => Assert.Equal(c.WorldRect.Width * c.WorldRect.Height, Area(field.WorldRect, c.WorldRect), 1));
        for (var i = 0; i < cards.Count; i++)
            for (var j = i + 1; j < cards.Count; j++) Assert.Equal(0, Area(cards[i].WorldRect, cards[j].WorldRect));
    }

    /// <summary>Every frame of a busy mine, the cards in flight and the landed ones, whole or tiles, keep
    /// below the resource bars.</summary>
    [Fact]
    public void No_card_crosses_the_resource_bars()
    {
        M.WK_Speed = 98; // a mining cycle every four steps
        M.isWaKuangIng = true;
        var most = 0;
        for (var frame = 0; frame < 10 * 60; frame++)
        {
            _game.Host.RunFrames(1);
            var cards = Cards(_game);
            most = Math.Max(most, cards.Count);
            foreach (var card in cards) Assert.True(Area(card.WorldRect, ResourcePanel) == 0, $"{card.WorldRect} at frame {frame}");
            if (frame == 8 * 60) _game.Host.Tap(M.btn_CollectAll);
        }
        Assert.Equal(C_Main.MaxCards, most);
    }

    [Theory]
    [InlineData(79, 0, false)]
    [InlineData(80, 0, true)]
    [InlineData(85, 0, true)] // the cards past 80 are not made
    [InlineData(80, 1, false)]
    public void The_mining_bar_says_when_the_field_is_full(int made, int takenAfter, bool full)
    {
        for (var i = 0; i < made; i++) M.give_One_Card_Gold(1);
        _game.RunFor(1.1);
        for (var i = 0; i < takenAfter; i++) _game.Host.Tap(Cards(_game)[0].GetComponent<Button>()!);
        Assert.Equal(full, M.text_CardsFull.GameObject.ActiveInHierarchy);
        Assert.Equal("卡片已满，请收取", M.text_CardsFull.Text);
        Assert.Same(M.slider_WaKuang.GameObject, M.text_CardsFull.GameObject.Parent);
    }

    private static List<string> State(MainSceneHost game)
    {
        var m = game.Main;
        game.RunFor(0.2); // the partners' pick-up texts show a little later
        return new List<string>
        {
            $"gold {m.Gold}/{m.Gold_Max}, attack {m.Atk}/{m.Atk_Max}, cards {m.howCardNow}, left {Cards(game).Count}",
            $"totals {m.tHuoBan_Skill_Value_one[1]} {m.tHuoBan_Skill_Value_one[23]}, counted {m.tC_Achievement.Total_Gold}",
            $"draws {game.Host.Random.Draws}",
        }.Concat(game.FloatingTexts().Select(t => $"{t.Text} at {t.GameObject.LocalPosition}")).ToList();
    }

    /// <summary>Two games made alike: one taps every landed card in the order they came, the other taps
    /// 全部收取 (twice, and then waits past the automatic pick-up); both end alike.</summary>
    [Theory]
    [InlineData("gold:5 gold:7 gold:9", "", false)]
    [InlineData("gold:5 攻击:+3 gold:2000000 gold:5", "", false)] // a special card, and one past the gold cap
    [InlineData("gold:5 gold:6", "gold:8 攻击:+2", false)] // cards still flying stay
    [InlineData("gold:5 gold:6 gold:7 gold:8 gold:9 gold:10", "", true)] // partners that answer a pick-up, with dice
    public void Collecting_all_pays_what_tapping_each_card_pays(string landed, string flying, bool partners)
    {
        using var tapped = Quiet(new MainSceneHost());
        var ends = new List<List<string>>();
        foreach (var (game, all) in new[] { (tapped, false), (_game, true) })
        {
            game.Host.RunFrames(1); // its engine the current one, whose controller game.Main is
            var attack = 0;
            if (partners)
            {
                game.Main.tMan.add_HuoBan(1);
                game.Main.tMan.add_HuoBan(23);
            }
            Make(game, landed, () => attack++);
            game.RunFor(1.1);
            if (flying != "") Make(game, flying, () => attack++);
            game.RunFor(0.1);
            if (all)
            {
                game.Host.Tap(game.Main.btn_CollectAll);
                Assert.False(game.Main.btn_CollectAll.GameObject.ActiveInHierarchy);
            }
            else
                foreach (var card in Cards(game).Take(landed.Split(' ').Length).ToList()) game.Host.Tap(card.GetComponent<Button>()!);
            var end = State(game);
            end.Add("rewards " + attack);
            ends.Add(end);
        }
        Assert.Equal(ends[0], ends[1]);
        Assert.Contains(ends[1], line => line.StartsWith("金币+", StringComparison.Ordinal));
        Assert.Equal(flying == "" ? 0 : flying.Split(' ').Length, _game.Main.howCardNow);

        // Once: the automatic pick-up later takes nothing more (partner 23 turns it on).
        var gold = _game.Main.Gold;
        _game.RunFor(11);
        Assert.Equal(gold, _game.Main.Gold);
    }
}
