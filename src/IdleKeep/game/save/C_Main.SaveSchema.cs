namespace IdleKeep;

public sealed partial class C_Main
{
    // Rows that other steps also use: the offline step reads the two timers, the avatar button writes the avatar.
    private static readonly IntKey SavedTavernRefresh = new("tZhaoMu_refreshTime", m => ref m.tZhaoMu_refreshTime, load: null);
    private static readonly IntKey SavedMiningSpeedUp = new("tUpSpeedWK_Time_have", m => ref m.tUpSpeedWK_Time_have, load: null);
    private static readonly IntKey SavedAvatar = new("Now_image_Man_ID", m => ref m.Now_image_Man_ID, (_, key) => LoadAvatar(key));
    private static readonly IntColumn SavedBuildingLevels = new("tBuilding_Lv", m => m.tBuilding_Lv, AsCount);

    /// <summary>Every key of a save, in the order <see cref="SaveGame"/> writes them and the file holds them.
    /// <see cref="LoadGame"/> reads them in the same order, so a rule that depends on an earlier key
    /// (Hp on Hp_Max, the tavern weights on the building levels, the enemy skills on the stage) finds it loaded.</summary>
    private static readonly SaveEntry[] SaveSchema =
    [
        new SavedGameMarker(SavedGameKey),
        new IntKey("Hp_Max", m => ref m.Hp_Max, Between(600, 1, CapLimit)),
        new IntKey("Atk_Max", m => ref m.Atk_Max, Between(60, 1, CapLimit)),
        new IntKey("Gold_Max", m => ref m.Gold_Max, Between(3000, 1, CapLimit)),
        new IntKey("Hp", m => ref m.Hp, (m, key) => LoadInt(key, m.Hp_Max, 0, m.Hp_Max)),
        new IntKey("Atk", m => ref m.Atk, (m, key) => LoadInt(key, 10, 0, m.Atk_Max)),
        new IntKey("Gold", m => ref m.Gold, (m, key) => LoadInt(key, 0, 0, m.Gold_Max)),
        new IntKey("tEnemy_Lv", m => ref m.tEnemy_Lv, AsCount),
        new IntKey("Gold_WK_Max", m => ref m.Gold_WK_Max, Between(StartGold_WK_Max, StartGold_WK_Max, CapLimit)),
        new IntKey("Gold_WK_Min", m => ref m.Gold_WK_Min, (m, key) => LoadInt(key, StartGold_WK_Min, StartGold_WK_Min, m.Gold_WK_Max)),
        new IntKey("XunBao_Count", m => ref m.XunBao_Count, AsCount),
        new IntKey("tGamePlayedTime", m => ref m.tGamePlayedTime, AsCount),
        new RosterEntry("U_HuoBan_Count", "U_HuoBan_ID", "U_HuoBan_Lv"),
        // The tavern itself empties a slot that offers no partner, and says so.
        new ArrayEntry(new IntColumn("ZhaoMu_HuoBan_ID", m => m.ZhaoMu_HuoBan_ID, AsStored),
            new BoolColumn("ZhaoMu_isBeSell", m => m.ZhaoMu_isBeSell)),
        SavedTavernRefresh,
        SavedMiningSpeedUp,
        new IntKey("tGuoGuanJiangLi_JinDu", m => ref m.tGuoGuanJiangLi_JinDu,
            (m, key) => LoadInt(key, 0, 0, m.tGuoGuanJiangLi_NeedGuanQia.Count)),
        // An unknown state is set back to in progress by the achievement panel, which says so.
        new ArrayEntry(new IntColumn("Achi_ZhuangTai", m => m.tC_Achievement.Achi_ZhuangTai, AsStored)),
        new IntKey("Total_Gold", m => ref m.tC_Achievement.Total_Gold, AsCount),
        new IntKey("Total_Atk", m => ref m.tC_Achievement.Total_Atk, AsCount),
        new IntKey("Total_Heal", m => ref m.tC_Achievement.Total_Heal, AsCount),
        new IntKey("Total_GoldMax", m => ref m.tC_Achievement.Total_GoldMax, AsCount),
        new IntKey("Total_AtkMax", m => ref m.tC_Achievement.Total_AtkMax, AsCount),
        new IntKey("Total_HpMax", m => ref m.tC_Achievement.Total_HpMax, AsCount),
        new IntKey("Total_WatchAD", m => ref m.tC_Achievement.Total_WatchAD, AsCount),
        new IntKey("Total_XunBao", m => ref m.tC_Achievement.Total_XunBao, AsCount),
        new IntKey("Total_GetHuoBanTime", m => ref m.tC_Achievement.Total_GetHuoBanTime, AsCount),
        new ArrayEntry(new IntColumn("Buy_HowTime", m => m.Buy_HowTime, AsCount)),
        new ArrayEntry(new IntColumn("AD_Cd_time", m => m.AD_Cd_time, (_, key, i) => LoadAdCooldown(key, i))),
        new ArrayEntry(SavedBuildingLevels) { Then = m => m.LoadedBuildings() },
        new ArrayEntry(new IntColumn("tEnemy_Skill", m => m.tEnemy_Skill, (m, key, i) => m.LoadEnemySkill(key, i)),
            new IntColumn("tEnemy_Skill_Lv", m => m.tEnemy_Skill_Lv, (m, key, i) => m.LoadEnemySkillLevel(key, i))),
        new ArrayEntry(new IntColumn("tHuoBan_Skill_Value_one", m => m.tHuoBan_Skill_Value_one, Between(0, 0, CapLimit))),
        new ArrayEntry(new IntColumn("tHuoBan_Skill_Value_two", m => m.tHuoBan_Skill_Value_two, Between(0, 0, CapLimit))),
        new ArrayEntry(new IntColumn("tHuoBan_Skill_Value_three", m => m.tHuoBan_Skill_Value_three, Between(0, 0, CapLimit))),
        new IntKey("howJiuGuanShuaXin", m => ref m.howJiuGuanShuaXin, AsCount),
        SavedAvatar,
        // The time stamp and whether the time server gave it; the offline step reads them.
        new SaveStep(m => m.WriteTimeStamp()),
    ];
}
