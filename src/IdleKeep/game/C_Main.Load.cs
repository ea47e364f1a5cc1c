using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>Restores the game from the store, or starts a new one when the store holds none.
    /// Damaged or hand-edited values never stop the start.</summary>
    private void LoadGame()
    {
        if (!SaveSystem.HasKey("tGameSaveData"))
        {
            FirstGame_Set();
            return;
        }
        Hp_Max = SaveSystem.GetInt("Hp_Max", 600);
        Atk_Max = SaveSystem.GetInt("Atk_Max", 60);
        Gold_Max = SaveSystem.GetInt("Gold_Max", 3000);
        Hp = SaveSystem.GetInt("Hp", Hp_Max);
        Atk = SaveSystem.GetInt("Atk", 10);
        Gold = SaveSystem.GetInt("Gold", 0);
        tEnemy_Lv = SaveSystem.GetInt("tEnemy_Lv", 0);
        Gold_WK_Max = SaveSystem.GetInt("Gold_WK_Max", 6);
        Gold_WK_Min = SaveSystem.GetInt("Gold_WK_Min", 3);
        XunBao_Count = SaveSystem.GetInt("XunBao_Count", 0);
        tGamePlayedTime = SaveSystem.GetInt("tGamePlayedTime", 0);
        LoadRoster();
        for (var i = 0; i < ZhaoMu_HuoBan_ID.Length; i++)
        {
            ZhaoMu_HuoBan_ID[i] = SaveSystem.GetInt("ZhaoMu_HuoBan_ID" + i, 0);
            ZhaoMu_isBeSell[i] = SaveSystem.GetBool("ZhaoMu_isBeSell" + i, false);
        }
        tGuoGuanJiangLi_JinDu = Math.Clamp(SaveSystem.GetInt("tGuoGuanJiangLi_JinDu", 0), 0, tGuoGuanJiangLi_NeedGuanQia.Count);
        var a = tC_Achievement;
        LoadList("Achi_ZhuangTai", a.Achi_ZhuangTai);
        a.Total_Gold = SaveSystem.GetInt("Total_Gold", 0);
        a.Total_Atk = SaveSystem.GetInt("Total_Atk", 0);
        a.Total_Heal = SaveSystem.GetInt("Total_Heal", 0);
        a.Total_GoldMax = SaveSystem.GetInt("Total_GoldMax", 0);
        a.Total_AtkMax = SaveSystem.GetInt("Total_AtkMax", 0);
        a.Total_HpMax = SaveSystem.GetInt("Total_HpMax", 0);
        a.Total_WatchAD = SaveSystem.GetInt("Total_WatchAD", 0);
        a.Total_XunBao = SaveSystem.GetInt("Total_XunBao", 0);
        a.Total_GetHuoBanTime = SaveSystem.GetInt("Total_GetHuoBanTime", 0);
        LoadList("Buy_HowTime", Buy_HowTime);
        // Every ad cooldown resumes a little longer than it was saved.
        for (var i = 0; i < AD_Cd_time.Length; i++) AD_Cd_time[i] = CappedSum(SaveSystem.GetInt("AD_Cd_time" + i, 0), 3, int.MaxValue);
        LoadList("tBuilding_Lv", tBuilding_Lv);
        var tavern = Math.Max(0L, tBuilding_Lv[1]);
        RaiseTavernWeights((tavern + 1) * tavern / 2);
        for (var i = 0; i < tEnemy_Skill.Length; i++)
        {
            tEnemy_Skill[i] = SaveSystem.GetInt("tEnemy_Skill" + i, 0);
            tEnemy_Skill_Lv[i] = SaveSystem.GetInt("tEnemy_Skill_Lv" + i, 0);
        }
        LoadList("tHuoBan_Skill_Value_one", tHuoBan_Skill_Value_one);
        LoadList("tHuoBan_Skill_Value_two", tHuoBan_Skill_Value_two);
        LoadList("tHuoBan_Skill_Value_three", tHuoBan_Skill_Value_three);
        howJiuGuanShuaXin = SaveSystem.GetInt("howJiuGuanShuaXin", 0);
        Now_image_Man_ID = SaveSystem.GetInt("Now_image_Man_ID", 0);
        if (Now_image_Man_ID < 0 || Now_image_Man_ID >= PartnerCatalog.Count)
        {
            Engine.Current.Log.Warning($"saved avatar {Now_image_Man_ID} is not a partner; showing partner 0 instead");
            Now_image_Man_ID = 0;
        }
        LoadOfflineTime();
    }

    private static void LoadList(string prefix, IList<int> values)
    {
        for (var i = 0; i < values.Count; i++) values[i] = SaveSystem.GetInt(prefix + i, 0);
    }

    /// <summary>Reads the roster, keeping only entries that name a partner; a count larger than what is
    /// stored reads what is there.</summary>
    private void LoadRoster()
    {
        var n = SaveSystem.GetInt("U_HuoBan_Count", 0);
        for (var i = 0; i < n && SaveSystem.HasKey("U_HuoBan_ID" + i); i++)
        {
            var id = SaveSystem.GetInt("U_HuoBan_ID" + i, 0);
            var lv = SaveSystem.GetInt("U_HuoBan_Lv" + i, 0);
            if (id < 0 || id >= PartnerCatalog.Count || tMan.U_HuoBan_ID.Contains(id))
            {
                Engine.Current.Log.Warning($"saved roster entry {i} names partner {id}, which is unknown or already owned; it was left out");
                continue;
            }
            tMan.U_HuoBan_ID.Add(id);
            tMan.U_HuoBan_Lv.Add(lv);
        }
    }
}
