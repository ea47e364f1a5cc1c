/*
 * Pays the four ad bonuses, reached from a wrapper's Reward when its ad closes or straight from
 * AcceptAsk. Each method applies its bonus, sets its slot's cooldown, counts the ad and ends in
 * FinishAdReward, which loads the next video and releases isWatchingAD.
 */
namespace IdleKeep;

public sealed partial class C_Main
{
    public const int AdCd_BuyGold = 300, AdCd_UpWKSpeed = 86_800, AdCd_AddXunBaoCount = 3_600, AdCd_RefreshZhaoMu = 300;
    public const int AdSpeedUpSeconds = 86_400;
    public const int AdXunBaoTries = 7;
    public const string AdXunBaoNews = "获得了 7 次寻宝次数！";

    public void after_watchAD_BuyGold()
    {
        // Read once, so the amount announced is the amount paid.
        var gold = AdGoldAmount();
        change_Gold(gold);
        // The shop is usually still open behind the ad.
        show_Shop_Gold();
        show_News("观看广告，获得了" + tKX_Num(gold) + "金币！");
        Buy_HowTime[Goods_AdGold] = CappedSum(Buy_HowTime[Goods_AdGold], 1, int.MaxValue);
        AD_Cd_time[AdSlot_BuyGold] = AdCd_BuyGold;
        image_Shop_Goods[Goods_AdGold].SetActive(false);
        AfterAdReward(tAD_BuyGold);
    }

    public void after_watchAD_UpWKSpeed()
    {
        // Sets a full 24 hours, replacing any time left rather than adding to it; the cooldown of
        // 86,800 s outlasts it by 400 s.
        tUpSpeedWK_Time_have = AdSpeedUpSeconds;
        AD_Cd_time[AdSlot_UpSpeedWK] = AdCd_UpWKSpeed;
        CountAdWatched();
        UpWKSpeed();
        FinishAdReward(tAD_UpSpeedWK);
    }

    public void after_watchAD_AddXunBaoCount()
    {
        change_XunBaoCount(AdXunBaoTries);
        btn_AD_2_AddXunBaoCount.SetActive(false);
        AD_Cd_time[AdSlot_AddXBcount] = AdCd_AddXunBaoCount;
        show_News(AdXunBaoNews);
        AfterAdReward(tAD_AddXBcount);
    }

    public void after_watchAD_RefreshZhaoMu()
    {
        ZhaoMu_Refresh();
        AD_Cd_time[AdSlot_RefreshZhaoMu] = AdCd_RefreshZhaoMu;
        AfterAdReward(tAD_RefreshZhaoMu);
    }

    private void AfterAdReward(AD_Wrapper? ad)
    {
        CountAdWatched();
        FinishAdReward(ad);
    }

    private void CountAdWatched() =>
        tC_Achievement.Total_WatchAD = CappedSum(tC_Achievement.Total_WatchAD, 1, int.MaxValue);

    // Also after a partner paid the bonus without an ad, so the slot is ready again later.
    private void FinishAdReward(AD_Wrapper? ad)
    {
        tSpell.afterWatchAd_All();
        ad?.LoadNormalRewardAdV();
        // Until this fires ShowRewardAd refuses every slot, so a new ad cannot start in the first
        // 0.1 s after a reward.
        Timer.Wait(0.1, () => isWatchingAD = false);
    }
}
