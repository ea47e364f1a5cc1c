using SkiaSharp;

namespace ArtRenderer;

/// <summary>Lets shapes be drawn straight from a path builder, which this SkiaSharp prefers over mutating paths.</summary>
internal static class PathDrawing
{
    public static void DrawPath(this SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        using SKPath path = builder.Snapshot();
        canvas.DrawPath(path, paint);
    }

    public static void ClipPath(this SKCanvas canvas, SKPathBuilder builder, bool antialias)
    {
        using SKPath path = builder.Snapshot();
        canvas.ClipPath(path, antialias: antialias);
    }
}
