namespace IdleKeep.Platform.UI;

/// <summary>The help a control shows when the pointer rests on it: the text is asked for while the tip is
/// shown, so a price or a count that changes meanwhile shows at once. An empty text shows no tip.</summary>
public sealed class Tooltip : Component
{
    public Func<string> Text { get; set; } = () => "";

    public static Tooltip Attach(Button button, Func<string> text) =>
        button.GameObject.AddComponent<Tooltip>(t => t.Text = text);
}
