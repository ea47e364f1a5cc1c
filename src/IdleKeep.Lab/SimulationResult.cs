namespace IdleKeep.Lab;

/// <summary>What a simulation saw: its settings, the timeline, the milestones and how each achievement ended,
/// the fights, the session player's time away, what the game logged, the policy's own notes, how long it ran in
/// game and in real time, and why it ended early if it did.</summary>
internal sealed record SimulationResult(
    SimulationSettings Settings,
    Timeline Timeline,
    IReadOnlyList<Milestone> Milestones,
    IReadOnlyList<AchievementOutcome> Achievements,
    IReadOnlyList<Fight> Fights,
    IReadOnlyList<SessionPolicy.Gap> Gaps,
    GameLogWatch Log,
    IReadOnlyList<string> PolicyNotes,
    double GameSeconds,
    double RealSeconds,
    string? StoppedBecause)
{
    public IReadOnlyList<Plateau> Plateaus { get; } = Lab.Plateaus.Find(Timeline, Fights);
}
