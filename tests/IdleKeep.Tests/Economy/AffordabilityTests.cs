using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Economy;

/// <summary>Buy, upgrade and recruit buttons dim while the gold falls short of their price and light up
/// again when it suffices, also when the gold changes with the panel open; a dim button still answers a tap.</summary>
public sealed class AffordabilityTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public AffordabilityTests()
    {
        _game.RunFor(5); // the welcome news drifts away first
        M.Gold_Max = 10_000_000;
        // Known offers: one dear and one cheap partner, the rest sold.
        for (var where = 0; where < C_Main.ZhaoMu_SlotCount; where++) M.ZhaoMu_isBeSell[where] = where > 1;
        M.ZhaoMu_HuoBan_ID[0] = Dearest;
        M.ZhaoMu_HuoBan_ID[1] = Cheapest;
    }

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;

    private static int Dearest => Enumerable.Range(0, PartnerCatalog.Count).MaxBy(id => PartnerCatalog.Rows[id].Price);
    private static int Cheapest => Enumerable.Range(0, PartnerCatalog.Count).MinBy(id => PartnerCatalog.Rows[id].Price);

    public static TheoryData<string> Buttons() => new() { "shop", "building", "tavern offer", "tavern buy-all" };

    /// <summary>Opens the button's panel and gives the button, its price and the label that shows the price.</summary>
    private (Button Button, int Price, Label? PriceLabel) Open(string kind)
    {
        switch (kind)
        {
            case "shop":
                _game.TapMenu("Shop");
                return (Find(M.image_Shop_Goods[C_Main.Goods_HpMax], "btn_Buy"), 25, M.text_Shop_Price[C_Main.Goods_HpMax]);
            case "building":
                _game.TapMenu("Building");
                return (Find(M.image_Building_BG, "Window/Building_0/btn_LvUp"), 300, M.tBuilding_LvUp_Price[0]);
            case "tavern offer":
                _game.TapMenu("Tavern");
                return (Find(M.images_ZhaoMu_HuoBan[0], "btn_Buy"), M.tMan.All_tHuoBan_Price[Dearest], M.text_ZhaoMu_HuoBan_Price[0]);
            default:
                _game.TapMenu("Tavern");
                // Buying all buys something once the cheapest offer is covered.
                return (Find(M.image_ZhaoMu_BG, "Window/btn_ZhaoMu_Buy_All"), M.tMan.All_tHuoBan_Price[Cheapest], null);
        }
    }

    private static Button Find(IdleKeep.Platform.GameObject parent, string path) => parent.Find(path)!.GetComponent<Button>()!;

    private void AssertLooks(Button button, Label? price, bool affordable)
    {
        _game.Host.RunFrames(1);
        Assert.Equal(affordable ? Palette.Gold : Palette.GoldDim, button.GameObject.GetComponent<Image>()!.Color);
        var caption = button.GameObject.Find("Caption")!.GetComponent<Label>()!;
        Assert.Equal(affordable ? Palette.ButtonInk : Palette.InkDim, caption.Color);
        if (price != null) Assert.Equal(!affordable, price.Color == Palette.PriceShort);
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_is_dim_one_gold_short_and_lit_at_its_price(string kind)
    {
        M.Gold = M.Gold_Max; // enough for anything, so the first look is lit
        var (button, price, priceLabel) = Open(kind);
        AssertLooks(button, priceLabel, affordable: true);
        M.Gold = price - 1;
        AssertLooks(button, priceLabel, affordable: false);
        M.Gold = price;
        AssertLooks(button, priceLabel, affordable: true);
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Gold_earned_and_spent_while_the_panel_is_open_turns_the_look(string kind)
    {
        var (button, price, priceLabel) = Open(kind);
        M.change_Gold(price - 1 - M.Gold);
        AssertLooks(button, priceLabel, affordable: false);
        M.change_Gold(1);
        AssertLooks(button, priceLabel, affordable: true);
        M.change_Gold(-1);
        AssertLooks(button, priceLabel, affordable: false);
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_dim_button_still_answers_a_tap_and_takes_nothing(string kind)
    {
        var (button, price, _) = Open(kind);
        M.Gold = price - 1;
        _game.Host.RunFrames(1);
        _game.Host.Tap(button);
        Assert.Equal(price - 1, M.Gold);
        // Buy-all is refused once per slot, and the refusals of one moment show as one popup with a count.
        Assert.Contains(_game.ShownNews(), n => n.StartsWith("金币不足", StringComparison.Ordinal));
    }

    [Fact]
    public void Buy_all_is_dim_once_every_offer_is_sold_however_much_gold()
    {
        var (button, _, _) = Open("tavern buy-all");
        M.Gold = M.Gold_Max;
        _game.Host.Tap(button);
        Assert.All(M.ZhaoMu_isBeSell, Assert.True);
        AssertLooks(button, null, affordable: false);
    }
}
