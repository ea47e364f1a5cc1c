using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>Keeps the achievement menu entry's badge at the number of rewards ready to claim, hidden at
/// none. It sits on the entry, which is always shown, so it follows every counter and every claim.</summary>
internal sealed class ClaimableBadge : Component
{
    private C_Main _main = null!;
    private GameObject _badge = null!;
    private Label _count = null!;
    private int _shown = -1;

    public static void Build(GameObject entry, C_Main main)
    {
        var badge = Ui.Panel("Badge", entry, 52, 78, 60, 60, Ui.DeepRed, radius: 30, outline: Ui.TextColor, outlineWidth: 3);
        badge.RaycastTarget = false;
        var count = Ui.Text("text_Count", badge.GameObject, 0, 0, 56, 44, "", 32, Ui.TextColor);
        badge.GameObject.SetActive(false);
        entry.AddComponent<ClaimableBadge>(b =>
        {
            b._main = main;
            b._badge = badge.GameObject;
            b._count = count;
        });
    }

    protected internal override void LateUpdate()
    {
        // Nothing to count before the game has started (consent may still be awaited).
        if (_main.tC_Achievement == null) return;
        var ready = _main.tC_Achievement.ClaimableCount();
        if (ready == _shown) return;
        _shown = ready;
        _badge.SetActive(ready > 0);
        _count.Text = ready.ToString(CultureInfo.InvariantCulture);
    }
}
