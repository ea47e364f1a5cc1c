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
    public bool EarnedAnything => GoldCredited > 0 || GoldMaxRaised > 0 || TavernRefreshes > 0 || SkillsThatGave.Count > 0;

    /// <summary>The skills whose firings gave anything, in roster order.</summary>
    // Plain loops, here and below: the start's one catch-up would compile a query's generic code at run time.
    public List<OfflineSkillFiring> SkillsThatGave
    {
        get
        {
            var gave = new List<OfflineSkillFiring>();
            foreach (var s in Skills)
                if (s.GaveAnything) gave.Add(s);
            return gave;
        }
    }
}

/// <summary>A partner's timed skill over the time away: how often it fired, what each of its totals grew by and
/// the hit points healed while it fired (what tells a skill counted in no total).</summary>
public sealed record OfflineSkillFiring(int PartnerId, int Times, int One, int Two, int Three, int Healed)
{
    /// <summary>Whether the skill counts what it gives in a total of the partner's.</summary>
    public bool Counted => C_Spell.Skill(PartnerId, SkillTrigger.Periodic)?.CountsIntoATotal == true;

    /// <summary>Whether its firings gave anything: a total grew or, for a skill counted in none, hit points were healed.</summary>
    public bool GaveAnything => Counted ? One > 0 || Two > 0 || Three > 0 : Healed > 0;
}
