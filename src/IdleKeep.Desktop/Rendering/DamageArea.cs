using Microsoft.Xna.Framework;

namespace IdleKeep.Desktop.Rendering;

/// <summary>The part of the window a frame must draw again, as a few rectangles: each added one joins a rectangle it
/// touches, and past <see cref="MaxRectangles"/> the two whose union grows least are joined. Each rectangle is
/// drawn in a pass of its own, so a few large ones cost less than many small ones.</summary>
internal sealed class DamageArea
{
    public const int MaxRectangles = 6;

    private readonly List<Rectangle> _rectangles = new();

    /// <summary>Everything must be drawn: the frame is drawn whole.</summary>
    public bool Whole { get; private set; }

    public IReadOnlyList<Rectangle> Rectangles => _rectangles;

    public long Area
    {
        get
        {
            var area = 0L;
            foreach (var r in _rectangles) area += (long)r.Width * r.Height;
            return area;
        }
    }

    public void Clear()
    {
        _rectangles.Clear();
        Whole = false;
    }

    public void MarkWhole()
    {
        _rectangles.Clear();
        Whole = true;
    }

    public void Add(Rectangle added)
    {
        if (Whole || added.Width <= 0 || added.Height <= 0) return;
        for (var i = 0; i < _rectangles.Count; i++)
        {
            if (!Touch(_rectangles[i], added)) continue;
            added = Rectangle.Union(_rectangles[i], added);
            _rectangles.RemoveAt(i);
            i = -1; // the larger rectangle may now touch one passed over
        }
        _rectangles.Add(added);
        if (_rectangles.Count > MaxRectangles) JoinCheapestPair();
    }

    private void JoinCheapestPair()
    {
        var (best, a, b) = (long.MaxValue, 0, 1);
        for (var i = 0; i < _rectangles.Count; i++)
            for (var j = i + 1; j < _rectangles.Count; j++)
            {
                var union = Rectangle.Union(_rectangles[i], _rectangles[j]);
                var growth = (long)union.Width * union.Height - Size(_rectangles[i]) - Size(_rectangles[j]);
                if (growth < best) (best, a, b) = (growth, i, j);
            }
        var joined = Rectangle.Union(_rectangles[a], _rectangles[b]);
        _rectangles.RemoveAt(b);
        _rectangles.RemoveAt(a);
        Add(joined);
    }

    private static long Size(Rectangle r) => (long)r.Width * r.Height;

    // Overlapping or sharing an edge.
    private static bool Touch(Rectangle a, Rectangle b) =>
        a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;
}
