using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    // Scene references: the three ask dialogs and the two main-screen offers.
    public GameObject image_ADAsk_WKSpeed = null!;
    public GameObject image_ADAsk_AddXunBaoCount = null!;
    public GameObject image_ADAsk_RefreshZhaoMu = null!;
    public GameObject btn_AD_1_UpWKSpeed = null!;
    public GameObject btn_AD_2_AddXunBaoCount = null!;

    public void click_Ask_AD_WKSpeed() => image_ADAsk_WKSpeed.SetActive(true);
    public void click_Ask_AD_WKSpeed_No() => image_ADAsk_WKSpeed.SetActive(false);
    /// <summary>
    /// The reward passed here must be the one the wrapper's Reward calls, or the partner route and
    /// the ad route would pay differently.
    /// </summary>
    public void click_Ask_AD_WKSpeed_Yes() => AcceptAsk(image_ADAsk_WKSpeed, after_watchAD_UpWKSpeed, tAD_UpSpeedWK);

    public void click_Ask_AD_AddXunBaoCount() => image_ADAsk_AddXunBaoCount.SetActive(true);
    public void click_Ask_AD_AddXunBaoCount_No() => image_ADAsk_AddXunBaoCount.SetActive(false);
    public void click_Ask_AD_AddXunBaoCount_Yes() => AcceptAsk(image_ADAsk_AddXunBaoCount, after_watchAD_AddXunBaoCount, tAD_AddXBcount);

    public void click_Ask_AD_RefreshZhaoMu() => image_ADAsk_RefreshZhaoMu.SetActive(true);
    public void click_Ask_AD_RefreshZhaoMu_No() => image_ADAsk_RefreshZhaoMu.SetActive(false);
    public void click_Ask_AD_RefreshZhaoMu_Yes() => AcceptAsk(image_ADAsk_RefreshZhaoMu, after_watchAD_RefreshZhaoMu, tAD_RefreshZhaoMu);

    /// <summary>A partner may pay the bonus without the ad; otherwise the ad plays and its close pays.</summary>
    private void AcceptAsk(GameObject dialog, Action reward, AD_Wrapper? ad)
    {
        dialog.SetActive(false);
        PayOrShow(reward, ad);
    }

    /// <summary>Every way to an ad's bonus, the partner's skip too, first asks whether an ad is on screen.</summary>
    internal void PayOrShow(Action reward, AD_Wrapper? ad)
    {
        if (RefusedWhileAnAdPlays(ad, "bonus")) return;
        if (tSpell.beforeWatchAD_All()) reward();
        else ad?.ShowRewardAd();
    }

    /// <summary>One ad at a time, counting the short grace after a reward: a bonus paid now would clear the flag the
    /// pause rule reads while the ad on screen still plays. True, with a toast, when the ask is refused.</summary>
    internal bool RefusedWhileAnAdPlays(AD_Wrapper? ad, string asked)
    {
        if (!isWatchingAD) return false;
        var slot = ad == null ? "an ad not set up yet" : $"ad slot {ad.Slot}";
        Engine.Current.Log.Log($"{slot}: {asked} asked while another ad is on screen; refused, this slot's video stays as it was");
        ad?.ToastBusy();
        return true;
    }
}
