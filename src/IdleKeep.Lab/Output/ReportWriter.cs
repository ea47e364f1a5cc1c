/*
 * Turns a finished run into the text of the Markdown report; the caller saves it. Write appends
 * the sections in a fixed order to one StringBuilder and takes the lines of two of them from the
 * iterators FinalValues and Notable. Those look up timeline rows by index and column name, one row
 * per game minute with row 0 as the start. Nothing is kept between calls, and numbers are
 * formatted through Invariant, so the machine's culture cannot change the report.
 */
using System.Globalization;
using System.Text;

namespace IdleKeep.Lab;

/// <summary>Writes report.md: the run's settings, the final values, the milestones with their game times,
/// what stood out, and the plots.</summary>
internal static class ReportWriter
{
    /// <summary>
    /// The timeline must hold at least one reading: the final values come from row Count - 1, which
    /// would be -1 on an empty one.
    /// </summary>
    public static string Write(SimulationSettings settings, SimulationResult result)
    {
        var md = new StringBuilder();
        var timeline = result.Timeline;
        var last = timeline.Count - 1;
        md.Append("# Balance lab report\n\n## Settings\n\n");
        md.Append(Invariant($"- policy: {settings.Policy}\n- game hours asked: {settings.Hours:0.###}; played: {result.GameSeconds / 3600:0.###} ({result.GameSeconds:0} s at 60 frames a second)\n"));
        md.Append(Invariant($"- seed: {settings.Seed}\n- a brand-new game, saves kept in memory, no network, no ads watched\n"));
        md.Append(Invariant($"- real time: {result.RealSeconds:0.0} s ({Speed(result)} real time)\n"));

        md.Append("\n## Final values\n\n");
        foreach (var line in FinalValues(timeline, last)) md.Append("- ").Append(line).Append('\n');

        md.Append("\n## Milestones\n\n");
        // Filtered once into a list, because both the empty case and the table need it.
        var shown = MilestonesShown(result.Milestones).ToList();
        if (shown.Count == 0) md.Append("None in this run.\n");
        else
        {
            md.Append("| game time | milestone |\n|---|---|\n");
            foreach (var m in shown) md.Append("| ").Append(Clock(m.GameSeconds)).Append(" | ").Append(m.Text).Append(" |\n");
        }

        md.Append("\n## Notable\n\n");
        foreach (var line in Notable(result)) md.Append("- ").Append(line).Append('\n');

        md.Append("\n## Plots\n\n");
        // Bare file names work as image links because the plots are saved in the report's own
        // folder.
        foreach (var (file, title) in Plots.Files) md.Append("![").Append(title).Append("](").Append(file).Append(")\n\n");
        return md.ToString();
    }

    /// <summary>
    /// m is the row to read, and the names given to V must match the timeline's columns.
    /// </summary>
    private static IEnumerable<string> FinalValues(Timeline t, int m)
    {
        int V(string column) => t.Value(m, column);
        yield return Invariant($"gold {V("gold")} / {V("gold_cap")}, attack {V("attack")} / {V("attack_cap")}, hit points {V("hp")} / {V("hp_cap")}");
        yield return Invariant($"stage {V("stage")}; mining cards {V("mining_min")} to {V("mining_max")} gold; {V("treasure_tries")} treasure tries, {V("tavern_refreshes")} tavern refreshes, {V("cards_lying")} cards lying");
        yield return Invariant($"partners {V("partners_total")} (excellent {V("partners_excellent")}, epic {V("partners_epic")}, legendary {V("partners_legendary")}), {V("partner_levels")} levels in all");
        yield return Invariant($"buildings: bank {V("bank_lv")}, tavern {V("tavern_lv")}, mining floor {V("mining_min_lv")}, mining ceiling {V("mining_max_lv")}");
        yield return Invariant($"shop purchases: hit point cap {V("shop_hp_cap")}, attack cap {V("shop_attack_cap")}, attack {V("shop_attack")}, heal {V("shop_heal")}, gold cap {V("shop_gold_cap")}");
        yield return Invariant($"achievements claimed {V("achievements_claimed")}; gold earned in all {V("total_gold")}");
    }

    /// <summary>Every milestone, except that an achievement claimed is named once, at its claim.</summary>
    private static IEnumerable<Milestone> MilestonesShown(IReadOnlyList<Milestone> milestones)
    {
        // An achievement reachable at 0:10:00 and claimed at 0:12:00 keeps only the claim's line;
        // one never claimed keeps its reachable line. The order stays as recorded.
        var claimed = milestones.Where(m => m.Kind == MilestoneKind.AchievementClaimed).Select(m => m.Achievement).ToHashSet();
        return milestones.Where(m => m.Kind != MilestoneKind.AchievementReachable || !claimed.Contains(m.Achievement));
    }

    private static IEnumerable<string> Notable(SimulationResult result)
    {
        if (result.StoppedBecause != null) yield return "**the run ended early: " + result.StoppedBecause + "**";
        var t = result.Timeline;
        yield return NoProgress(t);
        // Counts readings, not elapsed minutes: one full hour gives 61, since both ends are read.
        var minutes = t.Count;
        // Within a hundredth: the bank lifts the cap every 10 s, so a full purse stands a little below it.
        var atCap = Enumerable.Range(0, minutes).Count(m => t.Value(m, "gold") >= t.Value(m, "gold_cap") * 0.99);
        yield return Invariant($"gold stood at its cap (within 1%) in {atCap} of {minutes} minute readings ({100.0 * atCap / minutes:0}%): most gold picked up then is lost");
        var cardsFull = Enumerable.Range(0, minutes).Count(m => t.Value(m, "cards_lying") >= C_Main.MaxCards);
        if (cardsFull > 0) yield return Invariant($"{C_Main.MaxCards} cards lay on the field in {cardsFull} minute readings: new mining cards were lost");
        foreach (var note in result.PolicyNotes) yield return note;
        var log = result.Log;
        // The brackets matter: + binds tighter than ?:, so without them the condition would
        // swallow the warning count.
        yield return Invariant($"the game logged {log.Warnings} warnings and {log.Errors} errors") + (log.First.Count == 0 ? "" : "; the first: " + string.Join("; ", log.First.Select(l => "`" + l + "`")));
    }

    /// <summary>The game hours in which nothing of lasting worth changed (see <see cref="TimelineColumns.Progress"/>).</summary>
    private static string NoProgress(Timeline t)
    {
        // The first row is a starting point, and integer division drops an unfinished last hour:
        // 151 readings span 150 minutes, so 2 hours are judged.
        var hours = (t.Count - 1) / 60;
        if (hours == 0) return "the run is shorter than a game hour: no hour to look at for progress";
        // Only the two ends of an hour are compared, and one differing column is enough for
        // progress. The last row read is hours * 60, which never passes Count - 1.
        var flat = Enumerable.Range(0, hours).Where(h => TimelineColumns.Progress.All(c => t.Value(h * 60, c) == t.Value(h * 60 + 60, c))).ToList();
        if (flat.Count == 0) return Invariant($"every one of the {hours} game hours made progress");
        return Invariant($"game hours with no progress (no stage, partner, level, purchase, attack or cap but gold): {Ranges(flat)}, {flat.Count} of {hours}");
    }

    /// <summary>Hour indexes as 1-based spans: [0, 1, 2, 5] reads "1–3, 6".</summary>
    private static string Ranges(List<int> hours)
    {
        var spans = new List<string>();
        // Needs ascending input. For [3, 4, 9], j runs from 0 to 1 and gives "4–5", then i jumps
        // to 2 and gives "10".
        for (var i = 0; i < hours.Count;)
        {
            var j = i;
            while (j + 1 < hours.Count && hours[j + 1] == hours[j] + 1) j++;
            spans.Add(i == j ? Invariant($"{hours[i] + 1}") : Invariant($"{hours[i] + 1}–{hours[j] + 1}"));
            i = j + 1;
        }
        return string.Join(", ", spans);
    }

    /// <summary>
    /// 36000 game seconds in 20 real ones read "1800x"; the check avoids dividing by zero.
    /// </summary>
    private static string Speed(SimulationResult result) =>
        result.RealSeconds > 0 ? Invariant($"{result.GameSeconds / result.RealSeconds:0}x") : "instant";

    /// <summary>Game time since the start as h:mm:ss.</summary>
    public static string Clock(double seconds)
    {
        // Fractions are cut, not rounded, and hours do not wrap at 24: 3725.9 gives 1:02:05.
        var s = (long)seconds;
        return Invariant($"{s / 3600}:{s / 60 % 60:00}:{s % 60:00}");
    }

    /// <summary>
    /// The parameter type keeps the interpolated string unformatted until here; as a plain string
    /// it would already have used the current culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
