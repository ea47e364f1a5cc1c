using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

/// <summary>View of a partner news popup: a text and the partner's portrait.</summary>
public sealed class SelfUI_News_getHuoBan : Component
{
    public Label text_News = null!;
    public Image image_tMan = null!;

    protected internal override void OnCloned(CloneMap map)
    {
        text_News = map.Get(text_News);
        image_tMan = map.Get(image_tMan);
    }
}
