namespace IdleKeep;

/// <summary>The seconds from the last save to now: <see cref="Seconds"/> as paid (at most twelve hours, negative
/// when there is nothing to pay) and <see cref="UncutSeconds"/> without the limit, for the summary.</summary>
public readonly record struct TimeAway(int Seconds, long UncutSeconds);
