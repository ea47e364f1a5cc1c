using System.Threading;
using IdleKeep.Platform;
using IdleKeep.Platform.Ads;

namespace IdleKeep;

/// <summary>Hears one shown ad. Reports may come from any thread and are posted to the main thread.
/// The ad ends once, by its close or by a failure, whichever comes first: a second close or a close
/// after a failure pays nothing.</summary>
public abstract class RewardAdInteractionListener : IRewardAdInteractionListener
{
    private int _ended;

    // Taken on the main thread, where the listener is made: a report may come from a thread that knows no engine.
    private readonly MainThreadWork _mainThread = Engine.Current.MainThread;

    protected RewardAdInteractionListener(AD_Wrapper example) => this.example = example;

    public AD_Wrapper example { get; }

    public void OnAdShow() => _mainThread.Post(() =>
    {
        if (!AdReports.StillRunning(example)) return;
        example.OnShown();
        Engine.Current.Log.Log($"ad slot {example.Slot}: ad of unit {example.NormalUnit} is on screen");
    });

    public void OnShowFailed(string message)
    {
        if (Interlocked.Exchange(ref _ended, 1) == 1) return;
        _mainThread.Post(() =>
        {
            if (AdReports.StillRunning(example)) example.OnShowFailed(message);
        });
    }

    public void OnVideoComplete() { }

    public void OnSkippedVideo() { }

    // The reward is paid on close whether or not the service verified it.
    public void OnRewardVerify(bool verified, int amount, string name) { }

    public void OnAdClose()
    {
        if (Interlocked.Exchange(ref _ended, 1) == 1) return;
        _mainThread.Post(() =>
        {
            if (AdReports.StillRunning(example)) example.OnClosed();
        });
    }
}
