using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

/// <summary>View of a card: its title and its value line.</summary>
public sealed class SelfUI_Card_Gold : Component
{
    public Label text_Name = null!;
    public Label text_Num = null!;

    protected internal override void OnCloned(CloneMap map)
    {
        text_Name = map.Get(text_Name);
        text_Num = map.Get(text_Num);
    }
}
