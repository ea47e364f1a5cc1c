namespace IdleKeep;

/// <summary>Lifetime counters that the achievements read.</summary>
public sealed class C_Achievement
{
    public C_Main tMain = null!;

    public int Total_Gold, Total_Atk, Total_Heal, Total_GoldMax, Total_AtkMax, Total_HpMax;
    public int Total_WatchAD, Total_XunBao, Total_GetHuoBanTime;

    /// <summary>State of each achievement: 0 in progress, 1 reward waiting, 2 reward claimed.</summary>
    public List<int> Achi_ZhuangTai = new();
}
