using System.Threading;
using IdleKeep.Platform;
using IdleKeep.Platform.Ads;

namespace IdleKeep;

/// <summary>Hears one load request. Reports may come from any thread; the one that matters is posted
/// to the main thread, and only its first arrival counts.</summary>
public abstract class RewardVideoAdListener : IRewardVideoAdListener
{
    private int _cached;

    // Taken on the main thread, where the listener is made: a report may come from a thread that knows no engine.
    private readonly MainThreadWork _mainThread = Engine.Current.MainThread;

    protected RewardVideoAdListener(AD_Wrapper example) => this.example = example;

    public AD_Wrapper example { get; }

    public void OnError(int code, string message) =>
        _mainThread.Post(() => Engine.Current.Log.Warning($"ad slot {example.Slot}: load failed ({code} {message}); the offer stays hidden"));

    public void OnRewardVideoAdLoad(RewardedAd ad) { }

    public void OnRewardVideoCached(RewardedAd ad)
    {
        if (Interlocked.Exchange(ref _cached, 1) == 1) return;
        _mainThread.Post(() =>
        {
            if (AdReports.StillRunning(example)) example.OnCached(ad);
        });
    }
}
