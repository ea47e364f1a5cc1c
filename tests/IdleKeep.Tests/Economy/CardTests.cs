/*
 * Follows reward cards from being made, through their flight, to the tap or automatic pick-up that
 * pays them out. The constructor stops mining, so the cards found are those a test makes itself. A
 * card flies for about a second and refuses taps until it lands, which is why tests run 1.1
 * seconds before tapping. Cards are counted both as objects on the background and in the
 * controller's howCardNow.
 */
using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Economy;

public sealed class CardTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public CardTests()
    {
        // Has to come before the run below, or mining could drop cards during those five seconds.
        _game.Main.isWaKuangIng = false; // no mining cards in the way
        _game.RunFor(5);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Returns a new list each time, so a card list taken before a tap does not follow later
    /// changes; call it again to see what is left.
    /// </summary>
    private List<GameObject> Cards() =>
        _game.Main.image_BG.Children.Where(c => c.GetComponent<SelfUI_Card_Gold>() != null).ToList();

    [Fact]
    public void Card_lands_near_where_the_dice_say_and_is_taken_only_after_landing()
    {
        // Queued before the card is made, since making it draws the landing spot: x first, then y.
        _game.Host.Random.Enqueue(-197, 520);
        _game.Main.change_Gold(100);
        _game.Main.give_One_Card_Gold(25);
        var card = Assert.Single(Cards());
        var button = card.GetComponent<Button>()!;
        // From the field's top right corner, under the resource bars.
        var field = _game.Main.image_CardArea.WorldRect;
        Assert.True(card.WorldRect.Top <= field.Top && card.WorldRect.Right <= field.Right && card.WorldPosition.X > 0);
        _game.RunFor(0.5);
        Assert.False(button.Interactable);
        _game.RunFor(0.6);
        // On the seat nearest that spot, no further than one card's size away.
        var off = Vector2.Abs(card.LocalPosition - new Vector2(-197, 520));
        Assert.True(off.X <= card.Size.X && off.Y <= card.Size.Y, $"landed at {card.LocalPosition}");
        Assert.Equal("25", card.GetComponent<SelfUI_Card_Gold>()!.text_Num.Text);
        _game.Host.Tap(button);
        Assert.True(card.IsDestroyed);
        Assert.Equal((125, 0), (_game.Main.Gold, _game.Main.howCardNow));
        Assert.Equal("金币+25", Assert.Single(_game.FloatingTexts()).Text);
    }

    [Fact]
    public void At_the_gold_cap_the_text_still_shows_the_full_amount()
    {
        // With gold already at the cap the card adds nothing, yet the text reads 200万, the card's
        // own 2,000,000.
        _game.Main.Gold = _game.Main.Gold_Max;
        _game.Main.give_One_Card_Gold(2_000_000);
        _game.RunFor(1.1);
        _game.Host.Tap(Cards()[0].GetComponent<Button>()!);
        Assert.Equal(_game.Main.Gold_Max, _game.Main.Gold);
        Assert.Equal("金币+200万", Assert.Single(_game.FloatingTexts()).Text);
    }

    [Fact]
    public void No_more_than_80_cards_lie_about()
    {
        // The 81st request is dropped without a card or a count. Taking one card afterwards frees
        // a place, so one more brings the count back to 80.
        for (var i = 0; i < 81; i++) _game.Main.give_One_Card_Gold(1);
        Assert.Equal((80, 80), (_game.Main.howCardNow, Cards().Count));
        _game.RunFor(1.1);
        _game.Host.Tap(Cards()[^1].GetComponent<Button>()!);
        _game.Main.give_One_Card_Gold(1);
        Assert.Equal(80, _game.Main.howCardNow);
    }

    /// <summary>
    /// The switch counts at the moment a card turns ten seconds old: 9.9 seconds leave it lying,
    /// 10.1 take it if the switch is on. A card passed over then stays, even when the switch goes
    /// on later and 20 more seconds go by.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Automatic_pick_up_takes_cards_ten_seconds_after_they_were_made(bool auto, int left)
    {
        _game.Main.isAutoClickCard = auto;
        _game.Main.give_One_Card_Gold(7);
        _game.RunFor(9.9);
        Assert.Single(Cards());
        _game.RunFor(0.2);
        Assert.Equal(left, Cards().Count);
        _game.Main.isAutoClickCard = true;
        _game.RunFor(20);
        Assert.Equal(left, Cards().Count);
    }

    [Theory]
    [InlineData("攻击+5")]
    [InlineData(null)]
    public void Special_card_runs_its_reward_and_shows_its_text_if_any(string? fly)
    {
        var rewarded = 0;
        // The reward is a callback that runs on collection, so the counter shows it ran once; a
        // null text drops only the floating text, not the reward.
        _game.Main.give_One_Card_Special("攻击", "+5", fly, () => rewarded++);
        var card = Assert.Single(Cards());
        Assert.Equal(("攻击", "+5"), (card.GetComponent<SelfUI_Card_Gold>()!.text_Name.Text, card.GetComponent<SelfUI_Card_Gold>()!.text_Num.Text));
        _game.RunFor(1.1);
        _game.Host.Tap(card.GetComponent<Button>()!);
        Assert.Equal(1, rewarded);
        Assert.Equal(fly == null ? 0 : 1, _game.FloatingTexts().Count);
    }
}
