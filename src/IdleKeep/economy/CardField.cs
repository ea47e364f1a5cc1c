using System.Numerics;
using System.Runtime.InteropServices;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

/// <summary>Where cards lie: a grid of seats over the card area, clear of what else lies on it, so no card
/// covers another. A card takes the free seat nearest the spot its dice chose. While the whole cards fit,
/// cards show whole; past that every card turns into a small tile, and back once half of the whole seats
/// would hold them all. Cards fly in from the area's top corner, below the resource bars.</summary>
internal sealed class CardField(C_Main main)
{
    private const float Gap = 6, Margin = 10;

    private readonly Dictionary<GameObject, int> _seat = new();
    private readonly List<(GameObject Card, Action PickUp)> _cards = new(); // in the order they were made
    private readonly HashSet<GameObject> _landed = new();
    private List<Vector2> _seats = new();
    private bool _tiles;
    private float _scale = 1;
    private Rect _plannedOn;
    private List<Rect> _plannedAround = new();

    /// <summary>How many whole cards the area holds.</summary>
    public int WholeSeats => Grid(tiles: false, 1, Area(), KeepOut()).Count;

    /// <summary>The landed cards, in the order they were made, each with the pick-up a tap on it runs.</summary>
    public IReadOnlyList<(GameObject Card, Action PickUp)> Landed() => _cards.Where(c => _landed.Contains(c.Card)).ToList();

    public bool AnyLanded => _landed.Count > 0;

    /// <summary>Seats a new card and gives the point it flies from and the point it lands on.</summary>
    public (Vector2 From, Vector2 To) Take(GameObject card, Vector2 aim, Action pickUp)
    {
        // Planned afresh when the area has moved or grown since (a layout for another window shape), or what lies
        // over it has changed (the goal strip taking the stage reward badge's place).
        var area = Area();
        if (_seats.Count == 0 || area != _plannedOn || !CollectionsMarshal.AsSpan(KeepOut()).SequenceEqual(CollectionsMarshal.AsSpan(_plannedAround))
            || _cards.Count + 1 > _seats.Count)
            Plan(tiles: _tiles || _cards.Count + 1 > WholeSeats, _cards.Count + 1);
        _cards.Add((card, pickUp));
        _seat[card] = Nearest(aim);
        Dress(card);
        // From where even a whole card clears the bars, since the field may turn back to whole cards in flight.
        var whole = card.GetComponent<CardFace>()!.SizeOf(tile: false);
        return (new Vector2(area.Right - whole.X / 2, area.Top - whole.Y / 2), _seats[_seat[card]]);
    }

    /// <summary>The area has changed its shape (another layout): every card takes the seat of the new grid nearest
    /// where it lies.</summary>
    public void Refit()
    {
        if (_seats.Count > 0) Plan(_tiles || _cards.Count > WholeSeats, _cards.Count);
    }

    /// <summary>The card has landed: it lies on its seat, which may have moved while it flew.</summary>
    public void Land(GameObject card)
    {
        _landed.Add(card);
        card.LocalPosition = _seats[_seat[card]];
    }

    public void Free(GameObject card)
    {
        _cards.RemoveAll(c => c.Card == card);
        _seat.Remove(card);
        _landed.Remove(card);
        // The grid's cells bound its seats, so a field far fuller than half of them needs no look at what lies over it.
        if (_tiles && _cards.Count <= WholeCells() / 2 && _cards.Count <= WholeSeats / 2) Plan(tiles: false, _cards.Count);
    }

    /// <summary>Lays the grid for whole cards or for tiles and seats every card again, each near where it lay.
    /// Tiles shrink only as far as <paramref name="cards"/> need, and at least to hold half as many again, so a
    /// small area (the wide layout's) keeps them readable until it fills.</summary>
    private void Plan(bool tiles, int cards)
    {
        // The area and what lies over it stay as they are while the grid is laid; only the cards move.
        _plannedOn = Area();
        _plannedAround = KeepOut();
        _tiles = tiles;
        _scale = 1;
        _seats = Grid(tiles, _scale, _plannedOn, _plannedAround);
        var room = Math.Min(C_Main.MaxCards, cards + cards / 2);
        while (tiles && _seats.Count < room && _scale > 0.3f) _seats = Grid(tiles, _scale *= 0.9f, _plannedOn, _plannedAround);
        var old = _seat.OrderBy(s => s.Value).Select(s => (Card: s.Key, At: s.Key.LocalPosition)).ToList();
        _seat.Clear();
        foreach (var (card, at) in old)
        {
            _seat[card] = Nearest(at);
            Dress(card);
            if (_landed.Contains(card)) card.LocalPosition = _seats[_seat[card]];
        }
    }

    private void Dress(GameObject card)
    {
        card.GetComponent<CardFace>()!.Show(_tiles);
        card.LocalScale = new Vector2(_scale, _scale);
    }

    /// <summary>The free seat nearest <paramref name="aim"/>; where an area too small has none free, the nearest of all.
    /// Of seats as near, the first.</summary>
    private int Nearest(Vector2 aim)
    {
        if (_seats.Count == 0) throw new InvalidOperationException("the card area has no seat");
        Span<bool> taken = _seats.Count <= 1024 ? stackalloc bool[_seats.Count] : new bool[_seats.Count];
        foreach (var seat in _seat.Values) taken[seat] = true;
        int nearestFree = -1, nearest = -1;
        float freeDistance = 0, distance = 0;
        for (var i = 0; i < _seats.Count; i++)
        {
            var d = Vector2.DistanceSquared(_seats[i], aim);
            if (nearest < 0 || d.CompareTo(distance) < 0) (nearest, distance) = (i, d);
            if (!taken[i] && (nearestFree < 0 || d.CompareTo(freeDistance) < 0)) (nearestFree, freeDistance) = (i, d);
        }
        return nearestFree >= 0 ? nearestFree : nearest;
    }

    /// <summary>Seats row by row from the top left, centred in the area, leaving out any that would touch
    /// what lies on it or over it.</summary>
    private List<Vector2> Grid(bool tiles, float scale, Rect area, List<Rect> keepOut)
    {
        var size = main.pf_btn_Card_Gold.GetComponent<CardFace>()!.SizeOf(tiles) * scale;
        var (cols, rows) = Cells(area, size);
        var left = area.Centre.X - (cols * (size.X + Gap) - Gap) / 2;
        var top = area.Centre.Y + (rows * (size.Y + Gap) - Gap) / 2;
        var seats = new List<Vector2>();
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < cols; c++)
            {
                var cell = new Rect(left + c * (size.X + Gap), top - r * (size.Y + Gap) - size.Y, size.X, size.Y);
                if (Clear(cell, keepOut)) seats.Add(cell.Centre);
            }
        return seats;
    }

    private static (int Cols, int Rows) Cells(Rect area, Vector2 size) =>
        ((int)((area.Width + Gap) / (size.X + Gap)), (int)((area.Height + Gap) / (size.Y + Gap)));

    /// <summary>How many whole cards the grid's cells would hold with nothing over the area: never fewer than its seats.</summary>
    private int WholeCells()
    {
        var (cols, rows) = Cells(Area(), main.pf_btn_Card_Gold.GetComponent<CardFace>()!.SizeOf(tile: false));
        return Math.Max(0, cols) * Math.Max(0, rows);
    }

    /// <summary>What lies on the area, shown or not, so the seats stay put when the pick-up-all button comes and
    /// goes; and the controls of the background shown over it (the stage reward badge, or the goal strip once it
    /// has taken the badge's corner, the settings button).</summary>
    private List<Rect> KeepOut()
    {
        var (bgAt, bgScale) = (main.image_BG.WorldPosition, main.image_BG.WorldScale);
        var area = RectOnField(main.image_CardArea.WorldRect, bgAt, bgScale);
        var rects = new List<Rect>();
        foreach (var o in main.image_CardArea.Children) rects.Add(RectOnField(o.WorldRect, bgAt, bgScale));
        // Panels and controls only: floating texts come and go over the field.
        foreach (var o in main.image_BG.Children)
        {
            if (o == main.image_CardArea || !o.ActiveSelf || o.GetComponent<SelfUI_Card_Gold>() != null || o.GetComponent<Image>() == null) continue;
            var r = RectOnField(o.WorldRect, bgAt, bgScale);
            if (Overlap(r, area) > 0) rects.Add(r);
        }
        return rects;
    }

    private static bool Clear(Rect cell, List<Rect> keepOut)
    {
        foreach (var k in keepOut)
            if (!(Overlap(k, cell) <= 0)) return false;
        return true;
    }

    // The area two rectangles share.
    private static float Overlap(Rect a, Rect b) => a.Intersect(b).Width * a.Intersect(b).Height;

    private Rect Area()
    {
        var r = RectOnField(main.image_CardArea.WorldRect);
        return new Rect(r.X + Margin, r.Y + Margin, r.Width - 2 * Margin, r.Height - 2 * Margin);
    }

    /// <summary>A canvas rectangle in the main background's units, where cards live.</summary>
    private Rect RectOnField(Rect world) => RectOnField(world, main.image_BG.WorldPosition, main.image_BG.WorldScale);

    private static Rect RectOnField(Rect world, Vector2 bgAt, Vector2 bgScale)
    {
        var at = (new Vector2(world.X, world.Y) - bgAt) / bgScale;
        return new Rect(at.X, at.Y, world.Width / bgScale.X, world.Height / bgScale.Y);
    }
}
