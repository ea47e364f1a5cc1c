namespace IdleKeep.Platform.Ads;

/// <summary>Reports while an ad is on screen. A service may call these from any thread.</summary>
public interface IRewardAdInteractionListener
{
    void OnAdShow();
    void OnShowFailed(string message);
    void OnVideoComplete();
    void OnSkippedVideo();
    void OnRewardVerify(bool verified, int amount, string name);
    void OnAdClose();
}
