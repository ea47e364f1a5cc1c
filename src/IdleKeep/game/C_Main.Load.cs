using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>Restores the game from the store, or starts a new one when the store holds none.
    /// Damaged or hand-edited values never stop the start: every number is held inside what play can reach.</summary>
    private void LoadGame()
    {
        if (!SaveSystem.HasKey("tGameSaveData"))
        {
            FirstGame_Set();
            return;
        }
        Hp_Max = LoadInt("Hp_Max", 600, 1, CapLimit);
        Atk_Max = LoadInt("Atk_Max", 60, 1, CapLimit);
        Gold_Max = LoadInt("Gold_Max", 3000, 1, CapLimit);
        Hp = LoadInt("Hp", Hp_Max, 0, Hp_Max);
        Atk = LoadInt("Atk", 10, 0, Atk_Max);
        Gold = LoadInt("Gold", 0, 0, Gold_Max);
        tEnemy_Lv = LoadCount("tEnemy_Lv");
        Gold_WK_Max = LoadInt("Gold_WK_Max", StartGold_WK_Max, StartGold_WK_Max, CapLimit);
        Gold_WK_Min = LoadInt("Gold_WK_Min", StartGold_WK_Min, StartGold_WK_Min, Gold_WK_Max);
        XunBao_Count = LoadCount("XunBao_Count");
        tGamePlayedTime = LoadCount("tGamePlayedTime");
        LoadRoster();
        for (var i = 0; i < ZhaoMu_HuoBan_ID.Length; i++)
        {
            // The tavern itself empties a slot that offers no partner, and says so.
            ZhaoMu_HuoBan_ID[i] = SaveSystem.GetInt("ZhaoMu_HuoBan_ID" + i, 0);
            ZhaoMu_isBeSell[i] = SaveSystem.GetBool("ZhaoMu_isBeSell" + i, false);
        }
        tGuoGuanJiangLi_JinDu = LoadInt("tGuoGuanJiangLi_JinDu", 0, 0, tGuoGuanJiangLi_NeedGuanQia.Count);
        var a = tC_Achievement;
        // An unknown state is set back to in progress by the achievement panel, which says so.
        for (var i = 0; i < a.Achi_ZhuangTai.Count; i++) a.Achi_ZhuangTai[i] = SaveSystem.GetInt("Achi_ZhuangTai" + i, 0);
        a.Total_Gold = LoadCount("Total_Gold");
        a.Total_Atk = LoadCount("Total_Atk");
        a.Total_Heal = LoadCount("Total_Heal");
        a.Total_GoldMax = LoadCount("Total_GoldMax");
        a.Total_AtkMax = LoadCount("Total_AtkMax");
        a.Total_HpMax = LoadCount("Total_HpMax");
        a.Total_WatchAD = LoadCount("Total_WatchAD");
        a.Total_XunBao = LoadCount("Total_XunBao");
        a.Total_GetHuoBanTime = LoadCount("Total_GetHuoBanTime");
        LoadCounts("Buy_HowTime", Buy_HowTime);
        LoadAdCooldowns();
        LoadBuildings();
        LoadEnemySkills();
        LoadList("tHuoBan_Skill_Value_one", tHuoBan_Skill_Value_one, 0, CapLimit);
        LoadList("tHuoBan_Skill_Value_two", tHuoBan_Skill_Value_two, 0, CapLimit);
        LoadList("tHuoBan_Skill_Value_three", tHuoBan_Skill_Value_three, 0, CapLimit);
        howJiuGuanShuaXin = LoadCount("howJiuGuanShuaXin");
        Now_image_Man_ID = SaveSystem.GetInt("Now_image_Man_ID", 0);
        if (Now_image_Man_ID < 0 || Now_image_Man_ID >= PartnerCatalog.Count)
        {
            Engine.Current.Log.Warning($"saved avatar {Now_image_Man_ID} is not a partner; showing partner 0 instead");
            Now_image_Man_ID = 0;
        }
        LoadOfflineTime();
    }

    /// <summary>A number that play only counts up, saturating: never below 0.</summary>
    private static int LoadCount(string key) => LoadInt(key, 0, 0, int.MaxValue);

    private static void LoadList(string prefix, IList<int> values, int min, int max)
    {
        for (var i = 0; i < values.Count; i++) values[i] = LoadInt(prefix + i, 0, min, max);
    }

    private static void LoadCounts(string prefix, IList<int> values) => LoadList(prefix, values, 0, int.MaxValue);

    /// <summary>Each ad cooldown resumes a little longer than it was saved, but never longer than a reward sets it.</summary>
    private void LoadAdCooldowns()
    {
        int[] longest = { AdCd_BuyGold, AdCd_UpWKSpeed, AdCd_AddXunBaoCount, AdCd_RefreshZhaoMu };
        for (var i = 0; i < AD_Cd_time.Length; i++) AD_Cd_time[i] = LoadInt("AD_Cd_time" + i, 0, 0, longest[i]) + 3;
    }

    /// <summary>Levels only grow, and the lower-bound mine is never more than one level ahead of the upper.</summary>
    private void LoadBuildings()
    {
        LoadCounts("tBuilding_Lv", tBuilding_Lv);
        tBuilding_Lv[Building_MiningMin] = Kept("tBuilding_Lv" + Building_MiningMin, tBuilding_Lv[Building_MiningMin],
            0, CappedSum(tBuilding_Lv[Building_MiningMax], 1, int.MaxValue));
        long tavern = tBuilding_Lv[Building_Tavern];
        RaiseTavernWeights((tavern + 1) * tavern / 2);
    }

    /// <summary>The current enemy's skills as the roll of this stage could have left them; a skill it never puts
    /// in a slot reads as empty.</summary>
    private void LoadEnemySkills()
    {
        for (var i = 0; i < tEnemy_Skill.Length; i++)
        {
            var id = SaveSystem.GetInt("tEnemy_Skill" + i, 0);
            var levels = EnemySkillLevels(tEnemy_Lv, i, id);
            tEnemy_Skill[i] = levels is null ? Kept("tEnemy_Skill" + i, id, 0, 0) : id;
            var (lowest, highest) = levels ?? (0, 0);
            tEnemy_Skill_Lv[i] = LoadInt("tEnemy_Skill_Lv" + i, 0, lowest, highest);
        }
    }

    /// <summary>Reads the roster, keeping only entries that name a partner; a count larger than what is
    /// stored reads what is there.</summary>
    private void LoadRoster()
    {
        var n = SaveSystem.GetInt("U_HuoBan_Count", 0);
        for (var i = 0; i < n && SaveSystem.HasKey("U_HuoBan_ID" + i); i++)
        {
            var id = SaveSystem.GetInt("U_HuoBan_ID" + i, 0);
            if (id < 0 || id >= PartnerCatalog.Count || tMan.U_HuoBan_ID.Contains(id))
            {
                Engine.Current.Log.Warning($"saved roster entry {i} names partner {id}, which is unknown or already owned; it was left out");
                continue;
            }
            tMan.U_HuoBan_ID.Add(id);
            tMan.U_HuoBan_Lv.Add(LoadCount("U_HuoBan_Lv" + i));
        }
    }
}
