using System.Globalization;

namespace IdleKeep.Reliability;

/// <summary>The largest figure seen so far and the case that gave it, kept as the table's "worst" text.</summary>
internal sealed class LargestSeen(string unit)
{
    private double _value = double.NegativeInfinity;
    private string _case = "";

    public double Value => _value;

    public void See(double value, string what)
    {
        if (value <= _value) return;
        _value = value;
        _case = what;
    }

    public override string ToString() =>
        double.IsNegativeInfinity(_value) ? "" : $"{_value.ToString("0.###", CultureInfo.InvariantCulture)} {unit} ({_case})";
}
