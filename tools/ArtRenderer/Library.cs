using System.IO;
using SkiaSharp;
using Svg.Skia;

namespace ArtRenderer;

/// <summary>The two icon sets, read from an npm install, and the SVG rasteriser.</summary>
internal sealed class Library
{
    public IconSet Emoji { get; }
    public IconSet GameIcons { get; }

    public Library(string nodeModules)
    {
        string root = Path.Combine(nodeModules, "@iconify-json");
        Emoji = IconSet.Load(Path.Combine(root, "fluent-emoji-flat", "icons.json"));
        GameIcons = IconSet.Load(Path.Combine(root, "game-icons", "icons.json"));
    }

    /// <summary>Draws an SVG scaled into the unit square of the current transform.</summary>
    public void DrawSvg(SKCanvas canvas, string svgText)
    {
        using var svg = new SKSvg();
        SKPicture picture = svg.FromSvg(svgText) ?? throw new InvalidDataException("SVG did not parse");
        SKRect box = picture.CullRect;
        canvas.Save();
        canvas.Scale(1f / box.Width, 1f / box.Height);
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}
