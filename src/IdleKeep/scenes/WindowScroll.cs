using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>A window taller than the backdrop it lies on scrolls in it, top first: the backdrop becomes its scroll
/// view, which drags, wheels and clips as any list does. Where the window fits, the scroll view rests.</summary>
internal static class WindowScroll
{
    /// <summary>Scrolls <paramref name="window"/> in <paramref name="backdrop"/> while it is taller; true when it does.</summary>
    public static bool Fit(GameObject backdrop, GameObject window)
    {
        var scroll = backdrop.GetComponent<ScrollView>();
        if (window.Size.Y <= backdrop.Size.Y)
        {
            if (scroll != null) scroll.Enabled = false;
            return false;
        }
        scroll ??= backdrop.AddComponent<ScrollView>(s => s.Content = window);
        scroll.Enabled = true;
        scroll.PlaceContent();
        return true;
    }

    /// <summary>Shows the window's top again, as when it first opened.</summary>
    public static void ToTop(GameObject backdrop)
    {
        if (backdrop.GetComponent<ScrollView>() is not { Enabled: true } scroll) return;
        scroll.ScrollOffset = 0;
        scroll.PlaceContent();
    }
}
