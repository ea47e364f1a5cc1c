namespace IdleKeep.Lab;

/// <summary>The timeline's columns after the minute and the hours, in file order: each a name and how it is
/// read off the game.</summary>
internal static class TimelineColumns
{
    public static readonly IReadOnlyList<(string Name, Func<C_Main, int> Read)> All = new (string, Func<C_Main, int>)[]
    {
        ("gold", m => m.Gold),
        ("gold_cap", m => m.Gold_Max),
        ("attack", m => m.Atk),
        ("attack_cap", m => m.Atk_Max),
        ("hp", m => m.Hp),
        ("hp_cap", m => m.Hp_Max),
        ("mining_min", m => m.Gold_WK_Min),
        ("mining_max", m => m.Gold_WK_Max),
        ("treasure_tries", m => m.XunBao_Count),
        ("tavern_refreshes", m => m.howJiuGuanShuaXin),
        ("cards_lying", m => m.howCardNow),
        ("bank_lv", m => m.tBuilding_Lv[C_Main.Building_Bank]),
        ("tavern_lv", m => m.tBuilding_Lv[C_Main.Building_Tavern]),
        ("mining_min_lv", m => m.tBuilding_Lv[C_Main.Building_MiningMin]),
        ("mining_max_lv", m => m.tBuilding_Lv[C_Main.Building_MiningMax]),
        ("shop_hp_cap", m => m.Buy_HowTime[C_Main.Goods_HpMax]),
        ("shop_attack_cap", m => m.Buy_HowTime[C_Main.Goods_AtkMax]),
        ("shop_attack", m => m.Buy_HowTime[C_Main.Goods_Atk]),
        ("shop_heal", m => m.Buy_HowTime[C_Main.Goods_Heal]),
        ("shop_ad_gold", m => m.Buy_HowTime[C_Main.Goods_AdGold]),
        ("shop_gold_cap", m => m.Buy_HowTime[C_Main.Goods_GoldMax]),
        ("stage", m => m.tEnemy_Lv + 1),
        ("partners_excellent", m => PartnersOf(m, Quality.Excellent)),
        ("partners_epic", m => PartnersOf(m, Quality.Epic)),
        ("partners_legendary", m => PartnersOf(m, Quality.Legendary)),
        ("partners_total", m => m.tMan.U_HuoBan_ID.Count),
        ("partner_levels", m => m.tMan.U_HuoBan_Lv.Sum()),
        ("achievements_claimed", m => m.tC_Achievement.Achi_ZhuangTai.Count(s => s == C_Achievement.ZhuangTai_YiLingQu)),
        ("total_gold", m => m.tC_Achievement.Total_Gold),
    };

    /// <summary>The columns whose change means the player got on: what only the bank's clock moves (the gold
    /// cap) and what comes and goes (gold, hit points, cards, tries) are left out.</summary>
    public static readonly IReadOnlyList<string> Progress = new[]
    {
        "attack", "attack_cap", "hp_cap", "mining_min", "mining_max", "bank_lv", "tavern_lv", "mining_min_lv", "mining_max_lv",
        "shop_hp_cap", "shop_attack_cap", "shop_attack", "shop_gold_cap", "stage", "partner_levels", "achievements_claimed",
    };

    public static int IndexOf(string name)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Name == name) return i;
        throw new ArgumentException($"the timeline has no column '{name}'", nameof(name));
    }

    /// <summary>Distinct partners owned of one quality.</summary>
    public static int PartnersOf(C_Main main, int quality)
    {
        var count = 0;
        foreach (var id in main.tMan.U_HuoBan_ID)
            if (main.tMan.All_tHuoBan_PinZhi[id] == quality) count++;
        return count;
    }
}
