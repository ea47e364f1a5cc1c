namespace IdleKeep.Lab;

internal enum MilestoneKind { Partner, Stage, AchievementReachable, AchievementClaimed }

/// <summary>A moment worth naming, at its game time in seconds since the simulation began. <see cref="Key"/>
/// names it alike in every run, so runs can be set side by side; a first partner also has its name.</summary>
internal readonly record struct Milestone(double GameSeconds, MilestoneKind Kind, string Key, string? Partner = null);

/// <summary>How an achievement ended a run: claimed (when), reachable but not claimed (when), or never, with why.</summary>
internal sealed record AchievementOutcome(int Achievement, string Name, double? ReachableAt, double? ClaimedAt, int Counter, int Need, bool NeedsAds)
{
    public string Why(bool adsWatched) =>
        ClaimedAt != null ? "claimed"
        : ReachableAt != null ? "reachable, not claimed (this player claims nothing)"
        : NeedsAds && !adsWatched ? Invariant($"needs ads, and none were watched (counter at {Counter} of {Need})")
        : Invariant($"counter at {Counter} of {Need}");

    private static string Invariant(FormattableString text) => text.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
