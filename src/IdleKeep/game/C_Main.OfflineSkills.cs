using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string LiXianSkillNews = "相关的伙伴也在离线时发动技能，获得了很多东西";

    /// <summary>Which partners act while the player is away, and how often (seconds).</summary>
    private static readonly Dictionary<int, int> LiXianSkillPeriods = new()
    {
        [0] = 5,
        [13] = 50,
        [14] = 60,
        [15] = 9,
        [20] = 3,
        [22] = 20,
        [27] = 45,
        [30] = 6,
    };

    /// <summary>Each listed partner fires once per period of the time away. The time away is capped,
    /// so the count of firings is too (at most 14,400, for a 3-second skill over twelve hours).</summary>
    public void LoadGame_Time_getLiXianSkill(int howTime)
    {
        var shownBefore = new HashSet<GameObject>(image_BG.Children);
        var roster = tMan.U_HuoBan_ID;
        for (var where = 0; where < roster.Count; where++)
        {
            if (!LiXianSkillPeriods.TryGetValue(roster[where], out var period)) continue;
            var times = Math.Min(howTime, SaveLoad_GetTime.MaxSecondsAway) / period;
            for (var i = 0; i < times; i++) FireLiXianSkill(roster[where], where);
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

    private void FireLiXianSkill(int id, int where)
    {
        switch (id)
        {
            case 0: tSpell.action_0_DoOne(where); break;
            case 13: tSpell.action_13_DoOne(where); break;
            case 14: tSpell.action_14_DoOne(where); break;
            case 15: tSpell.action_15_DoOne(where); break;
            case 20: tSpell.action_20_DoOne(where); break;
            case 22: tSpell.action_22_DoOne(where); break;
            case 27: tSpell.action_27_DoOne(where, true); break;
            case 30: tSpell.action_30_DoOne(where); break;
        }
    }
}
