/*
 * Defines the layout that timeline rows share: a column's place in the list is its index in the
 * row array and its order in the CSV. The timeline runs each reader in turn to fill a row, while
 * the plateau finder looks columns up by name, so renaming one compiles but throws when it is
 * read. Readers only look at the game and the tally; the price columns rely on the timeline having
 * the shop work out its prices first.
 */
namespace IdleKeep.Lab;

/// <summary>The timeline's columns after the minute and the hours, in file order: each a name and how it is
/// read off the game and the lab's tally.</summary>
internal static class TimelineColumns
{
    /// <summary>
    /// Values are stored as long, so flags become 1 or 0, and the plateau finder tests boss_stage
    /// against 1. The enemy level counts from zero: level 9 is written as stage 10. The game_open
    /// reader can return a constant 1 because rows for a closed game are copied from the last row
    /// and have this cell set to 0.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<C_Main, PlayTally, long> Read)> All = new (string, Func<C_Main, PlayTally, long>)[]
    {
        ("gold", (m, _) => m.Gold),
        ("gold_cap", (m, _) => m.Gold_Max),
        ("attack", (m, _) => m.Atk),
        ("attack_cap", (m, _) => m.Atk_Max),
        ("hp", (m, _) => m.Hp),
        ("hp_cap", (m, _) => m.Hp_Max),
        ("mining_min", (m, _) => m.Gold_WK_Min),
        ("mining_max", (m, _) => m.Gold_WK_Max),
        ("treasure_tries", (m, _) => m.XunBao_Count),
        ("tavern_refreshes", (m, _) => m.howJiuGuanShuaXin),
        ("cards_lying", (m, _) => m.howCardNow),
        ("bank_lv", (m, _) => m.tBuilding_Lv[C_Main.Building_Bank]),
        ("tavern_lv", (m, _) => m.tBuilding_Lv[C_Main.Building_Tavern]),
        ("mining_min_lv", (m, _) => m.tBuilding_Lv[C_Main.Building_MiningMin]),
        ("mining_max_lv", (m, _) => m.tBuilding_Lv[C_Main.Building_MiningMax]),
        ("shop_hp_cap", (m, _) => m.Buy_HowTime[C_Main.Goods_HpMax]),
        ("shop_attack_cap", (m, _) => m.Buy_HowTime[C_Main.Goods_AtkMax]),
        ("shop_attack", (m, _) => m.Buy_HowTime[C_Main.Goods_Atk]),
        ("shop_heal", (m, _) => m.Buy_HowTime[C_Main.Goods_Heal]),
        ("shop_ad_gold", (m, _) => m.Buy_HowTime[C_Main.Goods_AdGold]),
        ("shop_gold_cap", (m, _) => m.Buy_HowTime[C_Main.Goods_GoldMax]),
        ("stage", (m, _) => m.tEnemy_Lv + 1),
        ("partners_excellent", (m, _) => PartnersOf(m, Quality.Excellent)),
        ("partners_epic", (m, _) => PartnersOf(m, Quality.Epic)),
        ("partners_legendary", (m, _) => PartnersOf(m, Quality.Legendary)),
        ("partners_total", (m, _) => m.tMan.U_HuoBan_ID.Count),
        ("partner_levels", (m, _) => m.tMan.U_HuoBan_Lv.Sum()),
        ("achievements_claimed", (m, _) => m.tC_Achievement.Achi_ZhuangTai.Count(s => s == C_Achievement.ZhuangTai_YiLingQu)),
        ("total_gold", (m, _) => m.tC_Achievement.Total_Gold),
        ("fights_won", (_, t) => t.Won),
        ("fights_lost", (_, t) => t.Lost),
        ("enemy_hp", (m, _) => StageEnemy(m).Hp),
        ("enemy_attack", (m, _) => StageEnemy(m).Atk),
        ("boss_stage", (m, _) => IsBossStage(m) ? 1 : 0),
        ("spent_shop", (_, t) => t.Spent(Sink.Shop)),
        ("spent_buildings", (_, t) => t.Spent(Sink.Buildings)),
        ("spent_tavern", (_, t) => t.Spent(Sink.Tavern)),
        ("treasure_hunts", (m, _) => m.tC_Achievement.Total_XunBao),
        ("price_hp_cap", (m, _) => m.tGoods_Price[C_Main.Goods_HpMax]),
        ("price_attack_cap", (m, _) => m.tGoods_Price[C_Main.Goods_AtkMax]),
        ("price_attack", (m, _) => m.tGoods_Price[C_Main.Goods_Atk]),
        ("price_heal", (m, _) => m.tGoods_Price[C_Main.Goods_Heal]),
        ("price_gold_cap", (m, _) => m.tGoods_Price[C_Main.Goods_GoldMax]),
        ("ads_watched", (m, _) => m.tC_Achievement.Total_WatchAD),
        ("game_open", (_, _) => 1),
    };

    /// <summary>
    /// Must stay below the list: static fields initialise in textual order, and the lookup would
    /// otherwise meet a null list.
    /// </summary>
    public static readonly int Open = IndexOf("game_open");

    /// <summary>
    /// Matches the exact, case-sensitive name by linear search; if two columns shared a name, the
    /// first would win.
    /// </summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Name == name) return i;
        // Throwing stops a misspelt name from silently reading another column.
        throw new ArgumentException($"the timeline has no column '{name}'", nameof(name));
    }

    /// <summary>Distinct partners owned of one quality.</summary>
    public static int PartnersOf(C_Main main, int quality)
    {
        var count = 0;
        // A partner's id indexes the catalog's quality table. Roster entries are counted without
        // checking for repeats, so the result is distinct partners only while the roster holds
        // each id once.
        foreach (var id in main.tMan.U_HuoBan_ID)
            if (main.tMan.All_tHuoBan_PinZhi[id] == quality) count++;
        return count;
    }

    /// <summary>The stage's enemy at full strength, as the fight panel puts it up when it opens.</summary>
    public static (int Hp, int Atk) StageEnemy(C_Main main) => BalanceTable.Current.Enemy(C_Main.EnemyOfStage(main.tEnemy_Lv));

    /// <summary>A boss carries a boss skill (100 and up) in its first slot.</summary>
    public static bool IsBossStage(C_Main main) => main.tEnemy_Skill[0] >= 100;
}
