/*
 * Pairs each picture's relative path with a delegate that paints it on a fresh square surface and
 * returns PNG bytes, so a picture is drawn only when its delegate is called.
 */
using System;
using System.Collections.Generic;
using SkiaSharp;

namespace ArtRenderer;

/// <summary>Every picture the game ships, by its path under assets/pictures, each made when asked.</summary>
internal static class Pictures
{
    public const int Size = 256;

    /// <summary>
    /// An iterator: the tables are walked as the caller advances, and a bad icon name throws only
    /// once that picture's delegate runs. Id 7 gives "partners/07.png".
    /// </summary>
    public static IEnumerable<(string Path, Func<byte[]> Render)> All(Library library)
    {
        foreach (Partner partner in PartnerTable.All)
            yield return ($"partners/{partner.Id:00}.png", () => Render(canvas => partner.Render(canvas, library)));
        foreach (Enemy enemy in EnemyTable.All)
            yield return ($"enemies/{enemy.Id:00}.png", () => Render(canvas => enemy.Render(canvas, library)));
        foreach ((string file, Layer[] layers) in IconTable.All)
            yield return ($"icons/{file}.png", () => Render(canvas =>
            {
                canvas.Clear(SKColors.Transparent);
                // Array order is stacking order, so later layers cover earlier ones.
                foreach (Layer layer in layers)
                    layer.Draw(canvas, library);
            }));
    }

    private static byte[] Render(Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        paint(surface.Canvas);
        return CardFrame.Png(surface);
    }
}
