namespace IdleKeep.Reliability.Trials;

internal static class ClockMoves
{
    public static IReadOnlyList<TrialResult> Run(Budget budget) => new List<TrialResult>();
}
