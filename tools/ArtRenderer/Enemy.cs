/*
 * Paints one enemy card on a canvas that it clears first. The glow, vignette, floor shadow and
 * layers are drawn inside a clip that Restore then lifts, so the frame and gems lie uncut over the
 * card's edge. The layers come after the vignette, which would otherwise darken the figures.
 */
using SkiaSharp;

namespace ArtRenderer;

/// <summary>One enemy picture on a dark card: a coloured glow behind the creature, and a frame whose metal and gem count rise with <paramref name="Tier"/> (0 to 3).</summary>
internal sealed record Enemy(int Id, string Name, int Tier, SKColor Glow, Layer[] Layers)
{
    /// <summary>
    /// Indexed by Tier, so a tier outside 0 to 3 throws in Render.
    /// </summary>
    private static readonly (SKColor Light, SKColor Mid, SKColor Dark)[] Metals =
    [
        (new SKColor(190, 202, 218), new SKColor(92, 106, 128), new SKColor(34, 40, 52)),
        (new SKColor(244, 204, 146), new SKColor(160, 104, 46), new SKColor(70, 40, 14)),
        (new SKColor(255, 136, 136), new SKColor(142, 18, 34), new SKColor(46, 6, 12)),
        (new SKColor(255, 236, 160), new SKColor(196, 140, 30), new SKColor(34, 10, 6)),
    ];

    public void Render(SKCanvas canvas, Library library)
    {
        canvas.Clear(SKColors.Transparent);
        canvas.Save();
        CardFrame.ClipToCard(canvas);
        CardFrame.Background(canvas, new SKColor(46, 56, 76), new SKColor(10, 13, 20), new SKPoint(128, 110));
        new Layer(Marks.Glow(Glow.WithAlpha(190)), 128, 120, 270, Shadow: false).Draw(canvas, library);
        CardFrame.Vignette(canvas, 150);
        CardFrame.FloorShadow(canvas, 232, 190);
        foreach (Layer layer in Layers)
            layer.Draw(canvas, library);
        canvas.Restore();
        var (light, mid, dark) = Metals[Tier];
        CardFrame.Frame(canvas, light, mid, dark, 9);
        // Centres the row on x 128 with 24 units between gems: tier 2 gives 116 and 140, tier 3
        // gives 104, 128 and 152.
        for (int i = 0; i < Tier; i++)
            CardFrame.Gem(canvas, 128 + (i - (Tier - 1) / 2f) * 24, 9, 9, new SKColor(255, 120, 120), new SKColor(150, 0, 20));
    }
}
