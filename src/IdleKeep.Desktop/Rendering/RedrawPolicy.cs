namespace IdleKeep.Desktop.Rendering;

/// <summary>Whether a frame must reach the screen. One that draws exactly what the window shows is not drawn again:
/// an idle game sits for hours on screens where little moves, and a software rasteriser charges every pixel. The
/// window is still drawn twice a second whatever happens, for the desktops that do not keep a covered window's picture.</summary>
internal sealed class RedrawPolicy
{
    public const double RefreshSeconds = 0.5;

    private double _lastDrawn = double.NegativeInfinity;
    private (int Width, int Height) _size;

    /// <param name="changed">The frame differs from the last one drawn.</param>
    /// <param name="forced">Something needs the back buffer drawn now (a screenshot).</param>
    public bool MustDraw(bool changed, int width, int height, double nowSeconds, bool forced)
    {
        var draw = changed || forced || (width, height) != _size || nowSeconds - _lastDrawn >= RefreshSeconds;
        if (draw) (_lastDrawn, _size) = (nowSeconds, (width, height));
        return draw;
    }
}
