/*
 * Passes its three widget references through the CloneMap when the component is cloned, so a
 * widget field added here needs its own line in OnCloned.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

/// <summary>View of one row of the achievement panel.</summary>
public sealed class SelfUI_Achievement : Component
{
    public Label text_info = null!;
    public Label text_ifDone = null!;
    public Button btn_getReward = null!;

    protected internal override void OnCloned(CloneMap map)
    {
        text_info = map.Get(text_info);
        text_ifDone = map.Get(text_ifDone);
        btn_getReward = map.Get(btn_getReward);
    }
}
