using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>Restores the game from the store, or starts a new one when the store holds none.
    /// Damaged or hand-edited values never stop the start: every number is held inside what play can reach.</summary>
    private void LoadGame()
    {
        if (!SaveSystem.HasKey(SavedGameKey))
        {
            FirstGame_Set();
            return;
        }
        if (!savedGameShown) LoadSavedRows();
        LoadOfflineTime();
    }

    private void LoadSavedRows()
    {
        foreach (var entry in SaveSchema) entry.Load(this);
    }

    /// <summary>Each ad cooldown resumes a little longer than it was saved, but never longer than a reward sets it.</summary>
    private static int LoadAdCooldown(string key, int slot)
    {
        int[] longest = { AdCd_BuyGold, AdCd_UpWKSpeed, AdCd_AddXunBaoCount, AdCd_RefreshZhaoMu };
        return LoadInt(key, 0, 0, longest[slot]) + 3;
    }

    /// <summary>Levels only grow, and the lower-bound mine is never more than one level ahead of the upper.</summary>
    private void LoadedBuildings()
    {
        tBuilding_Lv[Building_MiningMin] = WithinReach(SavedBuildingLevels.Key(Building_MiningMin), tBuilding_Lv[Building_MiningMin],
            0, CappedSum(tBuilding_Lv[Building_MiningMax], 1, int.MaxValue));
        long tavern = tBuilding_Lv[Building_Tavern];
        RaiseTavernWeights((tavern + 1) * tavern / 2);
    }

    /// <summary>The current enemy's skill in <paramref name="slot"/> as the roll of this stage could have left it;
    /// a skill it never puts in that slot reads as empty.</summary>
    private int LoadEnemySkill(string key, int slot)
    {
        var id = SaveSystem.GetInt(key, 0);
        return EnemySkillLevels(tEnemy_Lv, slot, id) is null ? WithinReach(key, id, 0, 0) : id;
    }

    /// <summary>The level of the skill just loaded into <paramref name="slot"/>, inside what the roll gives it.</summary>
    private int LoadEnemySkillLevel(string key, int slot)
    {
        var (lowest, highest) = EnemySkillLevels(tEnemy_Lv, slot, tEnemy_Skill[slot]).GetValueOrDefault();
        return LoadInt(key, 0, lowest, highest);
    }

    private static int LoadAvatar(string key)
    {
        var id = SaveSystem.GetInt(key, 0);
        if (id >= 0 && id < PartnerCatalog.Count) return id;
        Engine.Current.Log.Warning($"saved avatar {id} is not a partner; showing partner 0 instead");
        return 0;
    }
}
