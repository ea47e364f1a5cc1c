using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Lab;

/// <summary>Buys, one after the other while the gold lasts, the cheapest thing of the shop and the building
/// panel that is of use now. The prices are read off the panels, which draw them when they open.</summary>
internal sealed class Purchases
{
    private const int MaxPerDecision = 20;

    private static readonly int[] ShopGoods = { C_Main.Goods_HpMax, C_Main.Goods_AtkMax, C_Main.Goods_Atk, C_Main.Goods_Heal, C_Main.Goods_GoldMax };
    private static readonly int[] Buildings = { C_Main.Building_Bank, C_Main.Building_Tavern, C_Main.Building_MiningMin, C_Main.Building_MiningMax };

    private readonly record struct Offer(string Menu, GameObject Panel, Button Button, int Price, bool IsUpgrade);

    public int ShopGoodsBought { get; private set; }
    public int Upgrades { get; private set; }

    public void BuyCheapestUseful(LabGame game)
    {
        var main = game.Main;
        for (var n = 0; n < MaxPerDecision; n++)
        {
            var shop = Look(game, "Shop", main.image_Shop_BG, CheapestShopGood);
            var building = Look(game, "Building", main.image_Building_BG, CheapestBuilding);
            var best = building is { } b && (shop is not { } s || b.Price < s.Price) ? building : shop;
            if (best is not { } offer || main.Gold < offer.Price || !game.TapMenu(offer.Menu)) return;
            var bought = game.TryTap(offer.Button);
            game.Close(offer.Panel);
            if (!bought) return;
            if (offer.IsUpgrade) Upgrades++;
            else ShopGoodsBought++;
        }
    }

    private static Offer? Look(LabGame game, string menu, GameObject panel, Func<C_Main, string, GameObject, Offer?> cheapest)
    {
        if (!game.TapMenu(menu)) return null;
        var offer = cheapest(game.Main, menu, panel);
        game.Close(panel);
        return offer;
    }

    private static Offer? CheapestShopGood(C_Main main, string menu, GameObject panel)
    {
        Offer? best = null;
        foreach (var good in ShopGoods)
        {
            var price = main.tGoods_Price[good];
            if (!ShopGoodUseful(main, good) || best is { } b && b.Price <= price) continue;
            best = new Offer(menu, panel, LabGame.ButtonAt(main.image_Shop_Goods[good], "btn_Buy"), price, false);
        }
        return best;
    }

    private static Offer? CheapestBuilding(C_Main main, string menu, GameObject panel)
    {
        Offer? best = null;
        foreach (var building in Buildings)
        {
            var price = main.tBuilding_Price[building];
            if (!BuildingUseful(main, building) || best is { } b && b.Price <= price) continue;
            best = new Offer(menu, panel, LabGame.ButtonAt(panel, $"Window/Building_{building}/btn_LvUp"), price, true);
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
