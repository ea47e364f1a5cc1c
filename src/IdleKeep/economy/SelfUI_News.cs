/*
 * Re-points the label through the clone map, so each popup's text is set separately.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

/// <summary>View of a news popup.</summary>
public sealed class SelfUI_News : Component
{
    public Label text_News = null!;

    protected internal override void OnCloned(CloneMap map) => text_News = map.Get(text_News);
}
