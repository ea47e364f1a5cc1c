/*
 * Draws the partner, enemy and icon tables into three subfolders of the output folder. Main builds
 * one Library from the first argument and passes it to every drawing callback; Render gives each
 * callback a new 256 by 256 surface, saves the result through CardFrame and prints its path. Ids
 * are padded to two digits, so id 7 becomes 07.png, while icons are named by their table entry.
 */
using System;
using System.IO;
using SkiaSharp;

namespace ArtRenderer;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: ArtRenderer <node_modules folder> <assets/pictures folder>");
            return 2;
        }
        var library = new Library(args[0]);
        string partners = Directory.CreateDirectory(Path.Combine(args[1], "partners")).FullName;
        foreach (Partner partner in PartnerTable.All)
            Render(Path.Combine(partners, $"{partner.Id:00}.png"), canvas => partner.Render(canvas, library));
        string enemies = Directory.CreateDirectory(Path.Combine(args[1], "enemies")).FullName;
        foreach (Enemy enemy in EnemyTable.All)
            Render(Path.Combine(enemies, $"{enemy.Id:00}.png"), canvas => enemy.Render(canvas, library));
        string icons = Directory.CreateDirectory(Path.Combine(args[1], "icons")).FullName;
        foreach ((string file, Layer[] layers) in IconTable.All)
            Render(Path.Combine(icons, file + ".png"), canvas =>
            {
                // The icon is built here from its layers, drawn in array order on a cleared
                // surface, so later layers cover earlier ones.
                canvas.Clear(SKColors.Transparent);
                foreach (Layer layer in layers)
                    layer.Draw(canvas, library);
            });
        return 0;
    }

    private static void Render(string path, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(256, 256, SKColorType.Rgba8888, SKAlphaType.Premul));
        paint(surface.Canvas);
        CardFrame.SaveTo(surface, path);
        Console.WriteLine(path);
    }
}
