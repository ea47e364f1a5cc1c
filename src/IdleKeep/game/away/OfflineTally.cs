namespace IdleKeep;

/// <summary>Counts what the offline step pays while it runs: the step reports its firings and its gold here,
/// and the resources are compared with how they stood before.</summary>
/// <remarks>It holds classes the step makes anyway, not tuples: each list of a new value type is a type for the
/// runtime to build on the start's one catch-up.</remarks>
internal sealed class OfflineTally
{
    private readonly int goldBefore, refreshesBefore;
    private readonly int[] oneBefore, twoBefore, threeBefore;
    // The totals' growth is filled in at the end.
    private readonly List<OfflineSkillFiring> firings = new();
    private readonly List<HeldNews> news = new();
    private int goldKeptByCap, goldMaxRaised;

    public OfflineTally(C_Main main)
    {
        goldBefore = main.Gold;
        refreshesBefore = main.howJiuGuanShuaXin;
        oneBefore = (int[])main.tHuoBan_Skill_Value_one.Clone();
        twoBefore = (int[])main.tHuoBan_Skill_Value_two.Clone();
        threeBefore = (int[])main.tHuoBan_Skill_Value_three.Clone();
    }

    /// <summary>A partner's firings, with the hit points they healed (what a skill counted in no total gave).</summary>
    public void Fired(int partnerId, int times, int healed)
    {
        if (times > 0) firings.Add(new OfflineSkillFiring(partnerId, times, 0, 0, 0, Math.Max(0, healed)));
    }

    /// <summary>A news popup of the step, held until the step knows whether the welcome-back panel tells it instead.</summary>
    public void Hold(string text, double delay) => news.Add(new HeldNews(text, delay));

    /// <summary>The step's news popups in the order it made them, with their delays.</summary>
    public IReadOnlyList<HeldNews> News => news;

    public void BankRaised(int amount) => goldMaxRaised = C_Main.CappedSum(goldMaxRaised, amount, int.MaxValue);

    /// <summary>The mine's yield against the room under the cap just before it was credited.</summary>
    public void Mined(int amount, int room) => goldKeptByCap = Math.Max(0, amount - Math.Max(0, room));

    public OfflineSummary Finish(C_Main main, int secondsPaid, long secondsAway) => new(
        Math.Max(0, secondsPaid),
        secondsAway > SaveLoad_GetTime.MaxSecondsAway,
        Math.Max(0, main.Gold - goldBefore),
        goldKeptByCap,
        goldMaxRaised,
        Math.Max(0, main.howJiuGuanShuaXin - refreshesBefore),
        Skills(main),
        main.tUpSpeedWK_Time_have);

    // A plain loop: a query here would be compiled at run time, on the start's one catch-up.
    private List<OfflineSkillFiring> Skills(C_Main main)
    {
        var skills = new List<OfflineSkillFiring>(firings.Count);
        foreach (var f in firings)
            skills.Add(f with
            {
                One = Growth(main.tHuoBan_Skill_Value_one, oneBefore, f.PartnerId),
                Two = Growth(main.tHuoBan_Skill_Value_two, twoBefore, f.PartnerId),
                Three = Growth(main.tHuoBan_Skill_Value_three, threeBefore, f.PartnerId),
            });
        return skills;
    }

    private static int Growth(int[] now, int[] before, int id) => (int)Math.Max(0, (long)now[id] - before[id]);
}

/// <summary>A news popup of the offline step and its delay, held until the step has run.</summary>
internal sealed record HeldNews(string Text, double Delay);
