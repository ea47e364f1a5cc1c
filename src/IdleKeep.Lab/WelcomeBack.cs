namespace IdleKeep.Lab;

/// <summary>The welcome-back panel as a player reads it on opening the game: the summary of what the time away
/// paid and the lines the panel showed, after which the panel is closed by its button.</summary>
public sealed record WelcomeBack(OfflineSummary Summary, string Away, IReadOnlyList<string> Lines)
{
    /// <summary>Reads and closes the panel; null when it did not show.</summary>
    public static WelcomeBack? Read(LabGame game)
    {
        var main = game.Main;
        if (!main.image_WelcomeBack.ActiveSelf || main.LastOfflineSummary is not { } summary) return null;
        var read = new WelcomeBack(summary, main.text_WelcomeBack_Away.Text, main.text_WelcomeBack_Info.Text.Split('\n'));
        if (!game.TryTap(LabGame.ButtonAt(main.image_WelcomeBack, "Window/btn_WelcomeBack_OK")))
            throw new InvalidOperationException("the welcome-back panel could not be closed");
        return read;
    }
}
