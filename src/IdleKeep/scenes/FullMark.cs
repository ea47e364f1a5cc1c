using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>A tag at the right end of a resource bar while the resource stands at its cap, so a full bar,
/// whose further gains are lost, reads apart from one nearly full.</summary>
internal sealed class FullMark : Component
{
    public const string Caption = "满";

    private Func<bool> _full = null!;
    private GameObject _tag = null!;
    private bool? _shown;

    /// <summary>Full: at the cap, once there is one (before the game starts every cap is 0).</summary>
    public static bool AtCap(int value, int cap) => cap > 0 && value >= cap;

    public static void Attach(Slider bar, Func<bool> full)
    {
        var size = bar.GameObject.Size;
        var tag = Ui.OnPlate(Ui.Text("FullMark", bar.GameObject, size.X / 2 - 32, 0, 52, size.Y - 8, Caption, 30, Ui.Gold), Ui.Inset, 14, Ui.Gold);
        tag.GameObject.SetActive(false);
        bar.GameObject.AddComponent<FullMark>(m =>
        {
            m._full = full;
            m._tag = tag.GameObject;
        });
    }

    protected internal override void LateUpdate()
    {
        var full = _full();
        if (full == _shown) return;
        _shown = full;
        _tag.SetActive(full);
    }
}
