using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Scenes;

/// <summary>Every label's text, laid out at its font size with the headless glyph estimate, stays inside
/// its box: no line wider than the box, and all the lines no taller than it.</summary>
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

    [Fact]
    public void Labels_of_the_main_screen_fit()
    {
        using var game = new MainSceneHost();
        var overflows = new Findings();
        new SceneTour(game).MainScreen(stop => overflows.Add(Overflows(game.Host), stop));
        overflows.AssertNone();
    }

    [Theory]
    [InlineData("Shop")]
    [InlineData("Tavern")]
    [InlineData("Building")]
    [InlineData("HuoBan")]
    [InlineData("Achievement")]
    [InlineData("Fight")]
    [InlineData("XunBao")]
    public void Labels_of_a_menu_panel_fit_in_a_new_game(string entry)
    {
        using var game = new MainSceneHost();
        AssertVisitFits(game, entry);
    }

    [Theory]
    [InlineData("main screen")]
    [InlineData("Shop")]
    [InlineData("Tavern")]
    [InlineData("Building")]
    [InlineData("HuoBan")]
    [InlineData("Achievement")]
    [InlineData("Fight")]
    [InlineData("XunBao")]
    public void Labels_fit_with_the_widest_numbers_of_a_late_game(string entry)
    {
        using var save = new SaveDirectory();
        using var game = LateGame.Start(save);
        if (entry == "main screen")
        {
            var overflows = new Findings();
            new SceneTour(game).MainScreen(stop => overflows.Add(Overflows(game.Host), stop));
            overflows.AssertNone();
        }
        else AssertVisitFits(game, entry);
    }

    private static void AssertVisitFits(MainSceneHost game, string entry)
    {
        game.RunFor(5); // the welcome news drifts away first
        var overflows = new Findings();
        new SceneTour(game).Visit(entry, stop => overflows.Add(Overflows(game.Host), stop));
        overflows.AssertNone();
    }

    private static IEnumerable<string> Overflows(HeadlessHost host) =>
        SceneTour.Everything(host).SelectMany(o => o.Components.OfType<Label>()).Select(Overflow).OfType<string>();

    private static string? Overflow(Label label)
    {
        var layout = label.Layout();
        var box = label.GameObject.Size;
        if (layout.Width <= box.X + Slack && layout.Height <= box.Y + Slack) return null;
        return $"{label.GameObject} \"{label.PlainText}\" at size {label.FontSize}: {layout.Width:0.#} x {layout.Height:0.#} "
            + $"in a {box.X:0.#} x {box.Y:0.#} box";
    }
}
