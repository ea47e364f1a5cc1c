using System.Numerics;
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>Keeps the news popups on the news layer apart. Each popup lies in a slot of its own and runs its
/// own pop, drift and life inside it; the column moves the slots so that no two popups cover each other.
/// The newest sits where a popup of its kind always shows, the others are moved aside only as far as they
/// must be. The same text again within a second replaces its popup with one that counts it ("… ×2"), and a
/// popup beyond <see cref="MaxShown"/> sends the oldest away.</summary>
internal sealed class NewsColumn : Component
{
    public const int MaxShown = 4;
    public const double MergeWindow = 1.0;

    /// <summary>Between two popups, and between a popup and the fight's numbers.</summary>
    public const float Gap = 12;

    private readonly List<Entry> _entries = new(); // in order of arrival
    private readonly List<Entry> _column = new(); // from the top, while no window sets a ceiling
    private C_Main _main = null!;

    /// <param name="RestY">Where the popup's drift ends, in its slot.</param>
    /// <param name="Partner">A partner popup: these show below the plain news.</param>
    private sealed record Entry(GameObject Slot, string Text, int Portrait, bool Partner, float RestY, int Count, double ArrivedAt);

    public static NewsColumn Of(C_Main main) =>
        main.tCanvas.GetComponent<NewsColumn>() ?? main.tCanvas.AddComponent<NewsColumn>(c => c._main = main);

    /// <summary>The slot a popup that is arriving goes into, and the text it shows: the text itself, or with
    /// its count when it joins the popup of the same text that arrived less than a second ago.</summary>
    public (GameObject Slot, string Shown) Arrive(string text, int portrait, bool partner, float restY)
    {
        _entries.RemoveAll(e => e.Slot.IsDestroyed);
        var now = Engine.Current.Clock.RealtimeSinceStartup;
        var count = 1;
        var same = _entries.FindLast(e => e.Text == text && e.Portrait == portrait && e.Partner == partner && now - e.ArrivedAt <= MergeWindow);
        if (same != null)
        {
            count = same.Count + 1;
            Leave(same);
        }
        while (_entries.Count >= MaxShown) Leave(_entries[0]);
        var slot = new GameObject("NewsSlot", GameObject);
        _entries.Add(new Entry(slot, text, portrait, partner, restY, count, now));
        return (slot, count == 1 ? text : text + " ×" + count);
    }

    private void Leave(Entry entry)
    {
        GameObject.Destroy(entry.Slot);
        _entries.Remove(entry);
    }

    /// <summary>After the tweens of the frame have moved the popups inside their slots.</summary>
    protected internal override void LateUpdate()
    {
        _entries.RemoveAll(e => e.Slot.IsDestroyed || e.Slot.Children.Count == 0);
        if (_entries.Count == 0) return;
        var ceiling = WindowCeiling();
        if (ceiling is float top) StackDown(top);
        else StackFromNewest();
    }

    private static float Height(Entry e) => e.Slot.Children[0].Size.Y;

    private static float Natural(Entry e) => e.Slot.Children[0].LocalPosition.Y;

    private static void Place(Entry e, float y) => e.Slot.LocalPosition = new Vector2(0, y - Natural(e));

    /// <summary>Plain news above partner popups, the older of a kind above the newer (they have drifted
    /// further); the newest stays where it is, those above it are pushed up and those below pushed down.</summary>
    private void StackFromNewest()
    {
        // Laid out every frame while popups show: the order is built in a list kept for it.
        var column = _column;
        column.Clear();
        foreach (var e in _entries)
            if (!e.Partner) column.Add(e);
        foreach (var e in _entries)
            if (e.Partner) column.Add(e);
        var anchor = column.IndexOf(_entries[^1]);
        Span<float> ys = stackalloc float[column.Count];
        ys[anchor] = Natural(column[anchor]);
        for (var i = anchor - 1; i >= 0; i--)
            ys[i] = Math.Max(Natural(column[i]), ys[i + 1] + Height(column[i + 1]) / 2 + Gap + Height(column[i]) / 2);
        for (var i = anchor + 1; i < column.Count; i++)
            ys[i] = Math.Min(Natural(column[i]), ys[i - 1] - Height(column[i - 1]) / 2 - Gap - Height(column[i]) / 2);
        for (var i = 0; i < column.Count; i++) Place(column[i], ys[i]);
    }

    /// <summary>During a fight the popups keep off both sides' numbers: each drifts as ever but ends just under
    /// <paramref name="ceiling"/>, the newest on top and the older ones pushed down beneath it.</summary>
    private void StackDown(float ceiling)
    {
        // The newest starts its drift no lower than the canvas's bottom edge, where room allows: under a tall
        // window (the welcome's) it would otherwise rise into sight from below the screen.
        var floor = LocalY(GameObject.WorldRect.Y);
        var below = float.MaxValue;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            var h = Height(e);
            var drifting = Natural(e) + ceiling - (e.RestY + h / 2);
            if (i == _entries.Count - 1) drifting = Math.Min(Math.Max(drifting, floor + h / 2), ceiling - h / 2);
            var y = Math.Min(drifting, below - Gap - h / 2);
            Place(e, y);
            below = y - h / 2;
        }
    }

    /// <summary>The top the popups must stay under while a window shows that they must not cover: the fight's, which
    /// holds both sides' bars and the numbers rising over them (a partner popup is taller than the room between the
    /// two sides), or the first-time welcome's, whose own greeting arrives while it is open. Null otherwise.</summary>
    private float? WindowCeiling()
    {
        var window = _main.image_Fight_BG.ActiveInHierarchy ? _main.slider_EnemyHp.GameObject.Parent
            : _main.image_Welcome.ActiveInHierarchy ? _main.image_Welcome.Find("Window")
            : null;
        if (window == null) return null;
        return LocalY(window.WorldRect.Y) - Gap;
    }

    // A height on the canvas in the column's own units, where its slots lie.
    private float LocalY(float worldY) => (worldY - GameObject.WorldPosition.Y) / GameObject.WorldScale.Y;
}
