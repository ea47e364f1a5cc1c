using System;
using SkiaSharp;

namespace ArtRenderer;

/// <summary>Where a layer's drawing comes from: a colour emoji, a tinted silhouette, or a shape drawn here.</summary>
internal abstract record Art
{
    /// <summary>Draws the art filling the square (0,0)-(1,1) of the current canvas transform.</summary>
    public abstract void Draw(SKCanvas canvas, Library library);
}

/// <summary>A Fluent Emoji Flat picture, optionally reclothed.</summary>
internal sealed record Emoji(string Name, Recolor? Colors = null) : Art
{
    public override void Draw(SKCanvas canvas, Library library)
    {
        string svg = library.Emoji.Svg(Name);
        library.DrawSvg(canvas, Colors is null ? svg : Colors.ApplyTo(svg));
    }
}

/// <summary>A game-icons silhouette filled with one colour.</summary>
internal sealed record Silhouette(string Name, SKColor Color) : Art
{
    public override void Draw(SKCanvas canvas, Library library)
    {
        string hex = $"#{Color.Red:x2}{Color.Green:x2}{Color.Blue:x2}";
        library.DrawSvg(canvas, library.GameIcons.Svg(Name).Replace("currentColor", hex, StringComparison.Ordinal));
    }
}

/// <summary>A shape painted by our own code, in a 256-unit box.</summary>
internal sealed record Painted(Action<SKCanvas> Paint) : Art
{
    public override void Draw(SKCanvas canvas, Library library)
    {
        canvas.Save();
        canvas.Scale(1f / 256f);
        Paint(canvas);
        canvas.Restore();
    }
}
