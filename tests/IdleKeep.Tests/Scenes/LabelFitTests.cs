using IdleKeep.Desktop.Host;
using IdleKeep.Desktop.Text;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Scenes;

/// <summary>Every label's text, laid out at its font size with the bundled fonts' own metrics at the default
/// window's scale (in the wide layout, a 1366 x 768 window's), stays inside its box: no line wider than the box, and
/// all the lines no taller than it.</summary>
public sealed class LabelFitTests
{
    // Summed widths may differ from the box in the last digits.
    private const float Slack = 0.01f;

    public static TheoryData<string> Layouts() => new(SceneTour.Layouts);

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Labels_of_the_start_scene_fit(string layout)
    {
        var overflows = new Findings();
        SceneTour.StartScene((host, stop) => overflows.Add(Overflows(host), stop), SceneTour.Canvas(layout));
        overflows.AssertNone();
    }

    /// <summary>Every stop of the tour in each layout.</summary>
    public static TheoryData<string, string> Stops()
    {
        var stops = new TheoryData<string, string>();
        foreach (var layout in SceneTour.Layouts)
            foreach (var stop in new[] { MainScreen, KeyPanels }.Concat(SceneTour.Panels)) stops.Add(stop, layout);
        return stops;
    }

    internal const string MainScreen = "main screen";
    internal const string KeyPanels = "help and quit question";

    [Theory]
    [MemberData(nameof(Stops))]
    public void Labels_fit_in_a_new_game(string stop, string layout)
    {
        using var game = new MainSceneHost(glyphs: RealFont(layout), canvas: SceneTour.Canvas(layout));
        AssertFits(game, stop);
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void Labels_fit_with_the_widest_numbers_of_a_late_game(string stop, string layout)
    {
        using var save = new SaveDirectory();
        using var game = LateGame.Start(save, RealFont(layout), SceneTour.Canvas(layout));
        AssertFits(game, stop);
    }

    /// <summary>Tours the main screen, one menu entry's panel or the panels only keys open, checking every label at every state.</summary>
    private static void AssertFits(MainSceneHost game, string stop)
    {
        var overflows = new Findings();
        void Check(string state) => overflows.Add(Overflows(game.Host), state);
        var tour = new SceneTour(game);
        if (stop == MainScreen) tour.MainScreen(Check);
        else
        {
            game.RunFor(5); // the welcome news drifts away first
            if (stop == KeyPanels) tour.KeyPanels(Check);
            else tour.Visit(stop, Check);
        }
        overflows.AssertNone();
    }

    // The headless estimate runs narrow on digits and Latin letters; the window measures with these fonts.
    internal static IGlyphMeasurer RealFont(string layout = "portrait") =>
        new FontGlyphMeasurer(GameFonts.Load(Path.Combine(AppContext.BaseDirectory, "assets")))
        {
            PixelsPerUnit = layout == "wide"
                ? new CanvasViewport(1366, 768, SceneTour.Wide).Scale
                : CanvasViewport.ForWindow(HostOptions.DefaultWindowWidth, HostOptions.DefaultWindowHeight).Scale,
        };

    internal static IEnumerable<string> Overflows(HeadlessHost host) =>
        SceneTour.Everything(host).SelectMany(o => o.Components.OfType<Label>()).Select(Overflow).OfType<string>();

    private static string? Overflow(Label label)
    {
        var layout = label.Layout();
        var box = label.GameObject.Size;
        if (layout.Width <= box.X + Slack && layout.Height <= box.Y + Slack) return null;
        return $"{label.GameObject} \"{RichText.StripTags(label.Text)}\" at size {label.FontSize}: {layout.Width:0.#} x {layout.Height:0.#} "
            + $"in a {box.X:0.#} x {box.Y:0.#} box";
    }
}
