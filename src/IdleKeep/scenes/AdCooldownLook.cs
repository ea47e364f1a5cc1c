using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>Keeps an ad offer's place while its cooldown runs: where the game hides the offer after a reward,
/// a disabled stand-in shows the time until it returns, and a tap on it says how long that is. The offer
/// itself keeps its rules; the stand-in shows only while the offer is hidden, the ads exist and the cooldown
/// runs, and gives way the moment the game shows the offer again.</summary>
internal sealed class AdCooldownLook : Component
{
    private C_Main _main = null!;
    private GameObject _offer = null!, _standIn = null!;
    private Label _time = null!;
    private int _slot;
    private Func<bool> _offered = null!;
    private int _shown = -1;

    /// <param name="offered">Whether the game would show the offer once the cooldown is over (ads made, play long enough).</param>
    public static void Attach(GameObject holder, C_Main main, int slot, GameObject offer, GameObject standIn, Label time, Func<bool> offered) =>
        holder.AddComponent<AdCooldownLook>(l =>
        {
            (l._main, l._slot, l._offer, l._standIn, l._time, l._offered) = (main, slot, offer, standIn, time, offered);
            standIn.SetActive(false);
        });

    public static string CooldownNews(int seconds) => "广告冷却中，请隔" + seconds.ToString(CultureInfo.InvariantCulture) + "秒后再试";

    /// <summary>"4:59", "59:59", "24:06:40".</summary>
    public static string Clock(int seconds) => seconds >= 3600
        ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60)
        : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 60, seconds % 60);

    protected internal override void LateUpdate()
    {
        var left = _main.AD_Cd_time[_slot];
        var show = left > 0 && !_offer.ActiveSelf && _offered();
        if (show != _standIn.ActiveSelf) _standIn.SetActive(show);
        if (!show || left == _shown) return;
        _shown = left;
        _time.Text = Clock(left);
    }
}
