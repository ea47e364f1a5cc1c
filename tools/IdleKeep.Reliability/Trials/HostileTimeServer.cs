namespace IdleKeep.Reliability.Trials;

internal static class HostileTimeServer
{
    public static IReadOnlyList<TrialResult> Run(Budget budget, VirtualDisplay display) => new List<TrialResult>();
}
