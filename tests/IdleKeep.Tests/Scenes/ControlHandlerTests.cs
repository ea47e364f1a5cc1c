/*
 * Walks the start scene and the main scene and collects the buttons and toggles that have no
 * listener. SceneTour brings up the states and calls back at its stops; Unbound lists the faults
 * there, and Findings holds them until the end so that one failure names them together.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Scenes;

/// <summary>A button or tick box that nothing listens to looks alive and does nothing when tapped.</summary>
public sealed class ControlHandlerTests
{
    [Theory]
    [MemberData(nameof(LabelFitTests.Layouts), MemberType = typeof(LabelFitTests))]
    public void Every_control_of_the_start_scene_has_a_handler(string layout)
    {
        var unbound = new Findings();
        SceneTour.StartScene((host, stop) => unbound.Add(Unbound(host), stop), SceneTour.Canvas(layout));
        unbound.AssertNone();
    }

    [Theory]
    [MemberData(nameof(LabelFitTests.Layouts), MemberType = typeof(LabelFitTests))]
    public void Every_control_of_the_main_scene_and_of_the_rows_its_panels_copy_has_a_handler(string layout)
    {
        using var game = new MainSceneHost(canvas: SceneTour.Canvas(layout));
        var unbound = new Findings();
        var seen = new HashSet<string>();
        void Check(string stop)
        {
            unbound.Add(Unbound(game.Host), stop);
            // Names are gathered along the way, because the templates are later matched by name
            // with what was on screen. A copy therefore has to keep its template's name.
            seen.UnionWith(SceneTour.Everything(game.Host).Select(o => o.Name));
        }
        var tour = new SceneTour(game);
        tour.MainScreen(Check);
        foreach (var entry in SceneTour.Panels) tour.Visit(entry, Check);
        tour.KeyPanels(Check);

        unbound.AssertNone();
        // Copies get their handlers once made, so each template with controls must have been on screen.
        var templates = typeof(C_Main).GetFields()
            .Where(f => f.FieldType == typeof(GameObject))
            .Select(f => (GameObject)f.GetValue(game.Main)!)
            .Where(o => o.Scene == null && o.SelfAndDescendants().Any(HasControl))
            .Select(o => o.Name).ToList();
        // Pins the templates found among the public fields of C_Main: objects outside a scene that
        // hold a control. A new one fails here until it is listed, and the next check then demands
        // that the tour shows it.
        Assert.Equal(["btn_Card_Gold", "btn_HuoBan", "image_Achievement"], templates.Order());
        Assert.All(templates, name => Assert.Contains(name, seen));
    }

    private static bool HasControl(GameObject o) => o.Components.Any(c => c is Button or Toggle);

    /// <summary>
    /// Evaluated lazily, but Findings.Add runs through it at once, so it sees the scene as it
    /// stands at that stop.
    /// </summary>
    private static IEnumerable<string> Unbound(HeadlessHost host) =>
        SceneTour.Everything(host).SelectMany(o => o.Components)
            .Where(c => c is Button { HasListeners: false } or Toggle { HasListeners: false })
            .Select(c => $"{c.GameObject} {c.GetType().Name}");
}
