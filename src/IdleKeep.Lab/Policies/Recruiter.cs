namespace IdleKeep.Lab;

/// <summary>Buys every offer of the tavern the gold covers, and spends a refresh once nothing left on offer
/// is within the gold cap.</summary>
internal sealed class Recruiter
{
    public int Visits { get; private set; }
    public int Refreshes { get; private set; }

    public void Recruit(LabGame game)
    {
        var main = game.Main;
        var refresh = main.howJiuGuanShuaXin >= 1 && NothingWithinCap(main);
        if (!refresh && !main.ZhaoMu_CanBuyAny()) return;
        if (!game.TapMenu("Tavern")) return;
        var window = main.image_ZhaoMu_BG;
        if (refresh && game.TryTap(LabGame.ButtonAt(window, "Window/btn_ZhaoMu_Refresh"))) Refreshes++;
        if (main.ZhaoMu_CanBuyAny())
        {
            var offered = OnOffer(main);
            if (game.TryTap(LabGame.ButtonAt(window, "Window/btn_ZhaoMu_Buy_All"))) Visits++;
            // What was on offer and is sold now was paid for.
            for (var where = 0; where < C_Main.ZhaoMu_SlotCount; where++)
                if (offered[where] && main.ZhaoMu_isBeSell[where]) game.Tally.Paid(Sink.Tavern, main.tMan.All_tHuoBan_Price[main.ZhaoMu_HuoBan_ID[where]]);
        }
        game.Close(window);
    }

    private static bool[] OnOffer(C_Main main) =>
        Enumerable.Range(0, C_Main.ZhaoMu_SlotCount).Select(where => !main.ZhaoMu_isBeSell[where]).ToArray();

    private static bool NothingWithinCap(C_Main main)
    {
        for (var where = 0; where < C_Main.ZhaoMu_SlotCount; where++)
            if (!main.ZhaoMu_isBeSell[where] && main.tMan.All_tHuoBan_Price[main.ZhaoMu_HuoBan_ID[where]] <= main.Gold_Max) return false;
        return true;
    }
}
