/*
 * Builds the four rewarded-ad wrappers and runs the tick that counts their cooldowns down. set_AD
 * needs adService assigned first; it initialises the service, then after a delay creates the
 * wrappers and requests a first video for each. A cached video raises its slot's flag in
 * if_have_tAD, which the tick reads beside AD_Cd_time before it shows an offer.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Ads;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>
    /// Indexes into if_have_tAD and AD_Cd_time; the wrapper constructors repeat these numbers as
    /// literals, so change both together.
    /// </summary>
    public const int AdSlot_BuyGold = 0, AdSlot_UpSpeedWK = 1, AdSlot_AddXBcount = 2, AdSlot_RefreshZhaoMu = 3;
    public const double AdWrappersDelay = 10;
    public const int AdButtonsAfterPlaySeconds = 600;

    /// <summary>Whatever plays the ads: the host's, which the scene hands over.</summary>
    public IRewardedAdService adService = null!;

    // Absent until a while after start-up, and for good without stored consent.
    public AD_BuyGold? tAD_BuyGold;
    public AD_UpSpeedWK? tAD_UpSpeedWK;
    public AD_AddXBcount? tAD_AddXBcount;
    public AD_RefreshZhaoMu? tAD_RefreshZhaoMu;

    public void set_AD()
    {
        Array.Fill(if_have_tAD, false);
        adService.Initialise();
        Timer.Wait(AdWrappersDelay, () =>
        {
            // Consent is read once, when the delay ends: given within the first ten seconds it
            // still counts, given later it has no effect until set_AD runs again.
            if (!SaveSystem.GetBool(YSZC.AgreeKey))
            {
                Engine.Current.Log.Log("no stored consent: rewarded ads stay off for this run");
                return;
            }
            tAD_BuyGold = new AD_BuyGold(this, adService);
            tAD_UpSpeedWK = new AD_UpSpeedWK(this, adService);
            tAD_AddXBcount = new AD_AddXBcount(this, adService);
            tAD_RefreshZhaoMu = new AD_RefreshZhaoMu(this, adService);
            tAD_BuyGold.LoadNormalRewardAdV();
            tAD_UpSpeedWK.LoadNormalRewardAdV();
            tAD_AddXBcount.LoadNormalRewardAdV();
            tAD_RefreshZhaoMu.LoadNormalRewardAdV();
        });
    }

    public void qor_load_AD_BuyGold() => tAD_BuyGold?.LoadNormalRewardAdV();
    public void qor_load_AD_UpSpeedWK() => tAD_UpSpeedWK?.LoadNormalRewardAdV();
    public void qor_load_AD_AddXBcount() => tAD_AddXBcount?.LoadNormalRewardAdV();
    public void qor_load_AD_RefreshZhaoMu() => tAD_RefreshZhaoMu?.LoadNormalRewardAdV();

    /// <summary>Every second: cooldowns run down, and after ten minutes of play the two main-screen
    /// offers show while their ad is ready and cooled down.</summary>
    public void TimeGo_AD_Cd_time() => Timer.Wait(1, () =>
    {
        for (var i = 0; i < AD_Cd_time.Length; i++)
        {
            if (AD_Cd_time[i] > 0) AD_Cd_time[i]--;
            // A cooldown of 1 has just dropped to 0 and passes, so its offer can show in this same
            // tick; one of 2 waits another second.
            if (AD_Cd_time[i] > 0) continue;
            AD_Cd_time[i] = 0;
            if (tGamePlayedTime < AdButtonsAfterPlaySeconds) continue;
            if (i == AdSlot_UpSpeedWK && if_have_tAD[i]) btn_AD_1_UpWKSpeed.SetActive(true);
            if (i == AdSlot_AddXBcount && if_have_tAD[i]) btn_AD_2_AddXunBaoCount.SetActive(true);
        }
        // Each tick arms the next, so start this once: a second chain would run the cooldowns down
        // twice as fast.
        TimeGo_AD_Cd_time();
    });
}
