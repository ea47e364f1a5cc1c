namespace IdleKeep.Platform.Ads;

/// <summary>What the game asks the ad service to load: one rewarded video of an ad unit.</summary>
public sealed record AdRequest(
    string UnitId,
    int ImageWidth,
    int ImageHeight,
    string RewardName,
    int RewardAmount,
    string UserId,
    string MediaExtra,
    bool ExpressIfPossible,
    bool Muted);
