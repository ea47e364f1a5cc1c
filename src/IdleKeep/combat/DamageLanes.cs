using System.Numerics;
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>Where one side's damage numbers rise: a few cells side by side over that side's bar, rows of them
/// stacked upward, each holding one number for its rise. A number takes the first free cell, the middle column
/// first; with every cell taken the oldest number leaves early. So two numbers never overlap nor sit close
/// enough to read as one ("-23" beside "-3"), and the band above the bar is all they ever cover.</summary>
public sealed class DamageLanes
{
    /// <summary>How far a floating text rises from where it shows (it shows 80 above the point it is handed).</summary>
    public const float Rise = 80;

    private readonly Vector2[] _points;
    private readonly GameObject?[] _numbers;
    private readonly long[] _shownAt;
    private long _count;

    /// <param name="barTop">The middle of the bar's top edge, in the numbers' parent.</param>
    /// <param name="width">The width the columns share, each as wide as the widest number.</param>
    /// <param name="numberHeight">The height of a number's label.</param>
    public DamageLanes(Vector2 barTop, float width, int columns, int rows, float numberHeight)
    {
        var column = width / columns;
        // The middle column first, then outwards, so a lone number rises over the middle of the bar.
        var order = Enumerable.Range(0, columns).OrderBy(c => Math.Abs(c - (columns - 1) / 2f)).ThenBy(c => c).ToArray();
        _points = new Vector2[columns * rows];
        for (var row = 0; row < rows; row++)
            for (var i = 0; i < columns; i++)
            {
                var x = barTop.X - width / 2 + column * (order[i] + 0.5f);
                // The label's lower edge starts just over the bar, and its whole rise stays inside its row.
                var y = barTop.Y + Gap + numberHeight / 2 + row * (numberHeight + Rise) - Rise;
                _points[row * columns + i] = new Vector2(x, y);
            }
        _numbers = new GameObject?[_points.Length];
        _shownAt = new long[_points.Length];
        Band = new Rect(barTop.X - width / 2, barTop.Y + Gap, width, rows * (numberHeight + Rise));
    }

    // Room between the bar and the lowest number.
    private const float Gap = 6;

    /// <summary>Everything a number of these lanes can cover, in the numbers' parent.</summary>
    public Rect Band { get; }

    /// <summary>Shows a number in a free cell through <paramref name="show"/>, which floats it from the point it is
    /// handed and gives back its label.</summary>
    public void Show(Func<Vector2, GameObject> show)
    {
        var cell = FreeCell();
        _numbers[cell] = show(_points[cell]);
        _shownAt[cell] = ++_count;
    }

    private int FreeCell()
    {
        var oldest = 0;
        for (var i = 0; i < _numbers.Length; i++)
        {
            if (_numbers[i] is not { IsDestroyed: false }) return i;
            if (_shownAt[i] < _shownAt[oldest]) oldest = i;
        }
        GameObject.Destroy(_numbers[oldest]);
        return oldest;
    }
}
