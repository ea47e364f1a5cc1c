namespace IdleKeep.Reliability.Trials;

internal static class RefusedDisk
{
    public static IReadOnlyList<TrialResult> Run(Budget budget, VirtualDisplay display) => new List<TrialResult>();
}
