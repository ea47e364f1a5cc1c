using IdleKeep.Desktop.Window;
using IdleKeep.Platform.UI;
using Microsoft.Xna.Framework;

namespace IdleKeep.Desktop.Rendering;

/// <summary>The plain panels of a frame whose opaque part is large, with that part in window pixels: nothing drawn
/// before one of them shows there. A rounded panel is opaque over its box less the corner rows (or columns); its
/// outline lies over its fill, so any outline keeps it opaque.</summary>
internal sealed class OpaqueCovers
{
    // Smaller panels hide too little to pay for the tests; a part drawn behind them is simply drawn.
    private const float LeastShareOfCanvas = 0.02f;

    // A part cut into more pieces than this is drawn whole in what is left, which costs only pixels.
    private const int MostPieces = 32;

    private readonly List<(int Index, Rectangle Opaque)> _covers = new();

    public void Clear() => _covers.Clear();

    public void Find(List<SceneItem> items, CanvasViewport view, Rectangle canvas)
    {
        _covers.Clear();
        var least = canvas.Width * (long)canvas.Height * LeastShareOfCanvas;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Parts.Image is not { Enabled: true, Sprite: null, Color.A: 255 } image) continue;
            var box = item.Rect.Snapped();
            var radius = RoundedBox.Fit(box, image.CornerRadius * view.Scale * Math.Min(Math.Abs(item.Scale.X), Math.Abs(item.Scale.Y)), 0).Radius;
            var rows = new Rectangle(box.X, box.Y + radius, box.Width, box.Height - 2 * radius);
            var columns = new Rectangle(box.X + radius, box.Y, box.Width - 2 * radius, box.Height);
            var opaque = Rectangle.Intersect(Area(rows) >= Area(columns) ? rows : columns, item.Clip);
            if (Area(opaque) >= least) _covers.Add((i, opaque));
        }
    }

    /// <summary>The cover drawn last whose opaque part is all of <paramref name="area"/>, if any.</summary>
    public int? LastCovering(Rectangle area)
    {
        for (var c = _covers.Count - 1; c >= 0; c--)
            if (_covers[c].Opaque.Contains(area)) return _covers[c].Index;
        return null;
    }

    /// <summary>Whether what item <paramref name="index"/> draws inside <paramref name="area"/> is hidden by a cover drawn later.</summary>
    public bool Hides(int index, Rectangle area)
    {
        if (area.Width <= 0 || area.Height <= 0) return true;
        for (var c = After(index); c < _covers.Count; c++)
            if (_covers[c].Opaque.Contains(area)) return true;
        return false;
    }

    /// <summary>Cuts <paramref name="area"/> into pieces, none overlapping, that together hold every pixel of it no
    /// cover drawn after item <paramref name="index"/> hides.</summary>
    public void Visible(int index, Rectangle area, List<Rectangle> pieces)
    {
        pieces.Clear();
        pieces.Add(area);
        for (var c = After(index); c < _covers.Count && pieces.Count > 0; c++)
        {
            var cover = _covers[c].Opaque;
            for (var p = pieces.Count - 1; p >= 0; p--)
            {
                var piece = pieces[p];
                if (!piece.Intersects(cover)) continue;
                if (pieces.Count + 3 > MostPieces) return;
                pieces.RemoveAt(p);
                Subtract(piece, Rectangle.Intersect(piece, cover), pieces);
            }
        }
    }

    // The first cover drawn after item index.
    private int After(int index)
    {
        int low = 0, high = _covers.Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (_covers[mid].Index <= index) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    // What is left of piece around hole (which lies inside it): the rows above and below, then the sides between them.
    private static void Subtract(Rectangle piece, Rectangle hole, List<Rectangle> pieces)
    {
        AddIfAny(pieces, new Rectangle(piece.X, piece.Y, piece.Width, hole.Y - piece.Y));
        AddIfAny(pieces, new Rectangle(piece.X, hole.Bottom, piece.Width, piece.Bottom - hole.Bottom));
        AddIfAny(pieces, new Rectangle(piece.X, hole.Y, hole.X - piece.X, hole.Height));
        AddIfAny(pieces, new Rectangle(hole.Right, hole.Y, piece.Right - hole.Right, hole.Height));
    }

    private static void AddIfAny(List<Rectangle> pieces, Rectangle r)
    {
        if (r.Width > 0 && r.Height > 0) pieces.Add(r);
    }

    private static long Area(Rectangle r) => r.Width <= 0 || r.Height <= 0 ? 0 : (long)r.Width * r.Height;
}
