namespace IdleKeep.Platform.Ads;

/// <summary>A video the service has loaded; the game only hands it back to be shown.</summary>
public sealed class RewardedAd
{
    public RewardedAd(string unitId) => UnitId = unitId;

    public string UnitId { get; }
}
