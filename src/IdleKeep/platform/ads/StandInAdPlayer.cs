/*
 * Simulates ad loading, playback and toasts with timers that Update lowers by each frame's delta
 * time. Build must run first, because Play and ShowToast use the nodes it creates. QueueLoad only
 * records a request, and its listener hears back from a later Update. Play holds one listener at a
 * time until Finish releases it and reports the end of the ad.
 */
using System.Globalization;
using System.Numerics;
using IdleKeep.Platform.UI;

namespace IdleKeep.Platform.Ads;

/// <summary>The stand-in service's moving parts, driven by frames: pending loads, the ad overlay with
/// its countdown, and the toast.</summary>
public sealed class StandInAdPlayer : Component
{
    public const float LoadSeconds = 1;
    public const float AdSeconds = 5;
    public const float ToastSeconds = 2;

    private readonly List<(float Left, AdRequest Request, IRewardVideoAdListener Listener)> _loads = new();
    private IRewardAdInteractionListener? _playing;
    private float _adLeft;
    private float _toastLeft;

    public GameObject Overlay { get; private set; } = null!;
    public Label Countdown { get; private set; } = null!;
    public GameObject ToastBox { get; private set; } = null!;
    public Label ToastText { get; private set; } = null!;

    public bool IsPlaying => _playing != null;

    /// <summary>
    /// Overlay and toast are separate children that get hidden on their own, so this component's
    /// object stays active and its timers keep running.
    /// </summary>
    internal void Build()
    {
        Overlay = Child("AdOverlay", GameObject, 0, 0, 1080, 1920);
        Overlay.AddComponent<Image>(i => i.Color = Color.Hex("#000000F0"));
        var frame = Child("Frame", Overlay, 0, 120, 900, 900);
        frame.AddComponent<Image>(i => { i.Color = Color.Hex("#1C2440"); i.CornerRadius = 40; i.OutlineColor = Palette.Gold; i.OutlineWidth = 4; });
        Text(frame, "Title", 0, 160, 800, 200, "广告", 150, Palette.Gold);
        Text(frame, "Note", 0, -20, 800, 80, "这是一段示例广告", 44, Palette.TextDim);
        Countdown = Text(frame, "Countdown", 0, -220, 800, 120, "", 56, Palette.TextColor);
        Overlay.SetActive(false);

        ToastBox = Child("Toast", GameObject, 0, -700, 900, 110);
        ToastBox.AddComponent<Image>(i => { i.Color = Color.Hex("#000000C0"); i.CornerRadius = 55; i.RaycastTarget = false; });
        ToastText = Text(ToastBox, "Text", 0, 0, 860, 100, "", 36, Palette.TextColor);
        ToastBox.SetActive(false);
    }

    internal void QueueLoad(AdRequest request, IRewardVideoAdListener listener) => _loads.Add((LoadSeconds, request, listener));

    internal void Play(RewardedAd ad, IRewardAdInteractionListener listener)
    {
        // A second ad is refused through its own listener; the running ad keeps its listener and
        // remaining time.
        if (_playing != null)
        {
            listener.OnShowFailed("another ad is playing");
            return;
        }
        _playing = listener;
        _adLeft = AdSeconds;
        // Above every panel and popup that came later.
        GameObject.SetAsLastSibling();
        Overlay.SetActive(true);
        ShowCountdown();
        Engine.Current.Log.Log($"stand-in ad of unit {ad.UnitId} is playing");
        listener.OnAdShow();
    }

    internal void ShowToast(string message)
    {
        ToastText.Text = message;
        _toastLeft = ToastSeconds;
        GameObject.SetAsLastSibling();
        ToastBox.SetActive(true);
    }

    protected internal override void Update()
    {
        var dt = Engine.Current.DeltaTime;
        // Walking backwards keeps the remaining indexes valid after RemoveAt. A load queued by a
        // listener lands at the end, behind the walk, so it waits for the next frame.
        for (var i = _loads.Count - 1; i >= 0; i--)
        {
            var (left, request, listener) = _loads[i];
            if (left - dt > 0) { _loads[i] = (left - dt, request, listener); continue; }
            _loads.RemoveAt(i);
            var ad = new RewardedAd(request.UnitId);
            listener.OnRewardVideoAdLoad(ad);
            listener.OnRewardVideoCached(ad);
        }
        if (_playing != null)
        {
            _adLeft -= dt;
            if (_adLeft > 0) ShowCountdown();
            else Finish();
        }
        // Zero or less means no toast is running, so the box is hidden once, on the frame that
        // crosses zero. A new toast restarts the full time.
        if (_toastLeft > 0 && (_toastLeft -= dt) <= 0) ToastBox.SetActive(false);
    }

    private void Finish()
    {
        // The player is freed and the overlay hidden before any report, so a listener may start
        // another ad from its callback without being refused or having that ad's overlay hidden
        // here.
        var listener = _playing!;
        _playing = null;
        Overlay.SetActive(false);
        listener.OnVideoComplete();
        listener.OnRewardVerify(true, 3, "金币");
        listener.OnAdClose();
    }

    /// <summary>
    /// Rounding up shows 5 at 4.2 seconds left and 1 until the very end; Update calls this only
    /// above zero, so 0 is never displayed.
    /// </summary>
    private void ShowCountdown() =>
        Countdown.Text = ((int)Math.Ceiling(_adLeft)).ToString(CultureInfo.InvariantCulture) + " 秒后获得奖励";

    private static GameObject Child(string name, GameObject parent, float x, float y, float w, float h) =>
        new(name, parent) { LocalPosition = new Vector2(x, y), Size = new Vector2(w, h) };

    private static Label Text(GameObject parent, string name, float x, float y, float w, float h, string text, float size, Color color) =>
        Child(name, parent, x, y, w, h).AddComponent<Label>(l => { l.Text = text; l.FontSize = size; l.Color = color; });
}
