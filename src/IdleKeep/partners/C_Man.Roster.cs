namespace IdleKeep;

public sealed partial class C_Man
{
    /// <summary>IDs of the owned partners in the order they were first gained; the position is the roster slot.</summary>
    public List<int> U_HuoBan_ID = new();

    /// <summary>Level of the partner in the same slot.</summary>
    public List<int> U_HuoBan_Lv = new();

    /// <summary>Gains a partner: a new one joins at level 1 and starts its skill; an owned one levels up.</summary>
    public void add_HuoBan(int tID)
    {
        var s = U_HuoBan_ID.IndexOf(tID);
        if (s >= 0)
        {
            var tLv = U_HuoBan_Lv[s];
            tMain.tSpell.whenLvUp_One(tID, tLv);
            // A hand-edited level at the top of the range stays there instead of wrapping negative.
            U_HuoBan_Lv[s] = tLv == int.MaxValue ? tLv : tLv + 1;
            return;
        }
        U_HuoBan_ID.Add(tID);
        U_HuoBan_Lv.Add(1);
        if (tID == 23) tMain.isAutoClickCard = true;
        tMain.tSpell.everyTime_One(tID, U_HuoBan_ID.Count - 1);
    }
}
