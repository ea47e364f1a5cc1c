/*
 * Lays a node with a clock over the place of an ad offer and passes the pair to AdCooldownLook,
 * with the ad slot and a test of whether the offer is due. BuildAdCooldowns sends the two main
 * offers through OfferStandIn and the shop's entry through ShopAdStandIn. Position, size and
 * parent are copied from the offers, so it has to run after BuildAds and after the shop's goods
 * exist.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>A stand-in for each ad offer, in its place, for the time its cooldown runs.</summary>
    private static void BuildAdCooldowns(C_Main main)
    {
        // A local function, not a stored bool: the played time is compared anew on each call, so
        // an offer can come due while the game runs.
        bool PlayedLongEnough() => main.tGamePlayedTime >= C_Main.AdButtonsAfterPlaySeconds;
        OfferStandIn(main, C_Main.AdSlot_UpSpeedWK, main.btn_AD_1_UpWKSpeed, "加速挖矿", () => main.tAD_UpSpeedWK != null && PlayedLongEnough());
        OfferStandIn(main, C_Main.AdSlot_AddXBcount, main.btn_AD_2_AddXunBaoCount, "次数+7", () => main.tAD_AddXBcount != null && PlayedLongEnough());
        ShopAdStandIn(main);
    }

    private static void OfferStandIn(C_Main main, int slot, GameObject offer, string caption, Func<bool> offered)
    {
        var at = offer.LocalPosition;
        var node = Ui.Panel(offer.Name + "_Cd", offer.Parent!, at.X, at.Y, offer.Size.X, offer.Size.Y, Ui.Inset, radius: 55, outline: Ui.Gold).GameObject;
        Ui.Picture("Icon", node, -72, 0, 52, 52, Ui.Icon("ad"));
        Ui.Text("Caption", node, 18, 22, 130, 40, caption, 24, Ui.Gold);
        var time = Ui.Text("text_Cd", node, 18, -22, 130, 40, "", 26, Ui.Gold);
        var button = node.AddComponent<Button>();
        button.AddClickListener(() => main.show_News(AdCooldownLook.CooldownNews(main.AD_Cd_time[slot])));
        // The lambdas index AD_Cd_time when they are called, so the message gives the time left at
        // that moment, not the time at build.
        DisabledLook.Attach(button, () => AdCooldownLook.CooldownNews(main.AD_Cd_time[slot]));
        Tooltip.Attach(button, () => Tip(caption, "广告冷却中，" + AdCooldownLook.Clock(main.AD_Cd_time[slot]) + "后可再次观看"));
        AdCooldownLook.Attach(offer.Parent!, main, slot, offer, node, time, offered);
    }

    // The shop's gold-for-an-ad entry, in the last row, dim while its cooldown runs.
    private static void ShopAdStandIn(C_Main main)
    {
        var offer = main.image_Shop_Goods[C_Main.Goods_AdGold];
        var at = offer.LocalPosition;
        var entry = Ui.Panel(offer.Name + "_Cd", offer.Parent!, at.X, at.Y, offer.Size.X, offer.Size.Y, Ui.Inset, radius: 26, outline: Ui.PanelEdge).GameObject;
        var icon = Ui.Picture("Icon", entry, -405, 0, 110, 110, Ui.Icon("ad"));
        icon.Color = Ui.TextColor with { A = 110 };
        Ui.Text("text_Shop_Name", entry, -110, 42, 460, 50, "广告金币", 36, Ui.TextDim, HorizontalAlign.Left);
        Ui.Text("text_Shop_Info", entry, -110, -30, 460, 100, "广告冷却中，稍后可再次观看", 30, Ui.TextDim, HorizontalAlign.Left);
        var buy = Ui.GoldButton("btn_AD_Cd", entry, 365, 0, 200, 140, radius: 28);
        Ui.Ink("Caption", buy.GameObject, 0, 25, 190, 56, "购买", 40);
        var time = Ui.Ink("text_Cd", buy.GameObject, 0, -32, 190, 46, "", 30);
        var slot = C_Main.AdSlot_BuyGold;
        buy.AddClickListener(() => main.show_News(AdCooldownLook.CooldownNews(main.AD_Cd_time[slot])));
        DisabledLook.Attach(buy, () => AdCooldownLook.CooldownNews(main.AD_Cd_time[slot]));
        Tooltip.Attach(buy, () => Tip("广告金币", "广告冷却中，" + AdCooldownLook.Clock(main.AD_Cd_time[slot]) + "后可再次观看"));
        // Unlike the two main offers, this one has no played-time condition: a non-null
        // tAD_BuyGold is enough.
        AdCooldownLook.Attach(offer.Parent!, main, slot, offer, entry, time, () => main.tAD_BuyGold != null);
    }
}
