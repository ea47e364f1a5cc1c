/*
 * Turns a partner's quality number into the colours, ray strength and gem count of its card,
 * through one switch that builds a new record on each call.
 */
using SkiaSharp;

namespace ArtRenderer;

/// <summary>How a partner card shows its quality: 0 green, 1 crimson, 2 gold, matching the label colours the game prints.</summary>
internal sealed record QualityStyle(SKColor Inner, SKColor Outer, SKColor FrameLight, SKColor FrameMid, SKColor FrameDark, float RayAlpha, int Gems, SKColor GemLight, SKColor GemDark)
{
    /// <summary>
    /// The last arm takes 0 and any other number, so 3 or -1 gives the green style, with no rays
    /// and no gems, and doesn't throw.
    /// </summary>
    public static QualityStyle For(int quality) => quality switch
    {
        2 => new(new SKColor(255, 226, 120), new SKColor(120, 62, 6), new SKColor(255, 246, 190), new SKColor(240, 178, 30), new SKColor(130, 80, 6), 0.20f, 3, new SKColor(255, 150, 160), new SKColor(170, 10, 30)),
        1 => new(new SKColor(236, 86, 96), new SKColor(64, 8, 22), new SKColor(255, 176, 170), new SKColor(206, 34, 48), new SKColor(92, 10, 22), 0.10f, 1, new SKColor(255, 240, 170), new SKColor(220, 150, 20)),
        _ => new(new SKColor(120, 214, 120), new SKColor(14, 62, 34), new SKColor(196, 248, 170), new SKColor(56, 160, 72), new SKColor(16, 76, 36), 0f, 0, SKColors.White, SKColors.White),
    };
}
