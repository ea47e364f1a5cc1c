using IdleKeep.Platform;
using IdleKeep.Platform.Ads;

namespace IdleKeep.Lab;

/// <summary>Watches every stand-in ad the game offers: the mining speed-up and the treasure-hunt tries through
/// their ask dialogs, the shop's gold, and the tavern's refresh once the free ones are used up. While an ad
/// plays it covers the game; the panel it was asked from is closed once it has ended.</summary>
internal sealed class AdWatcher
{
    private GameObject? _leftOpen;

    public int Watched { get; private set; }

    public void Forget() => _leftOpen = null;

    /// <summary>True while an ad plays, so nothing else can be tapped.</summary>
    public bool Busy(LabGame game)
    {
        if (game.Main.adService is StandInAdService { Player.IsPlaying: true }) return true;
        if (_leftOpen is { } panel)
        {
            _leftOpen = null;
            if (panel.ActiveSelf) game.Close(panel);
        }
        return false;
    }

    /// <summary>Asks for one ad offered now; true when one was asked for.</summary>
    public bool WatchOffered(LabGame game)
    {
        var main = game.Main;
        if (main.btn_AD_1_UpWKSpeed.ActiveSelf && game.TryTap(main.btn_AD_1_UpWKSpeed.GetComponent<Platform.UI.Button>()!))
            return Accept(game, main.image_ADAsk_WKSpeed, null);
        if (main.btn_AD_2_AddXunBaoCount.ActiveSelf && game.TapMenu("XunBao"))
        {
            if (game.TryTap(main.btn_AD_2_AddXunBaoCount.GetComponent<Platform.UI.Button>()!)) return Accept(game, main.image_ADAsk_AddXunBaoCount, main.image_XunBao_BG);
            game.Close(main.image_XunBao_BG);
        }
        if (Ready(main, C_Main.AdSlot_BuyGold) && game.TapMenu("Shop"))
        {
            if (game.TryTap(LabGame.ButtonAt(main.image_Shop_Goods[C_Main.Goods_AdGold], "btn_Buy"))) return Asked(main.image_Shop_BG);
            game.Close(main.image_Shop_BG);
        }
        if (main.howJiuGuanShuaXin < 1 && Ready(main, C_Main.AdSlot_RefreshZhaoMu) && game.TapMenu("Tavern"))
        {
            var tavern = main.image_ZhaoMu_BG;
            if (game.TryTap(LabGame.ButtonAt(tavern, "Window/btn_ZhaoMu_Refresh")) && main.image_ADAsk_RefreshZhaoMu.ActiveSelf)
                return Accept(game, main.image_ADAsk_RefreshZhaoMu, tavern);
            game.Close(tavern);
        }
        return false;
    }

    private static bool Ready(C_Main main, int slot) => main.if_have_tAD[slot] && main.AD_Cd_time[slot] <= 0;

    private bool Accept(LabGame game, GameObject dialog, GameObject? panel)
    {
        if (!dialog.ActiveSelf || !game.TryTap(LabGame.ButtonAt(dialog, "Window/btn_Yes"))) return false;
        return Asked(panel);
    }

    private bool Asked(GameObject? panel)
    {
        Watched++;
        _leftOpen = panel;
        return true;
    }
}
