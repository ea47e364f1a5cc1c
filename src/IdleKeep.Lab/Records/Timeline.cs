/*
 * Stores the game's readings as integer rows whose position is the game minute, and hands them out
 * as single values, as chart series or as CSV. Column order comes from TimelineColumns, so names,
 * rows and the CSV header stay aligned only through that list.
 */
using System.Globalization;
using System.Text;

namespace IdleKeep.Lab;

/// <summary>One row of readings per game minute, the first at minute 0.</summary>
internal sealed class Timeline
{
    private readonly List<int[]> _rows = new();

    public int Count => _rows.Count;

    public void Add(C_Main main)
    {
        var columns = TimelineColumns.All;
        var row = new int[columns.Count];
        for (var i = 0; i < row.Length; i++) row[i] = columns[i].Read(main);
        _rows.Add(row);
    }

    /// <summary>
    /// The minute must be a recorded row; an unknown column name throws in IndexOf.
    /// </summary>
    public int Value(int minute, string column) => _rows[minute][TimelineColumns.IndexOf(column)];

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
