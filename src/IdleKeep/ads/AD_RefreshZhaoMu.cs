/*
 * Ties AD_Wrapper's cycle to the tavern refresh: closing the ad runs after_watchAD_RefreshZhaoMu,
 * which refreshes, starts the cooldown and loads again.
 */
using IdleKeep.Platform.Ads;

namespace IdleKeep;

/// <summary>The ad for a tavern refresh.</summary>
public sealed class AD_RefreshZhaoMu : AD_Wrapper
{
    public AD_RefreshZhaoMu(C_Main main, IRewardedAdService service) : base(main, service, 3, AdSettings.TavernRefreshUnit) { }

    protected override void Reward() => Main.after_watchAD_RefreshZhaoMu();

    protected override RewardVideoAdListener NewLoadListener() => new RewardVideoAdListener_AD_RefreshZhaoMu(this);

    /// <summary>
    /// A new listener for each show, because one ends at its first close or failure; reused, it
    /// would swallow the next ad's close and with it the reward.
    /// </summary>
    protected override RewardAdInteractionListener NewInteractionListener() => new RewardAdInteractionListener_AD_RefreshZhaoMu(this);
}

public sealed class RewardVideoAdListener_AD_RefreshZhaoMu : RewardVideoAdListener
{
    public RewardVideoAdListener_AD_RefreshZhaoMu(AD_RefreshZhaoMu example) : base(example) { }
}

public sealed class RewardAdInteractionListener_AD_RefreshZhaoMu : RewardAdInteractionListener
{
    public RewardAdInteractionListener_AD_RefreshZhaoMu(AD_RefreshZhaoMu example) : base(example) { }
}
