using System;
using System.Linq;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Input;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;

namespace IdleKeep.Bench.Draw;

/// <summary>The real main scene on its own headless host, brought to one screen by taps as a player would:
/// the main screen, a panel, or the fight. Each frame steps the game first and keeps that screen shown.</summary>
internal sealed class GameScreen : IDisposable
{
    /// <summary>Game time before a screen is opened, so the first cards have dropped and landed.</summary>
    private const double SettleSeconds = 3;

    private readonly Action<GameScreen> _open;
    private readonly Func<GameScreen, bool> _shown;

    private GameScreen(string name, IGlyphMeasurer glyphs, Action<GameScreen> open, Func<GameScreen, bool> shown, bool welcome = false,
        CanvasShape? canvas = null)
    {
        Name = name;
        _open = open;
        _shown = shown;
        Host = new HeadlessHost(glyphs: glyphs, saveInMemory: true, canvas: canvas);
        GameScenes.Register(Host.Engine.Scenes);
        Host.LoadScene(SceneNames.Start);
        SaveSystem.SetBool(YSZC.AgreeKey, true);
        Host.RunFrames(2);
        if (welcome) return;
        Host.Tap(Main.image_Welcome.Find("btn_Welcome")!.GetComponent<Button>()!);
        Host.RunFor(SettleSeconds);
        open(this);
        Host.RunFrames(1);
    }

    public string Name { get; }
    public HeadlessHost Host { get; }
    private C_Main Main => C_Main.Instance;

    /// <summary>Steps one frame of the game; a panel the game closed (a fight that ended) is opened again.</summary>
    public void Step()
    {
        Host.RunFrames(1);
        if (!_shown(this)) _open(this);
        Host.Engine.MakeCurrent();
    }

    public static GameScreen MainScreen(IGlyphMeasurer glyphs, CanvasShape? canvas = null) =>
        new("main screen", glyphs, _ => { }, _ => true, canvas: canvas);

    /// <summary>The partner panel with every partner of the catalog recruited.</summary>
    public static GameScreen Partners(IGlyphMeasurer glyphs, CanvasShape? canvas = null) => new("partner panel, 33 partners", glyphs, s =>
    {
        for (var id = 0; id < PartnerCatalog.Count; id++)
            if (!s.Main.tMan.U_HuoBan_ID.Contains(id)) s.Main.tMan.add_HuoBan(id);
        s.TapMenu("HuoBan");
    }, s => s.Main.image_HuoBan_BG.ActiveSelf, canvas: canvas);

    public static GameScreen Tavern(IGlyphMeasurer glyphs, CanvasShape? canvas = null) =>
        new("tavern", glyphs, s => s.TapMenu("Tavern"), s => s.Main.image_ZhaoMu_BG.ActiveSelf, canvas: canvas);

    /// <summary>The fight panel before the fight starts.</summary>
    public static GameScreen FightPanel(IGlyphMeasurer glyphs, CanvasShape? canvas = null) =>
        new("fight panel", glyphs, s => s.TapMenu("Fight"), _ => true, canvas: canvas);

    /// <summary>A fight under way; one that ended starts again, the hero healed.</summary>
    public static GameScreen Fight(IGlyphMeasurer glyphs, CanvasShape? canvas = null) => new("fight", glyphs, s =>
    {
        // Healed first, before the panel opens: a start refused for low hit points would float a news popup.
        s.Main.heal_Hp_U(s.Main.Hp_Max);
        // A lost fight's panel covers the menu until it is closed.
        if (s.Main.image_FightLost.ActiveSelf) s.Main.click_closeFightLost();
        if (!s.Main.image_Fight_BG.ActiveSelf) s.TapMenu("Fight");
        if (s.Main.btn_Fight[0].GameObject.ActiveInHierarchy) s.Host.Tap(s.Main.btn_Fight[0]);
    }, s => s.Main.image_Fight_BG.ActiveSelf && s.Main.isFighting, canvas: canvas);

    /// <summary>A long fight against an enemy with extra hits, partners striking after the hero, seconds in: both
    /// sides' numbers rising in their lanes.</summary>
    public static GameScreen LongFight(IGlyphMeasurer glyphs, CanvasShape? canvas = null) => new("long fight", glyphs, s =>
    {
        var m = s.Main;
        foreach (var id in new[] { 9, 10, 11, 21 }) if (!m.tMan.U_HuoBan_ID.Contains(id)) m.tMan.add_HuoBan(id);
        (m.tEnemy_Lv, m.Hp_Max, m.Atk_Max) = (30, 2_000_000, 500);
        (m.tEnemy_Skill[0], m.tEnemy_Skill_Lv[0], m.tEnemy_Skill[1], m.tEnemy_Skill_Lv[1]) = (103, 3, 2, 5);
        m.heal_Hp_U(m.Hp_Max);
        m.change_Atk(500);
        s.TapMenu("Fight");
        s.Host.Tap(m.btn_Fight[0]);
        s.Host.RunFor(4);
    }, s => s.Main.isFighting, canvas: canvas);

    /// <summary>The panel a lost fight leaves open.</summary>
    public static GameScreen LostFight(IGlyphMeasurer glyphs, CanvasShape? canvas = null) => new("lost fight", glyphs, s =>
    {
        (s.Main.tEnemy_Lv, s.Main.Hp) = (20, 500);
        s.TapMenu("Fight");
        s.Host.Tap(s.Main.btn_Fight[0]);
        s.Host.RunFor(2);
    }, s => s.Main.image_FightLost.ActiveSelf, canvas: canvas);

    /// <summary>The welcome-back summary of three hours away with a few timed partners.</summary>
    public static GameScreen WelcomeBack(IGlyphMeasurer glyphs, CanvasShape? canvas = null) => new("welcome back", glyphs, s =>
    {
        foreach (var id in new[] { 15, 20, 22, 27 }) if (!s.Main.tMan.U_HuoBan_ID.Contains(id)) s.Main.tMan.add_HuoBan(id);
        s.Main.Hp = 100;
        s.Main.PayTimeAway(3 * 3600, 3 * 3600);
    }, s => s.Main.image_WelcomeBack.ActiveSelf, canvas: canvas);

    /// <summary>Every screen worth comparing before and after a change to the drawing, on the canvas of that window.</summary>
    public static GameScreen[] Tour(IGlyphMeasurer glyphs, CanvasShape? canvas = null) =>
    [
        new("welcome", glyphs, _ => { }, _ => true, welcome: true, canvas: canvas),
        MainScreen(glyphs, canvas),
        Partners(glyphs, canvas),
        Tavern(glyphs, canvas),
        FightPanel(glyphs, canvas),
        Fight(glyphs, canvas),
        LongFight(glyphs, canvas),
        LostFight(glyphs, canvas),
        WelcomeBack(glyphs, canvas),
        .. new[] { "Shop", "Building", "Achievement", "XunBao" }
            .Select(entry => new GameScreen(entry, glyphs, s => s.TapMenu(entry), _ => true, canvas: canvas)),
        new("Stats", glyphs, s => s.TapNamed("btn_Stats"), _ => true, canvas: canvas),
        new("Settings", glyphs, s => s.TapNamed("btn_Settings"), _ => true, canvas: canvas),
        new("help", glyphs, s => s.Host.PressKey(Key.F1), _ => true, canvas: canvas),
        new("quit question", glyphs, s => s.Host.PressKey(Key.Escape), _ => true, canvas: canvas),
    ];

    private void TapMenu(string entry) => TapNamed("MenuBar/btn_Menu_" + entry);

    private void TapNamed(string path) => Host.Tap(Main.image_BG.Find(path)!.GetComponent<Button>()!);

    public void Dispose() => Host.Dispose();
}
