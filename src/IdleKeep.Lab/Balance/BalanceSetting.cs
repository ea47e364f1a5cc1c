namespace IdleKeep.Lab;

/// <summary>A balance constant the lab can change for a run: its name on the command line, what it is, how it
/// reads off a <see cref="BalanceTable"/> and how a copy of the table takes a new value.</summary>
public sealed record BalanceSetting(string Name, string What, bool Whole, double Lowest, double Highest,
    Func<BalanceTable, double> Read, Func<BalanceTable, double, BalanceTable> With)
{
    /// <summary>Why <paramref name="value"/> cannot be given, or null when it can.</summary>
    public string? Refusal(double value)
    {
        if (!double.IsFinite(value) || value < Lowest || value > Highest)
            return Invariant($"{Name} wants a value from {Lowest:0.###} to {Highest:0.###}, not {value:0.###}");
        if (Whole && value != Math.Floor(value)) return Invariant($"{Name} wants a whole number, not {value:0.###}");
        return null;
    }

    private static string Invariant(FormattableString text) => text.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>One <c>--set NAME=VALUE</c>.</summary>
public sealed record SettingChange(string Name, double Value);
