namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The bank's payouts and the mine's yield over the time away, in 64 bits and held under the
    /// cap limit, then the welcome-back news with what was gained.</summary>
    public void LoadGame_Time_getLiXianGold(int howTime, int tUpSpeedTime)
    {
        long t = Math.Clamp(howTime, 0, SaveLoad_GetTime.MaxSecondsAway);
        long u = Math.Clamp(tUpSpeedTime, 0, SaveLoad_GetTime.MaxSecondsAway);
        var goldMaxBefore = Gold_Max;
        change_Gold_Max(HeldUnderCap(BankAmount(tBuilding_Lv[0]) * t / 10));
        offlineTally?.BankRaised(Gold_Max - goldMaxBefore);

        var average = ((long)Gold_WK_Max + Gold_WK_Min) / 2;
        var mined = (long)(average * t * 0.25);
        var spedUp = u >= 1 ? (long)(average * u * 0.25 * 0.25) : 0;
        var gold = HeldUnderCap(mined + spedUp);
        offlineTally?.Mined(gold, Gold_Max - Gold);
        change_Gold(gold);
        AwayNews("欢迎回来！离线获得了 " + tKX_Num(gold) + (u >= 1 ? " 金币(包括加速挖矿)" : " 金币"));
    }

    private static int HeldUnderCap(long amount) => (int)Math.Clamp(amount, 0, CapLimit);
}
