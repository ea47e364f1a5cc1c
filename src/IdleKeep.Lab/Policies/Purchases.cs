using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Lab;

/// <summary>Buys, one after the other while the gold lasts, the cheapest thing of the shop and the building
/// panel that is of use now. Prices are read off the panels, which draw them when they open and after each
/// purchase; a building's price and use change only with its upgrades, so that panel is looked at again only
/// after one.</summary>
internal sealed class Purchases
{
    private const int MaxPerDecision = 20;

    // How long a look that found nothing to buy holds, unless the gold reaches the cheapest useful price seen.
    private const double LookAgainSeconds = 10;

    private static readonly int[] ShopGoods = { C_Main.Goods_HpMax, C_Main.Goods_AtkMax, C_Main.Goods_Atk, C_Main.Goods_Heal, C_Main.Goods_GoldMax };
    private static readonly int[] Buildings = { C_Main.Building_Bank, C_Main.Building_Tavern, C_Main.Building_MiningMin, C_Main.Building_MiningMax };

    private readonly record struct Offer(Button Button, int Price);

    private Offer? _building;
    private bool _buildingKnown;
    private int _waitForGold;
    private double _lookAgainAt;

    public int ShopGoodsBought { get; private set; }
    public int Upgrades { get; private set; }

    /// <summary>Drops what the panels showed, whose buttons belong to a game since closed.</summary>
    public void Forget() => (_building, _buildingKnown, _waitForGold, _lookAgainAt) = (null, false, 0, 0);

    public void BuyCheapestUseful(LabGame game)
    {
        var main = game.Main;
        if (main.Gold < _waitForGold && game.GameSeconds < _lookAgainAt) return;
        if (!_buildingKnown && game.TapMenu("Building"))
        {
            (_building, _buildingKnown) = (CheapestBuilding(main), true);
            game.Close(main.image_Building_BG);
        }
        // The shop wins a tie.
        var shop = BuyWhileCheapest(game, Sink.Shop, main.image_Shop_BG, CheapestShopGood, _building?.Price ?? int.MaxValue, () => ShopGoodsBought++);
        if (_building is { } b && b.Price < (shop?.Price ?? int.MaxValue) && main.Gold >= b.Price)
            BuyWhileCheapest(game, Sink.Buildings, main.image_Building_BG, m => _building = CheapestBuilding(m), (shop?.Price ?? int.MaxValue) - 1, () =>
            {
                Upgrades++;
                _buildingKnown = false;
            });
        var left = Math.Min(shop?.Price ?? int.MaxValue, _building?.Price ?? int.MaxValue);
        (_waitForGold, _lookAgainAt) = (left, game.GameSeconds + LookAgainSeconds);
    }

    /// <summary>Opens the panel and buys its cheapest useful offer while the gold covers it and it costs no more
    /// than <paramref name="rival"/>; the cheapest useful offer left when it stops.</summary>
    private static Offer? BuyWhileCheapest(LabGame game, Sink sink, GameObject panel, Func<C_Main, Offer?> cheapest, int rival, Action bought)
    {
        if (!game.TapMenu(sink == Sink.Shop ? "Shop" : "Building")) return null;
        var offer = cheapest(game.Main);
        // The gold covers the price, so the tap pays it.
        for (var n = 0; n < MaxPerDecision && offer is { } o && o.Price <= rival && game.Main.Gold >= o.Price && game.TryTap(o.Button); n++)
        {
            game.Tally.Paid(sink, o.Price);
            bought();
            offer = cheapest(game.Main);
        }
        game.Close(panel);
        return offer;
    }

    private static Offer? CheapestShopGood(C_Main main)
    {
        Offer? best = null;
        foreach (var good in ShopGoods)
        {
            var price = main.tGoods_Price[good];
            if (!ShopGoodUseful(main, good) || best is { } b && b.Price <= price) continue;
            best = new Offer(LabGame.ButtonAt(main.image_Shop_Goods[good], "btn_Buy"), price);
        }
        return best;
    }

    private static Offer? CheapestBuilding(C_Main main)
    {
        Offer? best = null;
        foreach (var building in Buildings)
        {
            var price = main.tBuilding_Price[building];
            if (!BuildingUseful(main, building) || best is { } b && b.Price <= price) continue;
            best = new Offer(LabGame.ButtonAt(main.image_Building_BG, $"Window/Building_{building}/btn_LvUp"), price);
        }
        return best;
    }

    /// <summary>A good is of use when none of its gain would be lost to a cap: attack while below its cap,
    /// the attack cap once attack nears it, a heal once a tenth of the hit points is missing, the gold cap
    /// once the gold nears it. More hit points always help.</summary>
    private static bool ShopGoodUseful(C_Main main, int good) => good switch
    {
        C_Main.Goods_HpMax => true,
        C_Main.Goods_Atk => main.Atk < main.Atk_Max,
        C_Main.Goods_AtkMax => main.Atk >= main.Atk_Max * 0.9,
        C_Main.Goods_Heal => main.Hp <= main.Hp_Max * 0.9,
        C_Main.Goods_GoldMax => main.Gold >= main.Gold_Max * 0.9,
        _ => false,
    };

    /// <summary>Every building helps, but the mining floor may not pass the mining ceiling's level.</summary>
    private static bool BuildingUseful(C_Main main, int building) =>
        building != C_Main.Building_MiningMin || main.tBuilding_Lv[C_Main.Building_MiningMin] <= main.tBuilding_Lv[C_Main.Building_MiningMax];
}
