/*
 * Binds the load, show and reward cycle of AD_Wrapper to the treasure-hunt bonus; the two listener
 * classes only narrow the wrapper type and leave the report handling to their bases.
 */
using IdleKeep.Platform.Ads;

namespace IdleKeep;

/// <summary>The ad for seven treasure-hunt tries.</summary>
public sealed class AD_AddXBcount : AD_Wrapper
{
    /// <summary>
    /// Slot 2 must equal AdSlot_AddXBcount, or the ready flag and the cooldown would belong to
    /// different bonuses.
    /// </summary>
    public AD_AddXBcount(C_Main main, IRewardedAdService service) : base(main, service, 2, AdSettings.TreasureTriesUnit) { }

    protected override void Reward() => Main.after_watchAD_AddXunBaoCount();

    protected override RewardVideoAdListener NewLoadListener() => new RewardVideoAdListener_AD_AddXBcount(this);

    protected override RewardAdInteractionListener NewInteractionListener() => new RewardAdInteractionListener_AD_AddXBcount(this);
}

public sealed class RewardVideoAdListener_AD_AddXBcount : RewardVideoAdListener
{
    public RewardVideoAdListener_AD_AddXBcount(AD_AddXBcount example) : base(example) { }
}

public sealed class RewardAdInteractionListener_AD_AddXBcount : RewardAdInteractionListener
{
    public RewardAdInteractionListener_AD_AddXBcount(AD_AddXBcount example) : base(example) { }
}
