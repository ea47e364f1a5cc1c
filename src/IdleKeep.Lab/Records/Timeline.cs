using System.Globalization;
using System.Text;

namespace IdleKeep.Lab;

/// <summary>One row of readings per game minute, the first at minute 0. While the game is closed a row
/// repeats the last one read, with the game marked closed.</summary>
internal sealed class Timeline
{
    private readonly List<long[]> _rows = new();

    public int Count => _rows.Count;

    /// <summary>Reads the game; the shop's prices are worked out first, as opening the shop would, so every
    /// row shows what the shop asks now.</summary>
    public void Add(C_Main main, PlayTally tally)
    {
        main.shop_ShowGoods();
        var columns = TimelineColumns.All;
        var row = new long[columns.Count];
        for (var i = 0; i < row.Length; i++) row[i] = columns[i].Read(main, tally);
        _rows.Add(row);
    }

    public void AddClosed()
    {
        var row = (long[])_rows[^1].Clone();
        row[TimelineColumns.Open] = 0;
        _rows.Add(row);
    }

    /// <summary>A timeline of given rows, for tests of what reads one.</summary>
    public static Timeline Of(IEnumerable<long[]> rows)
    {
        var timeline = new Timeline();
        timeline._rows.AddRange(rows);
        return timeline;
    }

    public long Value(int minute, string column) => _rows[minute][TimelineColumns.IndexOf(column)];

    public double[] Hours() => Enumerable.Range(0, _rows.Count).Select(m => m / 60.0).ToArray();

    public double[] Column(string name)
    {
        var i = TimelineColumns.IndexOf(name);
        return _rows.Select(r => (double)r[i]).ToArray();
    }

    public string ToCsv()
    {
        var csv = new StringBuilder();
        csv.Append("minute,hours");
        foreach (var (name, _) in TimelineColumns.All) csv.Append(',').Append(name);
        csv.Append('\n');
        for (var minute = 0; minute < _rows.Count; minute++)
        {
            // Hours keep at most four decimals: minute 90 gives 1.5, minute 1 gives 0.0167. The
            // invariant culture prevents a decimal comma from splitting the field.
            csv.Append(minute.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append((minute / 60.0).ToString("0.####", CultureInfo.InvariantCulture));
            foreach (var value in _rows[minute]) csv.Append(',').Append(value.ToString(CultureInfo.InvariantCulture));
            csv.Append('\n');
        }
        return csv.ToString();
    }
}
