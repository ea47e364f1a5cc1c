namespace IdleKeep.Reliability.Trials;

internal static class HandEdits
{
    public static IReadOnlyList<TrialResult> Run(Budget budget) => new List<TrialResult>();
}
