using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>Written as true by every save; its presence means a saved game exists.</summary>
    public const string SavedGameKey = "tGameSaveData";

    public const string SavedNews = "游戏已保存！（每隔一段时间也会自动保存）";

    public Button btn_ToSave = null!;

    /// <summary>Writes the whole game into the store, key by key in a fixed order, and stamps it; without
    /// network time the store goes to the file at once.</summary>
    public void SaveGame()
    {
        SaveSystem.SetBool(SavedGameKey, true);
        SaveSystem.SetInt("Hp_Max", Hp_Max);
        SaveSystem.SetInt("Atk_Max", Atk_Max);
        SaveSystem.SetInt("Gold_Max", Gold_Max);
        SaveSystem.SetInt("Hp", Hp);
        SaveSystem.SetInt("Atk", Atk);
        SaveSystem.SetInt("Gold", Gold);
        SaveSystem.SetInt("tEnemy_Lv", tEnemy_Lv);
        SaveSystem.SetInt("Gold_WK_Max", Gold_WK_Max);
        SaveSystem.SetInt("Gold_WK_Min", Gold_WK_Min);
        SaveSystem.SetInt("XunBao_Count", XunBao_Count);
        SaveSystem.SetInt("tGamePlayedTime", tGamePlayedTime);
        SaveSystem.SetInt("U_HuoBan_Count", tMan.U_HuoBan_ID.Count);
        SaveList("U_HuoBan_ID", tMan.U_HuoBan_ID);
        SaveList("U_HuoBan_Lv", tMan.U_HuoBan_Lv);
        for (var i = 0; i < ZhaoMu_HuoBan_ID.Length; i++)
        {
            SaveSystem.SetInt("ZhaoMu_HuoBan_ID" + i, ZhaoMu_HuoBan_ID[i]);
            SaveSystem.SetBool("ZhaoMu_isBeSell" + i, ZhaoMu_isBeSell[i]);
        }
        SaveSystem.SetInt("tZhaoMu_refreshTime", tZhaoMu_refreshTime);
        SaveSystem.SetInt("tUpSpeedWK_Time_have", tUpSpeedWK_Time_have);
        SaveSystem.SetInt("tGuoGuanJiangLi_JinDu", tGuoGuanJiangLi_JinDu);
        var a = tC_Achievement;
        SaveList("Achi_ZhuangTai", a.Achi_ZhuangTai);
        SaveSystem.SetInt("Total_Gold", a.Total_Gold);
        SaveSystem.SetInt("Total_Atk", a.Total_Atk);
        SaveSystem.SetInt("Total_Heal", a.Total_Heal);
        SaveSystem.SetInt("Total_GoldMax", a.Total_GoldMax);
        SaveSystem.SetInt("Total_AtkMax", a.Total_AtkMax);
        SaveSystem.SetInt("Total_HpMax", a.Total_HpMax);
        SaveSystem.SetInt("Total_WatchAD", a.Total_WatchAD);
        SaveSystem.SetInt("Total_XunBao", a.Total_XunBao);
        SaveSystem.SetInt("Total_GetHuoBanTime", a.Total_GetHuoBanTime);
        SaveList("Buy_HowTime", Buy_HowTime);
        SaveList("AD_Cd_time", AD_Cd_time);
        SaveList("tBuilding_Lv", tBuilding_Lv);
        for (var i = 0; i < tEnemy_Skill.Length; i++)
        {
            SaveSystem.SetInt("tEnemy_Skill" + i, tEnemy_Skill[i]);
            SaveSystem.SetInt("tEnemy_Skill_Lv" + i, tEnemy_Skill_Lv[i]);
        }
        SaveList("tHuoBan_Skill_Value_one", tHuoBan_Skill_Value_one);
        SaveList("tHuoBan_Skill_Value_two", tHuoBan_Skill_Value_two);
        SaveList("tHuoBan_Skill_Value_three", tHuoBan_Skill_Value_three);
        SaveSystem.SetInt("howJiuGuanShuaXin", howJiuGuanShuaXin);
        SaveSystem.SetInt("Now_image_Man_ID", Now_image_Man_ID);
        SaveTimeStamp();
    }

    // Quitting saves the state of this moment, not that of the last autosave up to 30 s ago. SaveGame writes
    // the file, and the store skips a write with nothing new, so this is the one write of the quit.
    protected internal override void OnApplicationQuit()
    {
        if (tMan == null) return;
        SaveGame();
    }

    private static void SaveList(string prefix, IReadOnlyList<int> values)
    {
        for (var i = 0; i < values.Count; i++) SaveSystem.SetInt(prefix + i, values[i]);
    }

    public void click_toSave()
    {
        if (tToSaveCD > 0)
        {
            show_News("手动保存过于频繁，请隔" + tToSaveCD + "秒后再试");
            return;
        }
        SaveGame();
        show_News(SavedNews);
        tToSaveCD = 20;
        TimeGo_Min_tToSaveCD();
    }

    public void TimeGo_Min_tToSaveCD() => Timer.Wait(1, () =>
    {
        tToSaveCD--;
        if (tToSaveCD > 0) TimeGo_Min_tToSaveCD();
    });

    public void TimeGo_AutoSave() => Timer.Wait(30, () =>
    {
        SaveGame();
        TimeGo_AutoSave();
    });

    public void waitShowSaveBtn() => Timer.Wait(10, () => btn_ToSave.GameObject.SetActive(true));
}
