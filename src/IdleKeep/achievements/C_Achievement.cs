namespace IdleKeep;

/// <summary>Lifetime counters, the achievement table and the state of each achievement.</summary>
public sealed partial class C_Achievement
{
    public const int ZhuangTai_JinXing = 0, ZhuangTai_WanCheng = 1, ZhuangTai_YiLingQu = 2;

    public C_Main tMain = null!;

    public int Total_Gold, Total_Atk, Total_Heal, Total_GoldMax, Total_AtkMax, Total_HpMax;
    public int Total_WatchAD, Total_XunBao, Total_GetHuoBanTime;

    public List<string> Achi_Info = new();
    public List<string> Achi_Reward = new();
    public List<int> Achi_Need = new();

    /// <summary>State of each achievement: 0 in progress, 1 reward waiting, 2 reward claimed.</summary>
    public List<int> Achi_ZhuangTai = new();

    // Counters stop at the top of the 32-bit range instead of wrapping to negative.
    public void add_Total_Gold(int how) => Total_Gold = Raised(Total_Gold, how);
    public void add_Total_Atk(int how) => Total_Atk = Raised(Total_Atk, how);
    public void add_Total_Heal(int how) => Total_Heal = Raised(Total_Heal, how);
    public void add_Total_GoldMax(int how) => Total_GoldMax = Raised(Total_GoldMax, how);
    public void add_Total_AtkMax(int how) => Total_AtkMax = Raised(Total_AtkMax, how);
    public void add_Total_HpMax(int how) => Total_HpMax = Raised(Total_HpMax, how);
    public void add_Total_WatchAD(int how) => Total_WatchAD = Raised(Total_WatchAD, how);
    public void add_Total_XunBao(int how) => Total_XunBao = Raised(Total_XunBao, how);
    public void add_Total_GetHuoBanTime(int how) => Total_GetHuoBanTime = Raised(Total_GetHuoBanTime, how);

    private static int Raised(int counter, int how) => C_Main.CappedSum(counter, how, int.MaxValue);
}
