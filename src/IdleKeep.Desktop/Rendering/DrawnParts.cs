using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Desktop.Rendering;

/// <summary>The components of an object that drawing reads, the first of each kind as <see cref="GameObject.GetComponent{T}"/>
/// finds it, gathered in one look at its list.</summary>
internal readonly record struct DrawnParts(Image? Image, Slider? Slider, Toggle? Toggle, Polyline? Line, Label? Label, Button? Button, ScrollView? Scroll)
{
    public static DrawnParts Of(GameObject o)
    {
        Image? image = null;
        Slider? slider = null;
        Toggle? toggle = null;
        Polyline? line = null;
        Label? label = null;
        Button? button = null;
        ScrollView? scroll = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            switch (components[i])
            {
                case Image c: image ??= c; break;
                case Slider c: slider ??= c; break;
                case Toggle c: toggle ??= c; break;
                case Polyline c: line ??= c; break;
                case Label c: label ??= c; break;
                case Button c: button ??= c; break;
                case ScrollView c: scroll ??= c; break;
            }
        return new DrawnParts(image, slider, toggle, line, label, button, scroll);
    }

    /// <summary>Whether the object draws anything into its own rectangle (its text aside); its image only when <paramref name="image"/>.</summary>
    public bool DrawsWidgets(bool image) => (image && Image is { Enabled: true }) || Slider is { Enabled: true } || Toggle is { Enabled: true } || Line is { Enabled: true };

    public bool Pressed => Button is { IsPressed: true };
}
