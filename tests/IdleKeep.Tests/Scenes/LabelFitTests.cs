using IdleKeep.Desktop.Host;
using IdleKeep.Desktop.Text;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Scenes;

/// <summary>Every label's text, laid out at its font size with the bundled fonts' own metrics at the default
/// window's scale, stays inside its box: no line wider than the box, and all the lines no taller than it.</summary>
public sealed class LabelFitTests
{
    // Summed widths may differ from the box in the last digits.
    private const float Slack = 0.01f;

    [Fact]
    public void Labels_of_the_start_scene_fit()
    {
        var overflows = new Findings();
        SceneTour.StartScene((host, stop) => overflows.Add(Overflows(host), stop));
        overflows.AssertNone();
    }

    public static TheoryData<string> Stops()
    {
        var stops = new TheoryData<string> { MainScreen, KeyPanels };
        foreach (var entry in SceneTour.Panels) stops.Add(entry);
        return stops;
    }

    internal const string MainScreen = "main screen";
    internal const string KeyPanels = "help and quit question";

    [Theory]
    [MemberData(nameof(Stops))]
    public void Labels_fit_in_a_new_game(string stop)
    {
        using var game = new MainSceneHost(glyphs: RealFont());
        AssertFits(game, stop);
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void Labels_fit_with_the_widest_numbers_of_a_late_game(string stop)
    {
        using var save = new SaveDirectory();
        using var game = LateGame.Start(save, RealFont());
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
    internal static IGlyphMeasurer RealFont() =>
        new FontGlyphMeasurer(GameFonts.Load(Path.Combine(AppContext.BaseDirectory, "assets")))
        { PixelsPerUnit = CanvasViewport.ForWindow(HostOptions.DefaultWindowWidth, HostOptions.DefaultWindowHeight).Scale };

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
