using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public Slider slider_WaKuang = null!;

    // The step waits for itself 30 times a second: made once rather than at every wait.
    private TimerHandle? _waKuangStep;

    /// <summary>One step of the mining bar; a full bar pays out gold cards. Runs every 0.02 s for good.</summary>
    public void WaKuang_One()
    {
        if (isWaKuangIng)
        {
            WaKuang_Value += WK_Speed + 2;
            slider_WaKuang.Value = WaKuang_Value;
            if (WaKuang_Value >= 400)
            {
                WaKuang_Value = 0;
                slider_WaKuang.Value = 0;
                WaKuang_GetGold();
            }
        }
        Timer.Wait(0.02, _waKuangStep ??= WaKuang_One);
    }

    /// <summary>Two or three gold cards, 0.1 s apart, then the partners' mining skills.</summary>
    public void WaKuang_GetGold()
    {
        // The bound is drawn afresh before every pass, which gives a third card in half the cycles.
        for (var i = 0; i < Engine.Current.Random.Range(2, 4); i++) Timer.Wait(0.1 * i, MakeMiningCard);
        tSpell.inWaKuang_All();
    }

    private void MakeMiningCard()
    {
        var upper = (int)Math.Min((long)Gold_WK_Max + 1, int.MaxValue);
        var gold = Engine.Current.Random.Range(Gold_WK_Min, upper);
        give_One_Card_Gold(CappedSum(gold, tSpell.whenMakeGoldCard_All(), int.MaxValue));
    }

    public void change_Gold_WK_Max(int how) => Gold_WK_Max = CappedSum(Gold_WK_Max, how, CapLimit);

    public void change_Gold_WK_Min(int how) => Gold_WK_Min = CappedSum(Gold_WK_Min, how, CapLimit);

    /// <summary>Every 10 s the bank raises the gold cap by an amount that grows with its level.</summary>
    public void Bank_TimeByTime_MakeGold() => Timer.Wait(10, () =>
    {
        change_Gold_Max(BankAmount(tBuilding_Lv[0]));
        Bank_TimeByTime_MakeGold();
    });

    /// <summary>L + L·(L−1)/2 + 1 for a bank level L: 1, 2, 4, 7, 11 … held inside the cap limit.</summary>
    internal static int BankAmount(int level)
    {
        long l = level;
        return (int)Math.Clamp(l + l * (l - 1) / 2 + 1, 1, CapLimit);
    }
}
