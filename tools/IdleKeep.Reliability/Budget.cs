namespace IdleKeep.Reliability;

/// <summary>How much each trial does: a quick run for CI, a full one for the figures in the README.</summary>
internal sealed record Budget(
    bool Quick,
    int ChildKills,
    int DesktopKills,
    int DamagedFiles,
    int DamagedDesktopStarts,
    int DamagedDumps,
    int HandEditKeys,
    int ClockSequences,
    double SoakGameHours,
    int Seed)
{
    public static Budget QuickRun(int seed) => new(true, 50, 3, 300, 2, 10, 40, 20, 24, seed);

    public static Budget FullRun(int seed, double soakHours) => new(false, 1000, 40, 10_000, 10, 200, int.MaxValue, 400, soakHours, seed);
}
