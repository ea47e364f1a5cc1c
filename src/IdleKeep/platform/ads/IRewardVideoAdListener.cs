namespace IdleKeep.Platform.Ads;

/// <summary>Load reports. A service may call these from any thread.</summary>
public interface IRewardVideoAdListener
{
    void OnError(int code, string message);

    /// <summary>The ad is known but its video is not on the device yet.</summary>
    void OnRewardVideoAdLoad(RewardedAd ad);

    /// <summary>The video is on the device: the ad can be shown.</summary>
    void OnRewardVideoCached(RewardedAd ad);
}
