using System.Threading.Tasks;
using IdleKeep.Platform.Ads;

namespace IdleKeep.Platform.Headless;

/// <summary>A service for tests: loads are ready at once unless told to fail, a shown ad stays open
/// until <see cref="Close"/>, and every request is recorded.</summary>
public sealed class FakeRewardedAdService : IRewardedAdService
{
    private readonly List<IRewardAdInteractionListener> _shows = new();

    public bool FailNextLoad { get; set; }
    public bool FailNextShow { get; set; }

    /// <summary>Loads that have not been answered stay here until <see cref="ReportCached"/>.</summary>
    public bool HoldLoads { get; set; }

    public List<AdRequest> Loads { get; } = new();
    public List<(AdRequest Request, IRewardVideoAdListener Listener)> HeldLoads { get; } = new();
    public List<string> Toasts { get; } = new();

    public IRewardAdInteractionListener? Showing => _shows.Count == 0 ? null : _shows[^1];

    public void Initialise() { }

    public void Load(AdRequest request, IRewardVideoAdListener listener)
    {
        Loads.Add(request);
        if (FailNextLoad)
        {
            FailNextLoad = false;
            listener.OnError(-1, "no fill");
            return;
        }
        if (HoldLoads) HeldLoads.Add((request, listener));
        else listener.OnRewardVideoCached(new RewardedAd(request.UnitId));
    }

    /// <summary>Answers every held load as cached, each from its own pool thread.</summary>
    public void ReportCachedOffThread()
    {
        var held = HeldLoads.ToList();
        HeldLoads.Clear();
        Task.WaitAll(held.Select(h => Task.Run(() => h.Listener.OnRewardVideoCached(new RewardedAd(h.Request.UnitId)))).ToArray());
    }

    public void Show(RewardedAd ad, IRewardAdInteractionListener listener)
    {
        if (FailNextShow)
        {
            FailNextShow = false;
            listener.OnShowFailed("render failed");
            return;
        }
        _shows.Add(listener);
        listener.OnAdShow();
    }

    /// <summary>The ad on screen ends the way a real one does.</summary>
    public void Close(bool watchedToEnd = true)
    {
        var listener = Showing ?? throw new InvalidOperationException("no ad is showing");
        if (watchedToEnd) listener.OnVideoComplete();
        else listener.OnSkippedVideo();
        listener.OnRewardVerify(watchedToEnd, 3, "金币");
        listener.OnAdClose();
    }

    /// <summary>As <see cref="Close"/>, reported from a pool thread.</summary>
    public void CloseOffThread() => Task.Run(() => Close()).Wait();

    public void Toast(string message) => Toasts.Add(message);
}
