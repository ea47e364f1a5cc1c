using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>The roster: its size, then every partner ID, then every level, in two parallel lists.</summary>
internal sealed class RosterEntry(string countKey, string idPrefix, string levelPrefix) : SaveEntry
{
    private readonly IndexedKeys _ids = new(idPrefix), _levels = new(levelPrefix);

    public override void Write(C_Main m)
    {
        var man = m.tMan;
        SaveSystem.SetInt(countKey, man.U_HuoBan_ID.Count);
        for (var i = 0; i < man.U_HuoBan_ID.Count; i++) SaveSystem.SetInt(_ids[i], man.U_HuoBan_ID[i]);
        for (var i = 0; i < man.U_HuoBan_Lv.Count; i++) SaveSystem.SetInt(_levels[i], man.U_HuoBan_Lv[i]);
    }

    /// <summary>Keeps only entries that name a partner; a count larger than what is stored reads what is there.</summary>
    protected override void Read(C_Main m)
    {
        var man = m.tMan;
        var n = SaveSystem.GetInt(countKey, 0);
        for (var i = 0; i < n && SaveSystem.HasKey(_ids[i]); i++)
        {
            var id = SaveSystem.GetInt(_ids[i], 0);
            if (id < 0 || id >= PartnerCatalog.Count || man.U_HuoBan_ID.Contains(id))
            {
                Engine.Current.Log.Warning($"saved roster entry {i} names partner {id}, which is unknown or already owned; it was left out");
                continue;
            }
            man.U_HuoBan_ID.Add(id);
            man.U_HuoBan_Lv.Add(C_Main.LoadCount(_levels[i]));
        }
    }
}
