using IdleKeep.Platform;

namespace IdleKeep.Desktop.Window;

/// <summary>Follows where the window sits and tells the place once it has held still for a moment, so a drag or a
/// resize is kept once at its end rather than at every step. A full-screen or minimized window tells nothing: the
/// place kept is the window's own.</summary>
internal sealed class WindowPlaceWatch
{
    public const double StillSeconds = 1;

    private WindowPlace? _seen;
    private double _seenAt;
    private WindowPlace? _told;

    /// <summary>The place to keep, once, when it has held still since <see cref="StillSeconds"/> ago; else none.</summary>
    public WindowPlace? Follow(WindowPlace place, bool fullScreen, bool minimized, double nowSeconds)
    {
        if (fullScreen || minimized || place.Width <= 0 || place.Height <= 0)
        {
            _seen = null;
            return null;
        }
        if (place != _seen)
        {
            _seen = place;
            _seenAt = nowSeconds;
            return null;
        }
        if (nowSeconds - _seenAt < StillSeconds || place == _told) return null;
        _told = place;
        return place;
    }
}
