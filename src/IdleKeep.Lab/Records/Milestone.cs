namespace IdleKeep.Lab;

internal enum MilestoneKind { Partner, Stage, AchievementReachable, AchievementClaimed }

/// <summary>A moment worth naming, at its game time in seconds since the simulation began; for an
/// achievement, its index in the table.</summary>
internal readonly record struct Milestone(double GameSeconds, MilestoneKind Kind, string Text, int Achievement = -1);
