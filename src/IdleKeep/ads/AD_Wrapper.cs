using IdleKeep.Platform;
using IdleKeep.Platform.Ads;

namespace IdleKeep;

/// <summary>One bonus's rewarded ad: loads a video, shows it on request, and rewards when it closes.
/// Every report reaches it on the main thread (its listeners post them there).</summary>
public abstract class AD_Wrapper
{
    public const string NotLoadedToast = "请先加载广告或等广告加载完成";
    public const string ShowFailedToast = "广告播放失败，请稍后再试";
    public const string BusyToast = "广告正在播放，请稍后再试";

    /// <summary>Room for the service's own ad object; the game keeps what it needs apart.</summary>
    public object? rewardAd;
    public bool rewardVideoAdLoadSuccess;

    private readonly IRewardedAdService _service;
    private RewardedAd? _ready;

    protected AD_Wrapper(C_Main main, IRewardedAdService service, int slot, string normalUnit)
    {
        Main = main;
        _service = service;
        Slot = slot;
        NormalUnit = normalUnit;
    }

    public C_Main Main { get; }
    public int Slot { get; }
    public string NormalUnit { get; }

    public void LoadNormalRewardAdV() => LoadRewardAd(NormalUnit, false);

    public void LoadExpressRewardAdV()
    {
        Engine.Current.Log.Log($"ad slot {Slot}: loading the express variant");
        LoadRewardAd(AdSettings.ExpressUnit, true);
    }

    public void LoadRewardAd(string unitID, bool getExpress)
    {
        var request = new AdRequest(unitID, 1080, 1920, "金币", 3, "user123", "media_extra", getExpress, Muted: true);
        _service.Load(request, NewLoadListener());
    }

    public void ShowRewardAd()
    {
        if (Main.RefusedWhileAnAdPlays(this, "show")) return;
        if (!rewardVideoAdLoadSuccess || _ready == null)
        {
            Engine.Current.Log.Log($"ad slot {Slot}: show asked before a video was ready; told the player to wait");
            _service.Toast(NotLoadedToast);
            return;
        }
        var ad = _ready;
        _ready = null;
        _service.Show(ad, NewInteractionListener());
        rewardVideoAdLoadSuccess = false;
        Main.if_have_tAD[Slot] = false;
        Main.isWatchingAD = true;
    }

    internal void ToastBusy() => _service.Toast(BusyToast);

    /// <summary>The bonus this ad pays, on <see cref="Main"/>.</summary>
    protected abstract void Reward();

    protected abstract RewardVideoAdListener NewLoadListener();

    protected abstract RewardAdInteractionListener NewInteractionListener();

    internal void OnCached(RewardedAd ad)
    {
        _ready = ad;
        rewardVideoAdLoadSuccess = true;
        Main.if_have_tAD[Slot] = true;
    }

    internal void OnShown() => rewardVideoAdLoadSuccess = _ready != null;

    internal void OnClosed()
    {
        rewardVideoAdLoadSuccess = _ready != null;
        Main.if_have_tAD[Slot] = _ready != null;
        Reward();
    }

    // Without this the pause rule would stay off for good and the bonus would be gone for the run.
    internal void OnShowFailed(string message)
    {
        Engine.Current.Log.Warning($"ad slot {Slot}: the ad could not be shown ({message}); no reward, loading another");
        Main.isWatchingAD = false;
        _service.Toast(ShowFailedToast);
        LoadNormalRewardAdV();
    }
}
