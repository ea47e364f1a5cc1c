using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Platform.FrameLoop;

/// <summary>A player who follows the same script every run: cards picked up as they land, a panel visited each
/// game minute with every control in it tapped once, a fight now and then, the hold-to-earn button held.</summary>
internal sealed class ScriptedPlay(HeadlessHost host)
{
    // The panels in the order the minutes visit them.
    private static readonly string[] Round = { "Shop", "Building", "Tavern", "Fight", "HuoBan", "Achievement", "XunBao", "Shop", "Tavern", "Stats" };

    // Ads wait for a test to finish them, an export writes a file, and a close ends the visit.
    private static readonly string[] Untouched = { "btn_Close", "AD", "Export" };

    private C_Main Main => C_Main.Instance;

    /// <summary>One game minute of play.</summary>
    public void Minute(int minute)
    {
        for (var i = 0; i < 5; i++)
        {
            host.RunFor(10);
            PickUpCards();
        }
        HoldToEarn();
        Visit(Round[minute % Round.Length]);
        host.RunFor(5);
    }

    private void PickUpCards()
    {
        foreach (var card in Main.image_BG.Children.Where(c => c.GetComponent<SelfUI_Card_Gold>() != null).ToList())
            TryTap(card.GetComponent<Button>()!);
    }

    private void HoldToEarn()
    {
        var hold = Main.image_BG.Find("btn_AnZhuZhuanQian")?.GetComponent<Button>();
        if (hold == null || !host.Engine.Pointer.Reaches(hold)) return;
        host.Press(hold);
        host.RunFor(3);
        host.Release(hold);
    }

    private void Visit(string entry)
    {
        if (entry == "Stats") TryTap(Main.image_BG.Find("btn_Stats")!.GetComponent<Button>()!);
        else TryTap(Main.image_BG.Find("MenuBar/btn_Menu_" + entry)!.GetComponent<Button>()!);
        host.RunFrames(1);
        var panel = TopPanel();
        if (panel == null) return;
        var controls = panel.SelfAndDescendants().Select(o => o.GetComponent<Button>())
            .OfType<Button>().Where(b => !Untouched.Any(b.GameObject.Name.Contains)).Take(12).ToList();
        foreach (var control in controls)
        {
            TryTap(control);
            host.RunFrames(3);
        }
        // A fight runs a while with its panel open before the player leaves.
        if (entry == "Fight") host.RunFor(8);
        CloseEverything();
    }

    private GameObject? TopPanel() =>
        Main.image_BG.Parent!.Children.LastOrDefault(c => c.ActiveSelf && c.Find("btn_Close") != null);

    private void CloseEverything()
    {
        for (var tries = 0; tries < 5; tries++)
        {
            var panel = Main.image_BG.Parent!.Children.LastOrDefault(c =>
                c.ActiveSelf && (c.Find("btn_Close") ?? c.Find("btn_No")) != null);
            if (panel == null) return;
            var close = (panel.Find("btn_Close") ?? panel.Find("btn_No"))!.GetComponent<Button>()!;
            if (!TryTap(close)) return;
            host.RunFrames(1);
        }
    }

    private bool TryTap(Button button)
    {
        if (!host.Engine.Pointer.Reaches(button)) return false;
        host.Tap(button);
        return true;
    }
}
