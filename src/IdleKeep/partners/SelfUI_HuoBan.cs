/*
 * Keeps a partner button's picture and labels, and points a cloned button at its own widgets.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

/// <summary>View of one partner button in the partner panel.</summary>
public sealed class SelfUI_HuoBan : Component
{
    public Image image_HuoBan = null!;
    public Label text_Name = null!;
    public Label text_Lv = null!;

    protected internal override void OnCloned(CloneMap map)
    {
        // Get uses the field as a dictionary key, so null here throws.
        image_HuoBan = map.Get(image_HuoBan);
        text_Name = map.Get(text_Name);
        text_Lv = map.Get(text_Lv);
    }
}
