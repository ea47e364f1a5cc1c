namespace IdleKeep.Lab;

/// <summary>A player who comes and goes: plays as the active player for a session, closes the game, and opens it
/// again at the next session's start, reading the welcome-back panel the catch-up fills and closing it.</summary>
internal sealed class SessionPolicy(SessionRules sessions, FighterRules rules, bool ads) : IPlayerPolicy
{
    private readonly ActivePolicy _play = new(rules, ads);
    private readonly List<Gap> _gaps = new();
    private long _sessionStart;

    /// <summary>One stretch with the game closed: from and to in game seconds, and what the welcome-back panel
    /// said on its return (none when it did not show).</summary>
    public sealed record Gap(double From, double To, WelcomeBack? Read);

    public IReadOnlyList<Gap> Gaps => _gaps;

    public int FramesBetweenDecisions => rules.FramesBetweenDecisions;

    /// <summary>Game frames at which the game opens again.</summary>
    public long ReopenAt => _sessionStart + sessions.FramesApart;

    public void Decide(LabGame game)
    {
        if (game.Frames - _sessionStart >= sessions.FramesOpen)
        {
            game.Close();
            return;
        }
        _play.Decide(game);
    }

    /// <summary>Opens the game at <see cref="ReopenAt"/> and reads what the time away paid.</summary>
    public void Reopen(LabGame game)
    {
        var closedAt = game.Frames;
        var read = game.Reopen(ReopenAt - closedAt);
        _gaps.Add(new Gap((double)closedAt / LabGame.FramesPerSecond, game.GameSeconds, read));
        _sessionStart = game.Frames;
        _play.Reopened();
    }

    public IEnumerable<string> Notes()
    {
        yield return Invariant($"sessions: {_gaps.Count + 1}, {sessions.Minutes:0.##} game minutes every {sessions.EveryHours:0.##} game hours");
        var shown = _gaps.Count(g => g.Read != null);
        yield return Invariant($"welcome-back panels read and closed: {shown} of {_gaps.Count} returns");
        foreach (var note in _play.Notes()) yield return note;
    }

    private static string Invariant(FormattableString text) => text.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
