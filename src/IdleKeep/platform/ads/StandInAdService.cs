using System.Numerics;

namespace IdleKeep.Platform.Ads;

/// <summary>Plays "ads" inside the game, for a desktop without an ad network: a load is ready a moment
/// later, and showing covers the screen with a short countdown, then rewards and closes.</summary>
public sealed class StandInAdService : IRewardedAdService
{
    private readonly StandInAdPlayer _player;

    /// <summary>Builds the hidden overlay under <paramref name="canvas"/>.</summary>
    public StandInAdService(GameObject canvas)
    {
        var node = new GameObject("StandInAds", canvas) { Size = canvas.Size };
        _player = node.AddComponent<StandInAdPlayer>();
        _player.Build();
    }

    public StandInAdPlayer Player => _player;

    public void Initialise() => Engine.Current.Log.Log($"stand-in ad service started for app {AdSettings.AppId}");

    public void Load(AdRequest request, IRewardVideoAdListener listener) => _player.QueueLoad(request, listener);

    public void Show(RewardedAd ad, IRewardAdInteractionListener listener) => _player.Play(ad, listener);

    public void Toast(string message) => _player.ShowToast(message);
}
