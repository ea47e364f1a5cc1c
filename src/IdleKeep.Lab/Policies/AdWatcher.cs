using IdleKeep.Platform;
using IdleKeep.Platform.Ads;

namespace IdleKeep.Lab;

/// <summary>Watches every stand-in ad the game offers: the mining speed-up and the treasure-hunt tries through
/// their ask dialogs, the shop's gold, and the tavern's refresh once the free ones are used up. While an ad
/// plays it covers the game, and until the game's own flag clears any ask is refused with a toast; the panel it
/// was asked from is closed once it has ended. An offer on cooldown shows a stand-in in its place, which is never
/// tapped: only the real offer, once the game shows it.</summary>
internal sealed class AdWatcher
{
    private GameObject? _leftOpen;

    public int Watched { get; private set; }

    public void Forget() => _leftOpen = null;

    /// <summary>True while an ad plays, so nothing else can be tapped, and in the short grace after its reward,
    /// while the game would refuse another.</summary>
    public bool Busy(LabGame game)
    {
        if (game.Main.adService is StandInAdService { Player.IsPlaying: true } || game.Main.isWatchingAD) return true;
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
        // Dimmed under the fight's veil, the speed-up takes no tap; it is asked for again at the next look.
        if (main.btn_AD_1_UpWKSpeed.ActiveSelf && game.TryTap(main.btn_AD_1_UpWKSpeed.GetComponent<Platform.UI.Button>()!))
            return Accept(game, main.image_ADAsk_WKSpeed, null);
        if (main.btn_AD_2_AddXunBaoCount.ActiveSelf && game.TapMenu("XunBao"))
        {
            if (game.TryTap(main.btn_AD_2_AddXunBaoCount.GetComponent<Platform.UI.Button>()!)) return Accept(game, main.image_ADAsk_AddXunBaoCount, main.image_XunBao_BG);
            game.Close(main.image_XunBao_BG);
        }
        if (Ready(main, C_Main.AdSlot_BuyGold) && game.TapMenu("Shop"))
        {
            // The entry's cooldown stand-in lies over it until the frame ends; only then is the real entry on top.
            game.Host.RunFrames(1);
            var before = Taken(main);
            if (game.TryTap(LabGame.ButtonAt(main.image_Shop_Goods[C_Main.Goods_AdGold], "btn_Buy")) && TookIt(main, before))
                return Asked(main.image_Shop_BG);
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
        var before = Taken(game.Main);
        if (dialog.ActiveSelf && game.TryTap(LabGame.ButtonAt(dialog, "Window/btn_Yes")) && TookIt(game.Main, before)) return Asked(panel);
        // Refused: the panel it was asked from would cover the menu at the next look.
        if (panel is { ActiveSelf: true }) game.Close(panel);
        return false;
    }

    private static int Taken(C_Main main) => main.tC_Achievement.Total_WatchAD;

    // The game took the ask: its ad is on screen, or a partner paid the bonus without one (counted at once).
    private static bool TookIt(C_Main main, int takenBefore) => main.isWatchingAD || Taken(main) > takenBefore;

    private bool Asked(GameObject? panel)
    {
        Watched++;
        _leftOpen = panel;
        return true;
    }
}
