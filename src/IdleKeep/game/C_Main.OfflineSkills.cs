using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string LiXianSkillNews = "相关的伙伴也在离线时发动技能，获得了很多东西";

    /// <summary>Each listed partner fires once per period of the time away. The time away is capped,
    /// so the count of firings is too (at most 14,400, for a 3-second skill over twelve hours).</summary>
    public void LoadGame_Time_getLiXianSkill(int howTime)
    {
        var shownBefore = new HashSet<GameObject>(image_BG.Children);
        var roster = tMan.U_HuoBan_ID;
        for (var where = 0; where < roster.Count; where++)
        {
            // The skill table lists the timed skills that also fire offline, with their periods.
            if (C_Spell.Skill(roster[where], SkillTrigger.Periodic) is not { Offline: true } skill) continue;
            var times = (int)(Math.Min(howTime, SaveLoad_GetTime.MaxSecondsAway) / skill.Period);
            for (var i = 0; i < times; i++) tSpell.FireOnce(roster[where], where, offline: true);
            offlineTally?.Fired(roster[where], times);
        }
        KeepNewestFloatingTexts(shownBefore);
        Timer.Wait(1.5, () => show_News(LiXianSkillNews));
    }

    /// <summary>The healers float a text at every firing, thousands on one spot after a long absence, which
    /// would stall the first frames; the newest few say the same.</summary>
    private void KeepNewestFloatingTexts(HashSet<GameObject> shownBefore)
    {
        var made = image_BG.Children.Where(o => !shownBefore.Contains(o) && o.Name == pf_text_fly_Get.Name).ToList();
        foreach (var text in made.SkipLast(LiXianFloatingTextsKept)) GameObject.Destroy(text);
    }

    private const int LiXianFloatingTextsKept = 5;
}
