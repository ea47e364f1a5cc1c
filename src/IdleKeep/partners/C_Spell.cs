using System.Numerics;

namespace IdleKeep;

/// <summary>Where the game announces its events to the partners' skills: each entry point walks the
/// roster in the order the partners were gained and hands every reacting partner to its action.</summary>
public partial class C_Spell
{
    public C_Main tMain = null!;

    private List<int> Ids => tMain.tMan.U_HuoBan_ID;
    private List<int> Levels => tMain.tMan.U_HuoBan_Lv;

    /// <summary>Walks the roster as it stands at each step, so a partner gained during the walk is visited too.</summary>
    private void Walk(Action<int, int> dispatch)
    {
        for (var s = 0; s < Ids.Count; s++) dispatch(Ids[s], Levels[s]);
    }

    private int WalkSum(Func<int, int, int> dispatch)
    {
        var sum = 0;
        for (var s = 0; s < Ids.Count; s++) sum += dispatch(Ids[s], Levels[s]);
        return sum;
    }

    public void GameStart_All() => Walk((tID, _) =>
    {
        if (tID == 23) tMain.isAutoClickCard = true;
    });

    public void everyTime_All()
    {
        for (var s = 0; s < Ids.Count; s++) everyTime_One(Ids[s], s);
    }

    public void inWaKuang_All() => Walk(inWaKuang_One);

    /// <summary>The partners' bonus gold for one mining card.</summary>
    public int whenMakeGoldCard_All() => WalkSum(whenMakeGoldCard_One);

    public void after_click_GoldCard_All(Vector2 tCardPosition) => Walk((tID, tLv) => after_click_GoldCard_One(tID, tLv, tCardPosition));

    public void whenFight_All() => Walk(whenFight_One);

    public void afterAttack_All() => Walk(afterAttack_One);

    /// <summary>How much the partners take off one hit on the hero.</summary>
    public int whenBeDamChangeDam_All() => WalkSum(whenBeDamChangeDam_One);

    public void afterWin_All() => Walk(afterWin_One);

    /// <summary>A resource or cap changed: kind code (0 Hp_Max … 5 Gold) and the full amount, any sign.</summary>
    public virtual void afterChange_All(int whichType, int how) => Walk((tID, tLv) => afterChange_One(tID, tLv, whichType, how));

    /// <summary>Whether a partner lets the player skip the ad that is about to show.</summary>
    public bool beforeWatchAD_All()
    {
        for (var s = 0; s < Ids.Count; s++)
            if (beforeWatchAD_One(Ids[s], Levels[s])) return true;
        return false;
    }

    public void afterWatchAd_All() => Walk(afterWatchAd_One);
}
