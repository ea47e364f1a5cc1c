namespace IdleKeep.Lab;

/// <summary>The moments worth naming in the report, with the game time each came at: the first partner of
/// each quality gained in play (the starting roster never counts), stages 10 to 200, and each achievement when
/// its counter reached the threshold and when its reward was claimed.</summary>
internal sealed class Milestones
{
    public static readonly IReadOnlyList<int> Stages = new[] { 10, 25, 50, 75, 100, 150, 200 };

    private readonly List<Milestone> _reached = new();
    private readonly bool[] _quality = new bool[Quality.ShownNames.Count];
    private readonly double?[] _reachable = new double?[AchievementTable.Rows.Count];
    private readonly double?[] _claimed = new double?[AchievementTable.Rows.Count];
    private readonly int[] _counter = new int[AchievementTable.Rows.Count];
    private HashSet<int>? _starting;
    private int _rosterSeen = -1, _nextStage;

    public IReadOnlyList<Milestone> Reached => _reached;

    public void Check(IMilestoneView game, double gameSeconds)
    {
        CheckPartners(game, gameSeconds);
        while (_nextStage < Stages.Count && game.Stage >= Stages[_nextStage])
        {
            var stage = Stages[_nextStage++];
            _reached.Add(new Milestone(gameSeconds, MilestoneKind.Stage, $"stage {stage}"));
        }
        CheckAchievements(game, gameSeconds);
    }

    /// <summary>Every achievement of the table, as the run left it.</summary>
    public IReadOnlyList<AchievementOutcome> Outcomes() =>
        AchievementTable.Rows.Select((row, i) => new AchievementOutcome(i, Named(i), _reachable[i], _claimed[i], _counter[i], row.Need,
            row.Counter == AchiCounter.WatchAD)).ToList();

    private void CheckPartners(IMilestoneView game, double gameSeconds)
    {
        var roster = game.Roster;
        // The roster only grows; the first look is the starting roster, which no milestone counts.
        if (roster.Count == _rosterSeen) return;
        _rosterSeen = roster.Count;
        if (_starting == null)
        {
            _starting = roster.ToHashSet();
            return;
        }
        foreach (var id in roster)
        {
            var quality = game.QualityOf(id);
            if (_quality[quality] || _starting.Contains(id)) continue;
            _quality[quality] = true;
            _reached.Add(new Milestone(gameSeconds, MilestoneKind.Partner, $"first {Quality.EnglishNames[quality]} ({Quality.ShownNames[quality]}) partner", game.NameOf(id)));
        }
    }

    private void CheckAchievements(IMilestoneView game, double gameSeconds)
    {
        for (var where = 0; where < _claimed.Length; where++)
        {
            if (_claimed[where] != null) continue;
            _counter[where] = game.Counter(where);
            if (_reachable[where] == null && _counter[where] >= AchievementTable.Rows[where].Need)
            {
                _reachable[where] = gameSeconds;
                _reached.Add(new Milestone(gameSeconds, MilestoneKind.AchievementReachable, "reachable: " + Named(where)));
            }
            if (game.Claimed(where))
            {
                _claimed[where] = gameSeconds;
                _reached.Add(new Milestone(gameSeconds, MilestoneKind.AchievementClaimed, "claimed: " + Named(where)));
            }
        }
    }

    private static string Named(int where) => $"{AchievementTable.Rows[where].Info} ({AchievementTable.Rows[where].Reward})";
}
