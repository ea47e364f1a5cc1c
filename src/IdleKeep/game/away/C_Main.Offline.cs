namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>Pays for the seconds spent away: cooldowns and timers move on, tavern refreshes pile up,
    /// partners act, the bank and the mine produce.</summary>
    public void LoadGame_Time(int seconddiff)
    {
        // A negative span (a stamp in the future or unreadable) pays nothing and says nothing, but the
        // saved timers resume where they were.
        var d = Math.Max(0, seconddiff);
        for (var i = 0; i < AD_Cd_time.Length; i++)
        {
            AD_Cd_time[i] = CappedSum(AD_Cd_time[i], -d, int.MaxValue);
            if (AD_Cd_time[i] <= 2) AD_Cd_time[i] = 3;
        }

        // Past the hour the count is held just short of it, so a free refresh comes soon after the start.
        var refresh = (long)LoadInt(SavedTavernRefresh.Key, 0, 0, ZhaoMu_RefreshSeconds) + d;
        tZhaoMu_refreshTime = refresh <= ZhaoMu_RefreshSeconds ? (int)refresh : ZhaoMu_RefreshSeconds - 20;

        var speedUp = LoadInt(SavedMiningSpeedUp.Key, 0, 0, AdSpeedUpSeconds);
        tUpSpeedWK_Time_have = Math.Max(0, speedUp - d);
        if (tUpSpeedWK_Time_have > 0)
        {
            StartWKSpeed();
            AwayNews(SpeedUpNews);
        }
        else StopWKSpeed();
        if (seconddiff < 0) return;
        var spedUpSeconds = Math.Min(speedUp, d);

        if (d > ZhaoMu_RefreshSeconds)
            howJiuGuanShuaXin = CappedSum(howJiuGuanShuaXin, d >= 46_800 ? 12 : d / ZhaoMu_RefreshSeconds, int.MaxValue);

        LoadGame_Time_getLiXianSkill(d);
        LoadGame_Time_getLiXianGold(d, spedUpSeconds);
    }
}
