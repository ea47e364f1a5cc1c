/*
 * Ties AD_Wrapper's cycle to the mining speed-up: closing the ad runs after_watchAD_UpWKSpeed,
 * which starts the boost and loads the next video.
 */
using IdleKeep.Platform.Ads;

namespace IdleKeep;

/// <summary>The ad for the mining speed-up.</summary>
public sealed class AD_UpSpeedWK : AD_Wrapper
{
    /// <summary>
    /// Slot 1 must equal AdSlot_UpSpeedWK: the wrapper raises if_have_tAD[1], and the one-second
    /// tick reads that entry to show the speed-up offer.
    /// </summary>
    public AD_UpSpeedWK(C_Main main, IRewardedAdService service) : base(main, service, 1, AdSettings.SpeedUpUnit) { }

    protected override void Reward() => Main.after_watchAD_UpWKSpeed();

    protected override RewardVideoAdListener NewLoadListener() => new RewardVideoAdListener_AD_UpSpeedWK(this);

    protected override RewardAdInteractionListener NewInteractionListener() => new RewardAdInteractionListener_AD_UpSpeedWK(this);
}

public sealed class RewardVideoAdListener_AD_UpSpeedWK : RewardVideoAdListener
{
    public RewardVideoAdListener_AD_UpSpeedWK(AD_UpSpeedWK example) : base(example) { }
}

public sealed class RewardAdInteractionListener_AD_UpSpeedWK : RewardAdInteractionListener
{
    public RewardAdInteractionListener_AD_UpSpeedWK(AD_UpSpeedWK example) : base(example) { }
}
