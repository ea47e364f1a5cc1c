/*
 * Packs a shape's one to four rectangles into inline fields, so RoundedBox can return corners and
 * strips and ShapePainter can loop over them by index or foreach.
 */
using System.Collections;
using Microsoft.Xna.Framework;

namespace IdleKeep.Desktop.Rendering;

/// <summary>Up to four rectangles held by value, the empty ones left out: a shape's parts cost no allocation per frame.</summary>
internal readonly struct RectSet : IEnumerable<Rectangle>
{
    private readonly Rectangle _a, _b, _c, _d;

    public RectSet(Rectangle a, Rectangle b = default, Rectangle c = default, Rectangle d = default)
    {
        Span<Rectangle> kept = stackalloc Rectangle[4];
        // Survivors close up in argument order: if only b is empty, c moves to slot 1 and Count is
        // 3.
        foreach (var r in (ReadOnlySpan<Rectangle>)[a, b, c, d])
            if (r.Width > 0 && r.Height > 0) kept[Count++] = r;
        (_a, _b, _c, _d) = (kept[0], kept[1], kept[2], kept[3]);
    }

    public static RectSet Empty => default;

    public int Count { get; }

    /// <summary>
    /// Callers keep the index below Count.
    /// </summary>
    public Rectangle this[int index] => index switch { 0 => _a, 1 => _b, 2 => _c, _ => _d };

    /// <summary>
    /// A foreach over the struct binds to this one, avoiding the iterator object that the interface
    /// version allocates.
    /// </summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Rectangle> IEnumerable<Rectangle>.GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<Rectangle>)this).GetEnumerator();

    public struct Enumerator(RectSet set)
    {
        private int _index = -1;

        public readonly Rectangle Current => set[_index];

        public bool MoveNext() => ++_index < set.Count;
    }
}
