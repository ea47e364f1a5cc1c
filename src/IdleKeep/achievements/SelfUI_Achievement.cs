using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

/// <summary>View of one row of the achievement panel.</summary>
public sealed class SelfUI_Achievement : Component
{
    public Label text_info = null!;
    public Label text_ifDone = null!;
    public Button btn_getReward = null!;

    /// <summary>The row's edge, its body, its trophy and the check mark of a claimed reward.</summary>
    public Image image_Frame = null!, image_Body = null!, image_Icon = null!;
    public Label text_Check = null!;

    /// <summary>The row's place in the list as it was laid out, which its tone follows.</summary>
    public int position;

    protected internal override void OnCloned(CloneMap map)
    {
        text_info = map.Get(text_info);
        text_ifDone = map.Get(text_ifDone);
        btn_getReward = map.Get(btn_getReward);
        image_Frame = map.Get(image_Frame);
        image_Body = map.Get(image_Body);
        image_Icon = map.Get(image_Icon);
        text_Check = map.Get(text_Check);
    }
}
