using System.Numerics;
using static IdleKeep.SkillTrigger;

namespace IdleKeep;

/// <summary>Where the game announces its events to the partners' skills: each entry point walks the
/// roster in the order the partners were gained and hands every reacting partner to its action.</summary>
public partial class C_Spell
{
    public C_Main tMain = null!;

    private List<int> Ids => tMain.tMan.U_HuoBan_ID;
    private List<int> Levels => tMain.tMan.U_HuoBan_Lv;

    /// <summary>Walks the roster as it stands at each step, so a partner gained during the walk is visited too,
    /// and hands each partner with a skill on <paramref name="trigger"/> its level and slot; sums the answers.</summary>
    private int Walk(SkillTrigger trigger, SkillEvent details = default, bool untilAnswered = false)
    {
        var sum = 0;
        for (var s = 0; s < Ids.Count; s++)
        {
            if (Skill(Ids[s], trigger) is not { } skill || !skill.Hears(details.Kind)) continue;
            sum += skill.Act(this, details with { Lv = Levels[s], Where = s });
            if (untilAnswered && sum != 0) break;
        }
        return sum;
    }

    public void GameStart_All() => Walk(GameStart);

    public void everyTime_All()
    {
        for (var s = 0; s < Ids.Count; s++) everyTime_One(Ids[s], s);
    }

    public void inWaKuang_All() => Walk(Mining);

    /// <summary>The partners' bonus gold for one mining card.</summary>
    public int whenMakeGoldCard_All() => Walk(GoldCardMade);

    public void after_click_GoldCard_All(Vector2 tCardPosition) => Walk(GoldCardPicked, new SkillEvent(CardPosition: tCardPosition));

    public void whenFight_All() => Walk(FightStart);

    public void afterAttack_All() => Walk(AfterAttack);

    /// <summary>How much the partners take off one hit on the hero.</summary>
    public int whenBeDamChangeDam_All() => Walk(HeroHit);

    public void afterWin_All() => Walk(FightWon);

    /// <summary>A resource or cap changed: kind code (0 Hp_Max … 5 Gold) and the full amount, any sign. The
    /// partners that hear that kind answer, in roster order.</summary>
    public virtual void afterChange_All(int whichType, int how)
    {
        if (fixedListeners == null) Walk(ResourceChange, new SkillEvent(Kind: whichType, How: how));
        else foreach (var l in fixedListeners[whichType]) l.Heard(this, l.Lv, whichType, how);
    }

    /// <summary>Whether a partner lets the player skip the ad that is about to show.</summary>
    public bool beforeWatchAD_All() => Walk(BeforeAd, untilAnswered: true) != 0;

    public void afterWatchAd_All() => Walk(AfterAd);
}
