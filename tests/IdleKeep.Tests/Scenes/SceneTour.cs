using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Input;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;
using IdleKeep.Tests.Combat;

namespace IdleKeep.Tests.Scenes;

/// <summary>Plays through the scenes with real taps and presses, stopping at every state whose objects are
/// worth checking: each stop calls the check with a name for the state, while what it shows is on screen.</summary>
internal sealed class SceneTour(MainSceneHost game)
{
    public static readonly string[] MenuEntries = { "Shop", "Tavern", "Building", "HuoBan", "Achievement", "Fight", "XunBao" };

    /// <summary>The canvas of a 1366 x 768 window, the common laptop screen.</summary>
    public static readonly CanvasShape Wide = CanvasShape.ForWindow(1366, 768);

    /// <summary>The layouts the scene checks run over, by name: the tall canvas and the wide one.</summary>
    public static readonly string[] Layouts = ["portrait", "wide"];

    public static CanvasShape Canvas(string layout) => layout == "wide" ? Wide : CanvasShape.Portrait;

    /// <summary>Every panel the tour opens: the menu's, then the stats and settings panels from their own buttons.</summary>
    public static readonly string[] Panels = [.. MenuEntries, "Stats", "Settings"];

    private C_Main Main => game.Main;
    private HeadlessHost Host => game.Host;

    /// <summary>Every object of the loaded scenes, shown or hidden.</summary>
    public static IEnumerable<GameObject> Everything(HeadlessHost host) =>
        host.Engine.Scenes.Roots().SelectMany(root => root.SelfAndDescendants());

    /// <summary>The start scene of a first run, waiting for consent.</summary>
    public static void StartScene(Action<HeadlessHost, string> check, CanvasShape? canvas = null)
    {
        using var host = new HeadlessHost(canvas: canvas);
        GameScenes.Register(host.Engine.Scenes);
        host.LoadScene(SceneNames.Start);
        host.RunFrames(1);
        check(host, "start scene");
        host.Tap(host.All<Toggle>().Single());
        check(host, "start scene, ticked");
    }

    /// <summary>The main screen after mining has dropped cards, they have landed and one was picked up.</summary>
    public void MainScreen(Action<string> check)
    {
        game.RunFor(12);
        // No new cards, so every card is checked after it has landed.
        Main.isWaKuangIng = false;
        game.RunFor(1.5);
        Host.Tap(Cards().First());
        check("main screen");
        RestOnEveryTip(Main.image_BG, "main screen", check);
    }

    /// <summary>Rests the pointer on every control with a tip that a pointer reaches under <paramref name="root"/>,
    /// checking the scene with each tip shown.</summary>
    private void RestOnEveryTip(GameObject root, string state, Action<string> check)
    {
        var tipped = root.SelfAndDescendants().Where(o => o.ActiveInHierarchy && o.GetComponent<Tooltip>() != null)
            .Select(o => o.GetComponent<Button>()!).Where(Host.Engine.Pointer.Reaches).ToList();
        foreach (var control in tipped)
        {
            Host.Hover(control);
            game.RunFor(TooltipLayer.Delay + 0.05);
            check($"{state}, tip of {control.GameObject}");
        }
        Host.LeavePointer();
        Host.RunFrames(1);
    }

    // The refusals that only a later game meets: the lower mining bound a level ahead, the ad offers cooling down.
    private void DisabledLooks(string entry, Action<string> check)
    {
        if (entry is not ("Building" or "Shop" or "XunBao")) return;
        game.RunFor(C_Main.AdWrappersDelay); // the ads exist from ten seconds in
        switch (entry)
        {
            case "Building":
                (Main.tBuilding_Lv[2], Main.tBuilding_Lv[3]) = (Main.tBuilding_Lv[3] + 1, Main.tBuilding_Lv[3]);
                Main.show_Building_info();
                break;
            case "Shop":
                Main.AD_Cd_time[C_Main.AdSlot_BuyGold] = 299;
                Main.shop_ShowGoods();
                break;
            case "XunBao":
                Main.AD_Cd_time[C_Main.AdSlot_AddXBcount] = 3599;
                Main.btn_AD_2_AddXunBaoCount.SetActive(false);
                break;
            default: return;
        }
        Main.tGamePlayedTime = Math.Max(Main.tGamePlayedTime, C_Main.AdButtonsAfterPlaySeconds);
        Host.RunFrames(1);
        check($"{entry}, refused or cooling down");
    }

    /// <summary>Opens a menu entry's panel, goes through what it holds, and closes it again.</summary>
    public void Visit(string entry, Action<string> check)
    {
        if (entry == "HuoBan") RecruitEveryPartner();
        if (entry == "Stats") OpenStats();
        else if (entry == "Settings") Host.Tap(Main.image_BG.Find("btn_Settings")!.GetComponent<Button>()!);
        else game.TapMenu(entry);
        Host.RunFrames(1);
        check(entry);
        var open = Main.image_BG.Parent!.Children.LastOrDefault(c => c.ActiveSelf && c.Find("btn_Close") != null);
        if (open != null) RestOnEveryTip(open, entry, check);
        DisabledLooks(entry, check);
        if (open != null && entry is "Building" or "Shop" or "XunBao") RestOnEveryTip(open, entry + ", refused", check);
        switch (entry)
        {
            case "Stats": ShowTheDay(check); break;
            case "Tavern": HoldTavernControls(check); break;
            case "HuoBan": TapEveryPartner(check); break;
            case "Fight": Fight(check); break;
        }
        // A won fight may have closed its panel already.
        var panel = Main.image_BG.Parent!.Children.LastOrDefault(c => c.ActiveSelf && c.Find("btn_Close") != null);
        if (panel != null) Host.Tap(panel.Find("btn_Close")!.GetComponent<Button>()!);
    }

    /// <summary>The panels only keys open: the help (F1) and the quit question (Escape on the main screen).</summary>
    public void KeyPanels(Action<string> check)
    {
        Host.PressKey(Key.F1);
        Host.RunFrames(1);
        check("help");
        Host.PressKey(Key.Escape);
        Host.PressKey(Key.Escape);
        Host.RunFrames(1);
        check("quit question");
        Host.PressKey(Key.Escape);
    }

    // A day's span of samples at the game's values, so every label of the plots is filled.
    private void OpenStats()
    {
        foreach (var offset in new[] { 0, StatsHistory.WindowSeconds - C_Main.StatsPeriod })
            Main.tStatsHistory.Add(new StatsSample(Main.tGamePlayedTime + offset, Main.Gold, Main.Gold_Max, Main.Atk, Main.Hp));
        Host.Tap(Main.image_BG.Find("btn_Stats")!.GetComponent<Button>()!);
    }

    private void ShowTheDay(Action<string> check)
    {
        Host.Tap(Main.image_Stats_BG.Find("Window/btn_Stats_Tab1")!.GetComponent<Button>()!);
        check("Stats, last 24 hours");
    }

    private List<Button> Cards() =>
        Main.image_BG.Children.Where(c => c.GetComponent<SelfUI_Card_Gold>() != null).Select(c => c.GetComponent<Button>()!).ToList();

    private void HoldTavernControls(Action<string> check)
    {
        for (var where = 0; where < C_Main.ZhaoMu_SlotCount; where++)
        {
            var slot = Main.images_ZhaoMu_HuoBan[where].GetComponent<Button>()!;
            Host.Press(slot);
            check($"Tavern, offer {where} held");
            Host.Release(slot);
        }
        var chances = Main.image_ZhaoMu_BG.Find("btn_ZhaoMu_GaiLv")!.GetComponent<Button>()!;
        Host.Press(chances);
        check("Tavern, chances held");
        Host.Release(chances);
    }

    // Every partner's name and effect on a card of its own.
    private void RecruitEveryPartner()
    {
        for (var id = 0; id < PartnerCatalog.Count; id++)
            if (!Main.tMan.U_HuoBan_ID.Contains(id)) Main.tMan.add_HuoBan(id);
    }

    private void TapEveryPartner(Action<string> check)
    {
        var scroll = Main.image_HuoBan_BG.Find("Window/Scroll")!.GetComponent<ScrollView>()!;
        var cards = Main.btn_All_HuoBan_pf.ToList();
        for (var i = 0; i < cards.Count; i++)
        {
            // The card's row at the top of the list, so the tap lands inside the clipped viewport.
            scroll.ScrollOffset = i / 3 * 450;
            Host.RunFrames(1);
            Host.Tap(cards[i]);
            check($"HuoBan, partner {Main.tMan.U_HuoBan_ID[i]}");
        }
    }

    private void Fight(Action<string> check)
    {
        game.StartFight();
        game.RunFor(1);
        check("Fight, fighting");
        foreach (var chip in Main.text_EnemySkill.Select(t => t.GameObject.Parent!).Where(c => c.ActiveInHierarchy))
        {
            var hold = chip.GetComponent<Button>()!;
            Host.Press(hold);
            check("Fight, enemy skill held");
            Host.Release(hold);
        }
    }
}
