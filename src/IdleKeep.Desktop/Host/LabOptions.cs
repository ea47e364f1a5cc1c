/*
 * Gathers the options of a simulation run and turns them into settings once the command line is
 * complete. Read must have taken the lab options before Check is called, because Check judges them
 * together and against the finished HostOptions. Both return the text of a mistake, or null when
 * there is none.
 */
using System.Globalization;
using IdleKeep.Lab;

namespace IdleKeep.Desktop.Host;

/// <summary>The balance lab's options, gathered while the command line is read and checked once it is.</summary>
internal sealed class LabOptions
{
    private double? _hours;
    private string? _report, _policy;
    /// <summary>
    /// Null means not given, so a seed of 0 is kept and not replaced by the default.
    /// </summary>
    private int? _seed;
    /// <summary>
    /// The first option read other than --simulate, named in the message when --simulate is
    /// missing.
    /// </summary>
    private string? _firstCompanion;

    /// <summary>Takes one lab option and its value; the mistake's text when the value is wrong.</summary>
    public string? Read(string name, string value)
    {
        switch (name)
        {
            case "--simulate":
                // IsFinite is needed for NaN, which would pass both range comparisons.
                if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) || !double.IsFinite(hours)
                    || hours <= 0 || hours > SimulationSettings.MaxHours)
                    return Invariant($"--simulate wants a number of game hours above 0 and at most {SimulationSettings.MaxHours:0}, not '{value}'");
                _hours = hours;
                // Returns before the line that records a companion, since --simulate is what the
                // companions need.
                return null;
            case "--report":
                _report = value;
                break;
            case "--policy":
                if (!Policies.Names.Contains(value)) return $"--policy wants {string.Join(" or ", Policies.Names)}, not '{value}'";
                _policy = value;
                break;
            case "--seed":
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    return $"--seed wants a whole number, not '{value}'";
                _seed = seed;
                break;
        }
        _firstCompanion ??= name;
        return null;
    }

    /// <summary>The run the options ask for (none without --simulate), or the mistake's text.</summary>
    public string? Check(HostOptions options, out SimulationSettings? settings)
    {
        // Stays null on each return but the last; together with a null result it means that no lab
        // option was given.
        settings = null;
        if (_hours is not { } hours) return _firstCompanion == null ? null : $"{_firstCompanion} needs --simulate HOURS";
        if (_report == null) return "--simulate needs --report DIR";
        // Names only the first match in this order, even when several are set.
        var windowOption = options.ScreenshotPath != null ? "--screenshot"
            : options.DumpSavePath != null ? "--dump-save"
            : options.ImportSavePath != null ? "--import"
            : options.DataDirectory != null ? "--data-dir"
            : null;
        if (windowOption != null) return $"--simulate plays a new game in a temporary folder without a window; it takes no {windowOption}";
        settings = new SimulationSettings(hours, _report, _policy ?? Policies.Idle, _seed ?? SimulationSettings.DefaultSeed);
        return null;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
