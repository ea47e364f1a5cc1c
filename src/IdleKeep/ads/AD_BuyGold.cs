/*
 * Ties AD_Wrapper's cycle to the shop's gold bonus: closing the ad runs after_watchAD_BuyGold,
 * which pays and then asks this wrapper for its next video.
 */
using IdleKeep.Platform.Ads;

namespace IdleKeep;

/// <summary>The ad for gold from the shop.</summary>
public sealed class AD_BuyGold : AD_Wrapper
{
    public AD_BuyGold(C_Main main, IRewardedAdService service) : base(main, service, 0, AdSettings.GoldUnit) { }

    protected override void Reward() => Main.after_watchAD_BuyGold();

    /// <summary>
    /// A new listener for each load, because one accepts just its first cached report and would
    /// drop the next video.
    /// </summary>
    protected override RewardVideoAdListener NewLoadListener() => new RewardVideoAdListener_GetGold(this);

    protected override RewardAdInteractionListener NewInteractionListener() => new RewardAdInteractionListener_GetGold(this);
}

public sealed class RewardVideoAdListener_GetGold : RewardVideoAdListener
{
    public RewardVideoAdListener_GetGold(AD_BuyGold example) : base(example) { }
}

public sealed class RewardAdInteractionListener_GetGold : RewardAdInteractionListener
{
    public RewardAdInteractionListener_GetGold(AD_BuyGold example) : base(example) { }
}
