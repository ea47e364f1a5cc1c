namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The lifetime totals of the stats panel, in the order it lists them: the achievement counters,
    /// the time played, the stages cleared and the partners owned by quality.</summary>
    public static readonly (string Caption, Func<C_Main, string> Value)[] StatsTotals =
    {
        ("游戏时间", m => PlayTimeText(m.tGamePlayedTime)),
        ("通关关卡", m => tKX_Num(m.tEnemy_Lv)),
        ("累计金币", m => tKX_Num(m.tC_Achievement.Total_Gold)),
        ("累计攻击", m => tKX_Num(m.tC_Achievement.Total_Atk)),
        ("累计回复生命", m => tKX_Num(m.tC_Achievement.Total_Heal)),
        ("金币上限提升", m => tKX_Num(m.tC_Achievement.Total_GoldMax)),
        ("攻击上限提升", m => tKX_Num(m.tC_Achievement.Total_AtkMax)),
        ("生命上限提升", m => tKX_Num(m.tC_Achievement.Total_HpMax)),
        ("观看广告", m => tKX_Num(m.tC_Achievement.Total_WatchAD) + "次"),
        ("寻宝", m => tKX_Num(m.tC_Achievement.Total_XunBao) + "次"),
        ("拥有伙伴", m => m.PartnersByQuality()),
    };

    // "优秀 3  史诗 1  传说 0", each quality in its colour.
    private string PartnersByQuality() => string.Join("  ", Enumerable.Range(0, 3).Select(quality =>
        get_PinZhi_String(quality) + " " + tMan.U_HuoBan_ID.Count(id => tMan.All_tHuoBan_PinZhi[id] == quality)));
}
