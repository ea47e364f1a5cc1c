/*
 * Turns the lab's arguments into a checked LabSettings, or into a message with its exit code.
 * Parse walks the arguments once, filling locals that start as null or as the default rules, and
 * returns at the first mistake. Rules that join several options wait until the loop is over, so
 * the options may come in any order. The helpers Number and Change return null for success and the
 * complaint otherwise, and SeedList returns null for a bad list. Settings is non-null only when
 * the command line can be run.
 */
using System.Globalization;
using IdleKeep.Platform.CommandLine;

namespace IdleKeep.Lab;

/// <summary>The balance lab's command line: the runs it asks for, or a text to print and an exit code.</summary>
public sealed record LabOptions(LabSettings? Settings, int ExitCode, string? Message)
{
    /// <summary>Exit code for a bad or incomplete command line.</summary>
    public const int UsageError = 2;

    /// <summary>The most runs one report holds (seeds times policies times variants).</summary>
    public const int MaxRuns = 10_000;

    /// <summary>
    /// A plain literal: the defaults and limits quoted here are not read from the rules or the
    /// checks in Parse, so a change there has to be repeated here by hand.
    /// </summary>
    public const string Usage =
        """
        Usage: IdleKeep.Lab --simulate HOURS --report DIR [options]
           or: dotnet run -c Release --project src/IdleKeep.Lab -- --simulate HOURS ...

        Plays new games headless (no window, no network, saves in memory) with
        scripted players, at 60 frames a game second, on every core, and writes
        the timelines (CSV), the plots, report.md and report.html. Every option
        with a value also takes --option=VALUE.

          --simulate HOURS   Game hours to play, above 0 and at most 10000.
          --report DIR       Folder for the report (created when missing).
          --policy NAMES     Players, comma-separated: idle (only picks up
                             cards), active (plays everything, twice a second),
                             session (plays as active in sessions, closing the
                             game between them); default idle.
          --seed N           One dice seed, a whole number (default 1).
          --seeds LIST       Seeds as ranges and numbers: 1-20 or 1,4,9-12.
          --ads              The active and session players watch the ads.
          --session-minutes M  Length of a session (default 10).
          --session-every H  Game hours from one session to the next (4).
          --fight-margin P   Percent of the damage expected that the hero's hit
                             points must pass before a fight (125).
          --margin-growth F  Factor on the margin after each loss at a stage (2).
          --losses-counted N Losses at a stage the margin grows for (4).
          --decide-every S   Game seconds between the active players' looks (0.5).
          --set NAME=VALUE   Changes a balance constant for these runs (repeat it).
          --list-settings    Lists the constants --set knows, with their values.
          --compare          Also plays the game's own constants, seed for seed.
          --version          Print the version and exit.
          -h, --help         Show this text and exit.

        Exit codes: 0 done, 1 a run failed or the report could not be written,
        2 a bad command line, 130 stopped by Ctrl+C (the report covers what ran).
        """;

    /// <summary>
    /// Handed to CommandLineOption.Read to tell it which options carry a value. A new option with a
    /// value needs an entry here as well as a case in Parse.
    /// </summary>
    private static readonly string[] OptionsWithValue =
    {
        "--simulate", "--report", "--policy", "--seed", "--seeds", "--session-minutes", "--session-every", "--fight-margin",
        "--margin-growth", "--losses-counted", "--decide-every", "--set",
    };

    /// <summary>
    /// Options act in the order given: --help, --version and --list-settings return at once, so a
    /// mistake before them is reported and anything after them is not looked at.
    /// </summary>
    public static LabOptions Parse(IReadOnlyList<string> args)
    {
        // Null means not given, which lets the checks after the loop tell a missing option from
        // one with a value and fill in the default policy and seed.
        double? hours = null;
        string? report = null;
        IReadOnlyList<string>? policies = null;
        IReadOnlyList<int>? seeds = null;
        var (ads, compare) = (false, false);
        var session = SessionRules.Default;
        var fighter = FighterRules.Default;
        var changes = new List<SettingChange>();
        for (var i = 0; i < args.Count; i++)
        {
            // The index goes by reference, so the reader can move it when an option spans more
            // than one argument.
            if (CommandLineOption.Read(args, ref i, OptionsWithValue, out var name, out var value) is { } missing) return Error(missing);
            // The pattern binds tighter than &&, so the value test applies to all five names:
            // --ads=yes is refused, --ads alone passes.
            if (name is "--help" or "-h" or "--version" or "--list-settings" or "--ads" or "--compare" && value != null)
                return Error($"{name} takes no value");
            var given = value ?? "";
            string? mistake = null;
            switch (name)
            {
                case "--help" or "-h":
                    return new LabOptions(null, 0, Usage);
                case "--version":
                    return new LabOptions(null, 0, $"IdleKeep.Lab {GameVersion.Text}");
                case "--list-settings":
                    return new LabOptions(null, 0, SettingsList());
                case "--simulate":
                    // The value is stored even when Number complains; that does no harm, because
                    // the check below the switch returns before it can be used.
                    mistake = Number(name, given, 0, SimulationSettings.MaxHours, out var h, aboveLowest: true);
                    hours = h;
                    break;
                case "--report":
                    report = given;
                    break;
                case "--policy":
                    var names = given.Split(',');
                    if (names.FirstOrDefault(n => !Policies.Names.Contains(n)) is { } unknown)
                        return Error($"--policy wants {string.Join(", ", Policies.Names)} or several of them comma-separated, not '{unknown}'");
                    // A policy named twice counts once, so the same games are not played and
                    // reported again.
                    policies = names.Distinct().ToList();
                    break;
                case "--seed":
                    // Only an optional sign and digits pass: spaces, decimals and numbers beyond
                    // the int range are refused. --seed and --seeds fill the same variable, so the
                    // later one on the line wins.
                    if (!int.TryParse(given, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                        return Error($"--seed wants a whole number, not '{value}'");
                    seeds = [s];
                    break;
                case "--seeds":
                    if (SeedList(given) is not { } list) return Error($"--seeds wants seeds like 1-20 or 1,4,9-12, not '{value}'");
                    seeds = list;
                    break;
                case "--ads":
                    ads = true;
                    break;
                case "--compare":
                    compare = true;
                    break;
                case "--session-minutes":
                    mistake = Number(name, given, 0, 24 * 60, out var minutes, aboveLowest: true);
                    session = session with { Minutes = minutes };
                    break;
                case "--session-every":
                    mistake = Number(name, given, 0, SimulationSettings.MaxHours, out var every, aboveLowest: true);
                    session = session with { EveryHours = every };
                    break;
                case "--fight-margin":
                    // Being whole and at most 100000, an accepted margin survives the cast to int
                    // unchanged.
                    mistake = Number(name, given, 0, 100_000, out var margin, aboveLowest: true, whole: true);
                    fighter = fighter with { MarginPercent = (int)margin };
                    break;
                case "--margin-growth":
                    // The lowest growth is 1, which leaves the margin as it was; a smaller factor
                    // would shrink it after a loss.
                    mistake = Number(name, given, 1, 100, out var growth);
                    fighter = fighter with { GrowthAfterLoss = growth };
                    break;
                case "--losses-counted":
                    mistake = Number(name, given, 0, 30, out var losses, whole: true);
                    fighter = fighter with { MaxLossesCounted = (int)losses };
                    break;
                case "--decide-every":
                    // The shortest interval is one frame, as the game cannot be looked at more
                    // often. At 60 frames a second that is 0.01666..., shown as 0.017 in the
                    // refusal.
                    mistake = Number(name, given, 1.0 / LabGame.FramesPerSecond, 3600, out var seconds);
                    fighter = fighter with { DecisionSeconds = seconds };
                    break;
                case "--set":
                    if (Change(given, out var change) is { } refused) return Error(refused);
                    // The last value for a name wins and takes its place at the end: a=1, b=2, a=3
                    // leaves b=2, a=3. Each constant is thus listed at most once.
                    changes.RemoveAll(c => c.Name == change.Name);
                    changes.Add(change);
                    break;
                default:
                    return Error($"unknown option '{args[i]}'");
            }
            if (mistake != null) return Error(mistake);
        }
        if (hours == null) return Error("--simulate HOURS is needed");
        if (report == null) return Error("--simulate needs --report DIR");
        if (compare && changes.Count == 0) return Error("--compare needs at least one --set NAME=VALUE to compare with");
        // Both sides are in seconds and equality is allowed. The pair is checked whichever option
        // was given: 10 minutes every 0.1 hours is 600 against 360 and is refused, even if the 10
        // is only the default.
        if (session.Minutes * 60 > session.EveryHours * 3600) return Error("--session-minutes must fit within --session-every");
        var settings = new LabSettings(hours.Value, report)
        {
            Policies = policies ?? [Policies.Idle],
            Seeds = seeds ?? [SimulationSettings.DefaultSeed],
            Ads = ads,
            Session = session,
            Fighter = fighter,
            Changes = changes,
            Compare = compare,
        };
        // The limit holds for the product, not for the seeds alone: 10000 seeds fit with one
        // policy and one variant, but not with two policies.
        var runs = settings.Policies.Count * settings.Seeds.Count * settings.Variants.Count;
        if (runs > MaxRuns) return Error(Invariant($"{runs} runs asked; at most {MaxRuns} fit in one report"));
        return new LabOptions(settings, 0, null);
    }

    /// <summary>"1-20", "3", "1,4,9-12": every seed once, in the order given; null when the text is not such a list.</summary>
    public static IReadOnlyList<int>? SeedList(string text)
    {
        var seeds = new List<int>();
        foreach (var part in text.Split(','))
        {
            // A leading minus belongs to the first number: "-3--1" is -3 to -1.
            var dash = part.Length > 1 ? part.IndexOf('-', 1) : -1;
            // A lone number becomes a range from itself to itself. In "5-" the second half is
            // empty, fails to parse and refuses the whole list.
            var (from, to) = dash < 0 ? (part, part) : (part[..dash], part[(dash + 1)..]);
            // The difference is taken as long because the widest int range would overflow. It is
            // one less than the number of seeds, hence >=: 1-10000 gives 9999 and passes, 1-10001
            // gives 10000 and does not. Checking first also keeps a huge range from being
            // expanded.
            if (!int.TryParse(from, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var a)
                || !int.TryParse(to, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var b) || b < a || (long)b - a >= MaxRuns)
                return null;
            // The counter is long so that a range ending at int.MaxValue can step past it and end;
            // an int would wrap round.
            for (long s = a; s <= b; s++) seeds.Add((int)s);
        }
        // The limit counts seeds before repeats are dropped, so 1-6000,1-6000 counts as 12000 and
        // gives null.
        return seeds.Count > MaxRuns ? null : seeds.Distinct().ToList();
    }

    /// <summary>
    /// Returns the refusal, or null with the change filled in. On a refusal the out value is only a
    /// nameless placeholder, so callers must test the result first.
    /// </summary>
    private static string? Change(string text, out SettingChange change)
    {
        change = new SettingChange("", 0);
        var equals = text.IndexOf('=', StringComparison.Ordinal);
        // Covers both a missing equals sign (-1) and an empty name (0). An empty value gets
        // through here and fails as a number below.
        if (equals <= 0) return $"--set wants NAME=VALUE, not '{text}'";
        var name = text[..equals];
        if (BalanceSettings.Find(name) is not { } setting) return $"--set knows no constant '{name}'; --list-settings names them";
        if (!double.TryParse(text[(equals + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            return $"--set {name} wants a number, not '{text[(equals + 1)..]}'";
        // The parser accepts words such as NaN, so the finite, range and whole-number tests are
        // left to the setting itself.
        if (setting.Refusal(v) is { } refused) return "--set " + refused;
        change = new SettingChange(name, v);
        return null;
    }

    /// <summary>
    /// Returns null when the text is a number in range, else the complaint to show. The highest
    /// value is always allowed; aboveLowest shuts out the lowest one, so --simulate 0 fails while
    /// --losses-counted 0 passes. The out value is set either way and means nothing after a
    /// complaint.
    /// </summary>
    private static string? Number(string name, string text, double lowest, double highest, out double value, bool aboveLowest = false, bool whole = false)
    {
        var ok = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value)
            && (aboveLowest ? value > lowest : value >= lowest) && value <= highest && (!whole || value == Math.Floor(value));
        if (ok) return null;
        var range = Invariant($"{(aboveLowest ? "above" : "from")} {lowest:0.###} {(aboveLowest ? "and at most" : "to")} {highest:0.###}");
        return name == "--simulate"
            ? $"--simulate wants a number of game hours {range}, not '{text}'"
            : $"{name} wants {(whole ? "a whole number" : "a number")} {range}, not '{text}'";
    }

    /// <summary>
    /// Shows the values of the standard table, whatever --set came earlier on the line. Names are
    /// padded to 24 characters and values right-aligned in 10 to form columns.
    /// </summary>
    private static string SettingsList() =>
        "Constants --set NAME=VALUE changes for a run (name, the game's value, what it is):\n"
        + string.Join("\n", BalanceSettings.All.Select(s => Invariant($"  {s.Name,-24} {s.Read(BalanceTable.Standard),10:0.###}  {s.What}")));

    private static LabOptions Error(string message) => new(null, UsageError, $"IdleKeep.Lab: {message} (see --help)");

    /// <summary>
    /// Taking a FormattableString delays the formatting, so numbers get a decimal point on every
    /// machine, matching what the parsers here accept; a plain interpolated string would follow the
    /// user's culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
