namespace IdleKeep;

/// <summary>What one stretch of time away paid, for the welcome-back panel. <see cref="GoldKeptByCap"/> is
/// the part of the mine's yield that the gold cap kept out; the news popup counts it in.</summary>
public sealed record OfflineSummary(
    int SecondsPaid,
    bool CutAtLimit,
    int GoldCredited,
    int GoldKeptByCap,
    int GoldMaxRaised,
    int TavernRefreshes,
    IReadOnlyList<OfflineSkillFiring> Skills,
    int SpeedUpSecondsLeft)
{
    public bool EarnedAnything => GoldCredited > 0 || GoldMaxRaised > 0 || TavernRefreshes > 0 || Skills.Count > 0;
}

/// <summary>A partner's timed skill over the time away: how often it fired and what each of its totals grew by.</summary>
public sealed record OfflineSkillFiring(int PartnerId, int Times, int One, int Two, int Three);
