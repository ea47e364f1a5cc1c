using System.Numerics;

namespace IdleKeep.Platform.UI;

/// <summary>A viewport that clips its <see cref="Content"/> and scrolls it vertically by wheel or drag.
/// The content's top sits at the viewport's top when <see cref="ScrollOffset"/> is 0.</summary>
public sealed class ScrollView : Component
{
    public GameObject? Content { get; set; }

    /// <summary>How far the content is scrolled up, in canvas units.</summary>
    public float ScrollOffset { get; set; }

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 120;

    public float MaxOffset => Content == null ? 0 : Math.Max(0, Content.Size.Y - GameObject.Size.Y);

    public void ScrollBy(float delta) => ScrollOffset = Math.Clamp(ScrollOffset + delta, 0, MaxOffset);

    /// <summary>Places the content for the current offset; also run by the host before drawing.</summary>
    public void PlaceContent()
    {
        if (Content == null) return;
        ScrollOffset = Math.Clamp(ScrollOffset, 0, MaxOffset);
        Content.LocalPosition = new Vector2(0, GameObject.Size.Y / 2 - Content.Size.Y / 2 + ScrollOffset);
    }

    protected internal override void LateUpdate() => PlaceContent();

    /// <summary>Scrolls the nearest enabled scroll view around <paramref name="target"/> just so far that the target
    /// shows whole, as far as it can: a control scrolled out of sight comes back before a key presses it.</summary>
    public static void Reveal(GameObject target)
    {
        for (var o = target.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is not { Enabled: true } view) continue;
            var (shown, wanted) = (o.WorldRect, target.WorldRect);
            if (wanted.Top > shown.Top) view.ScrollBy(-(wanted.Top - shown.Top));
            else if (wanted.Y < shown.Y) view.ScrollBy(shown.Y - wanted.Y);
            view.PlaceContent();
            return;
        }
    }

    protected internal override void OnCloned(CloneMap map) => Content = map.GetOrNull(Content);
}
