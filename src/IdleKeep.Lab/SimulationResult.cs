namespace IdleKeep.Lab;

/// <summary>What a simulation saw: the timeline, the milestones, what the game logged, the policy's own
/// notes, how long it ran in game and in real time, and why it ended early if it did.</summary>
internal sealed record SimulationResult(
    Timeline Timeline,
    IReadOnlyList<Milestone> Milestones,
    GameLogWatch Log,
    IReadOnlyList<string> PolicyNotes,
    double GameSeconds,
    double RealSeconds,
    string? StoppedBecause);
