namespace IdleKeep.Tests.Scenes;

/// <summary>The welcome-back panel at its fullest: every partner with an offline skill and the widest numbers.</summary>
public sealed class WelcomeBackPanelFitTests
{
    private const int Widest = 99_987_654; // 9998.77万

    [Fact]
    public void Fullest_summary_fits_its_panel()
    {
        using var game = new MainSceneHost(glyphs: LabelFitTests.RealFont());
        game.RunFor(5); // the welcome news drifts away first
        var partners = new[] { 0, 13, 14, 15, 20, 22, 27, 30 };
        var summary = new OfflineSummary(43_200, true, Widest, Widest, Widest, 12,
            partners.Select(id => new OfflineSkillFiring(id, 14_400, Widest, Widest, Widest, Widest)).ToList(), 86_390);
        game.Main.ShowWelcomeBack(summary);
        game.Host.RunFrames(1); // the window takes the size of its lines before it is drawn
        Assert.Equal(3 + 1 + partners.Length + 1, game.Main.text_WelcomeBack_Info.Text.Split('\n').Length);
        var overflows = new Findings();
        overflows.Add(LabelFitTests.Overflows(game.Host), "welcome back, fullest");
        overflows.AssertNone();
    }
}
