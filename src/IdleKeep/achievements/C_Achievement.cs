namespace IdleKeep;

/// <summary>Lifetime counters that the achievements read.</summary>
public sealed class C_Achievement
{
    public C_Main tMain = null!;

    public int Total_Gold, Total_Atk, Total_Heal, Total_GoldMax, Total_AtkMax, Total_HpMax;
}
