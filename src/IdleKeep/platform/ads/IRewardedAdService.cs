namespace IdleKeep.Platform.Ads;

/// <summary>A rewarded-video ad service, whatever plays the ads.</summary>
public interface IRewardedAdService
{
    void Initialise();

    void Load(AdRequest request, IRewardVideoAdListener listener);

    void Show(RewardedAd ad, IRewardAdInteractionListener listener);

    /// <summary>A short message that disappears by itself.</summary>
    void Toast(string message);
}
