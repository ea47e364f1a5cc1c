/*
 * Paints one partner card, with colours, ray strength and gem count taken from the QualityStyle
 * for its quality. The backdrop, emblem and figure layers are drawn inside the card's clip; the
 * frame and gems follow once Restore has lifted it.
 */
using SkiaSharp;

namespace ArtRenderer;

/// <summary>One partner portrait: the catalog ID and name it belongs to, its quality, a faint emblem behind it, and its layers back to front.</summary>
internal sealed record Partner(int Id, string Name, int Quality, string Motif, Layer[] Layers)
{
    public void Render(SKCanvas canvas, Library library)
    {
        QualityStyle style = QualityStyle.For(Quality);
        canvas.Clear(SKColors.Transparent);
        canvas.Save();
        CardFrame.ClipToCard(canvas);
        CardFrame.Background(canvas, style.Inner, style.Outer, new SKPoint(128, 96));
        CardFrame.Rays(canvas, new SKPoint(128, 110), 18, style.RayAlpha, SKColors.White);
        new Layer(new Silhouette(Motif, SKColors.White), 128, 116, 214, Alpha: 0.13f, Shadow: false).Draw(canvas, library);
        CardFrame.Vignette(canvas, 120);
        CardFrame.FloorShadow(canvas, 238, 176);
        foreach (Layer layer in Layers)
            layer.Draw(canvas, library);
        canvas.Restore();
        CardFrame.Frame(canvas, style.FrameLight, style.FrameMid, style.FrameDark, 10);
        for (int i = 0; i < style.Gems; i++)
        {
            float x = 128 + (i - (style.Gems - 1) / 2f) * 26;
            // Integer division picks the middle gem as the large one: with three gems that is
            // index 1, at x 128, between small ones at 102 and 154.
            float r = i == (style.Gems - 1) / 2 ? 12 : 8;
            CardFrame.Gem(canvas, x, 9, r, style.GemLight, style.GemDark);
        }
    }
}
