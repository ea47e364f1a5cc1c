namespace IdleKeep;

public sealed partial class C_Main
{
    public const string LiXianSkillNews = "相关的伙伴也在离线时发动技能，获得了很多东西";

    /// <summary>Each listed partner fires once per period of the time away, in roster order; the firings come
    /// as one count per partner, which its skill pays as sums where nothing answers its gains.</summary>
    public void LoadGame_Time_getLiXianSkill(int howTime)
    {
        var roster = tMan.U_HuoBan_ID;
        PayHeld(() =>
        {
            for (var where = 0; where < roster.Count; where++)
            {
                // The skill table lists the timed skills that also fire offline; their periods are the balance table's.
                if (C_Spell.Skill(roster[where], SkillTrigger.Periodic) is not { Offline: true }) continue;
                var times = (int)(Math.Min(howTime, SaveLoad_GetTime.MaxSecondsAway) / BalanceTable.Current.Periods[roster[where]]);
                var hpBefore = Hp;
                tSpell.Fire(roster[where], where, times, offline: true);
                offlineTally?.Fired(roster[where], times, Hp - hpBefore);
            }
        });
        AwayNews(LiXianSkillNews, 1.5);
    }
}
