/*
 * Turns the finished run groups into a ReportDocument, section by section, without writing a file
 * itself. Build adds the short sections directly and calls the Write methods for the longer ones,
 * so the order of its statements is the order of the report. Values over several seeds come from
 * the groups as a Spread, whose Text takes one of the formatters at the end of the class: Clock
 * for times, Number for amounts. Numbers with decimals are formatted in the invariant culture, so
 * the report reads the same on every machine.
 */
using System.Globalization;

namespace IdleKeep.Lab;

/// <summary>Builds the report: the changed constants first, every setting, the runs, the final values, the
/// milestones and every achievement, the plateaus, the time away, what stood out, and the plots. Figures over
/// several seeds read as the median with the lowest and highest run.</summary>
internal static class ReportWriter
{
    /// <summary>
    /// Needs at least one group, and at least one run in each, because the sections below read the
    /// first run of a group by index. The plots are only named here; their files are read when the
    /// HTML is rendered.
    /// </summary>
    public static ReportDocument Build(LabSettings settings, IReadOnlyList<RunGroup> groups, LabRunStats stats, IReadOnlyList<(string File, string Title)> plots)
    {
        var doc = new ReportDocument();
        doc.AddHeading(1, "Balance lab report");
        if (settings.Changes.Count > 0)
        {
            doc.AddParagraph(settings.Compare
                ? "**Constants changed in the \"changed\" runs** (the \"baseline\" runs play the game's own):"
                : "**Constants changed for every run:**");
            // Each bullet sets the standard value before the arrow and the new one after it. The
            // name must be one that BalanceSettings.Find knows: a null from it would throw here.
            doc.AddBullets(settings.Changes.Select(c => Invariant($"`{c.Name}` {BalanceSettings.Find(c.Name)!.Read(BalanceTable.Standard):0.###} → {c.Value:0.###} ({BalanceSettings.Find(c.Name)!.What})")));
        }
        doc.AddHeading(2, "Settings");
        doc.AddBullets(SettingLines(settings, stats));

        doc.AddHeading(2, "Runs");
        // Speed is game seconds per real second: an hour of game time played in 4 real seconds
        // reads 900x. A run with no measured real time gets a dash, which avoids dividing by zero.
        doc.AddTable(["run", "game hours", "real s", "speed", "ended"], groups.SelectMany(g => g.Runs).Select(r => (IReadOnlyList<string>)
        [
            r.Settings.Label, Invariant($"{r.GameSeconds / 3600:0.###}"), Invariant($"{r.RealSeconds:0.0}"),
            r.RealSeconds > 0 ? Invariant($"{r.GameSeconds / r.RealSeconds:0}x") : "–", r.StoppedBecause ?? "played to the end",
        ]));

        doc.AddHeading(2, "Final values");
        if (settings.Seeds.Count > 1) doc.AddParagraph(Invariant($"Median over {settings.Seeds.Count} seeds, with the lowest and highest run in brackets."));
        // One row per entry of FinalRows and one column per group, in the order of the groups, as
        // in the milestone and achievement tables.
        doc.AddTable(["value", .. groups.Select(g => g.Name)], FinalRows.Select(f => (IReadOnlyList<string>)[f.Label, .. groups.Select(g => g.Final(f.Column).Text(Number))]));

        WriteMilestones(doc, settings, groups);
        WriteAchievements(doc, settings, groups);
        WritePlateaus(doc, groups);
        WriteTimeAway(doc, groups);

        doc.AddHeading(2, "Notable");
        doc.AddBullets(groups.SelectMany(Notable));

        doc.AddHeading(2, "Plots");
        foreach (var (file, title) in plots) doc.AddPicture(file, title);
        return doc;
    }

    /// <summary>
    /// Label is what the reader sees, Column the key handed to RunGroup.Final, so a column renamed
    /// in the timeline has to be renamed here as well. The order here is the order of the rows.
    /// </summary>
    private static readonly (string Label, string Column)[] FinalRows =
    {
        ("stage", "stage"), ("gold", "gold"), ("gold cap", "gold_cap"), ("attack", "attack"), ("attack cap", "attack_cap"),
        ("hit point cap", "hp_cap"), ("mining floor", "mining_min"), ("mining ceiling", "mining_max"), ("partners", "partners_total"),
        ("partner levels", "partner_levels"), ("excellent partners", "partners_excellent"), ("epic partners", "partners_epic"),
        ("legendary partners", "partners_legendary"), ("bank level", "bank_lv"), ("tavern level", "tavern_lv"),
        ("fights won", "fights_won"), ("fights lost", "fights_lost"), ("gold spent in the shop", "spent_shop"),
        ("gold spent on buildings", "spent_buildings"), ("gold spent in the tavern", "spent_tavern"), ("treasure hunts", "treasure_hunts"),
        ("ads watched", "ads_watched"), ("achievements claimed", "achievements_claimed"), ("gold earned in all", "total_gold"),
    };

    private static IEnumerable<string> SettingLines(LabSettings s, LabRunStats stats)
    {
        yield return Invariant($"game hours: {s.Hours:0.###} of a brand-new game, at 60 frames a game second; saves kept in memory, no network");
        yield return "players: " + string.Join(", ", s.Policies) + (s.Compare ? "; each plays the baseline and the changed constants" : "");
        yield return "seeds: " + SeedsText(s.Seeds) + Invariant($" ({s.Seeds.Count})");
        yield return "ads: " + (s.Ads ? "the active and session players watch every stand-in ad offered" : "none watched");
        yield return Invariant($"sessions (session player): {s.Session.Minutes:0.###} game minutes every {s.Session.EveryHours:0.###} game hours, the game closed between them and loaded again");
        yield return Invariant($"fighter: fights when the damage expected times a margin of {s.Fighter.MarginPercent}% stays below the hit points; the margin grows {s.Fighter.GrowthAfterLoss:0.###}x after each loss at a stage, for up to {s.Fighter.MaxLossesCounted} losses; the active and session players decide every {s.Fighter.DecisionSeconds:0.###} game s");
        yield return "constants changed: " + (s.Changes.Count == 0 ? "none (the game's own)" : string.Join(", ", s.Changes.Select(c => Invariant($"{c.Name}={c.Value:0.###}"))));
        yield return Invariant($"real time: {stats.WallSeconds:0.0} s for {stats.Runs} runs on {stats.Cores} cores; the runs kept {stats.BusyShare:0.00} of the cores busy");
    }

    /// <summary>
    /// Joins neighbours that rise by one into ranges: 1, 2, 3, 7 reads "1-3,7". The given order is
    /// kept and nothing is sorted, so 3, 2, 1 stays "3,2,1".
    /// </summary>
    private static string SeedsText(IReadOnlyList<int> seeds)
    {
        var parts = new List<string>();
        // The step is missing on purpose: the body moves i past the whole range it has just
        // written.
        for (var i = 0; i < seeds.Count;)
        {
            // j runs ahead to the last seed of the range that starts at i. With 1, 2, 3, 7 it
            // stops at index 2, and the next pass starts at index 3, where i equals j and a single
            // number is written.
            var j = i;
            while (j + 1 < seeds.Count && seeds[j + 1] == seeds[j] + 1) j++;
            parts.Add(i == j ? Invariant($"{seeds[i]}") : Invariant($"{seeds[i]}-{seeds[j]}"));
            i = j + 1;
        }
        return string.Join(",", parts);
    }

    /// <summary>
    /// One row per milestone and one column per group; a comparison adds one column per policy with
    /// the shift between the two variants.
    /// </summary>
    private static void WriteMilestones(ReportDocument doc, LabSettings settings, IReadOnlyList<RunGroup> groups)
    {
        doc.AddHeading(2, "Milestones");
        doc.AddParagraph("Game time at which each was first reached: the median, with the earliest and latest run in brackets, and in how many runs. "
            + "A partner counts only when gained in play; the starting roster never does.");
        // A key reached by a single run in a single group still gets a row. Rows are ordered by
        // the earliest time in any run, while the cells show medians, so the times down a column
        // need not rise.
        var keys = groups.SelectMany(g => g.Runs).SelectMany(r => r.Milestones)
            .Where(m => m.Kind is MilestoneKind.Stage or MilestoneKind.Partner or MilestoneKind.AchievementClaimed)
            .GroupBy(m => m.Key).Select(k => (k.Key, First: k.Min(m => m.GameSeconds))).OrderBy(k => k.First).Select(k => k.Key).ToList();
        if (keys.Count == 0)
        {
            doc.AddParagraph("None in these runs.");
            return;
        }
        var comparing = settings.Compare;
        var header = new List<string> { "milestone" };
        header.AddRange(groups.Select(g => g.Name));
        // These columns follow the order of settings.Policies, and the loop that fills the rows
        // must walk the same list in the same order.
        if (comparing) header.AddRange(settings.Policies.Select(p => $"changed − baseline ({p})"));
        doc.AddTable(header, keys.Select(key =>
        {
            // A first partner names who it was, in each run.
            var names = groups.SelectMany(g => g.Runs).SelectMany(r => r.Milestones.Where(m => m.Key == key && m.Partner != null).Take(1)).Select(m => m.Partner!).Distinct().ToList();
            // The names are gathered over the runs of all groups, so one row can list several
            // partners; a milestone without a partner shows its bare key.
            var row = new List<string> { key + (names.Count == 0 ? "" : ": " + string.Join(", ", names)) };
            foreach (var g in groups)
            {
                var s = g.Milestone(key);
                // The count is of runs that reached the milestone, and the median covers only
                // those. When 3 of 5 runs got there, " in 3 of 5" is added so the time is not
                // taken for that of all five.
                row.Add(s.Count == 0 ? "never" : s.Text(Clock) + (s.Count < g.Runs.Count ? $" in {s.Count} of {g.Runs.Count}" : ""));
            }
            if (comparing)
                foreach (var policy in settings.Policies)
                {
                    var (b, c) = (Find(groups, LabSettings.Baseline, policy).Milestone(key), Find(groups, LabSettings.Changed, policy).Milestone(key));
                    // A dash means neither variant got there, "never reached" that only the
                    // baseline did, "newly reached" that only the changed runs did. Otherwise the
                    // medians are subtracted: a baseline of 7200 s against 5400 s changed gives
                    // −0:30:00, so a minus means earlier with the changed constants.
                    row.Add(b.Count == 0 || c.Count == 0 ? (b.Count == c.Count ? "–" : c.Count == 0 ? "never reached" : "newly reached") : Signed(c.Median - b.Median));
                }
            return (IReadOnlyList<string>)row;
        }));
    }

    /// <summary>
    /// Throws when no group matches. A comparison plays both variants for each policy, so the
    /// groups must hold both before the milestone table is built.
    /// </summary>
    private static RunGroup Find(IReadOnlyList<RunGroup> groups, string variant, string policy) => groups.First(g => g.Variant == variant && g.Policy == policy);

    private static void WriteAchievements(ReportDocument doc, LabSettings settings, IReadOnlyList<RunGroup> groups)
    {
        doc.AddHeading(2, "Achievements");
        doc.AddParagraph("Every achievement of the table: when it was claimed (median over the runs that claimed it), or why not.");
        // The index ties a table row to the entry at the same position in each run's Achievements,
        // so both lists must keep the same order and length. The name shown is read from the first
        // run.
        doc.AddTable(["achievement", .. groups.Select(g => g.Name)], AchievementTable.Rows.Select((_, i) => (IReadOnlyList<string>)
        [
            groups[0].Runs[0].Achievements[i].Name, .. groups.Select(g => AchievementCell(g, i, settings.Ads)),
        ]));
    }

    /// <summary>
    /// Sorts the runs into claimed and unclaimed, then finds one reason for the unclaimed ones. The
    /// order of the tests matters: reachable in all of them comes first, then missing ads, and the
    /// counter reading is the fallback.
    /// </summary>
    private static string AchievementCell(RunGroup group, int achievement, bool ads)
    {
        var outcomes = group.Runs.Select(r => r.Achievements[achievement]).ToList();
        var claimed = outcomes.Where(o => o.ClaimedAt != null).ToList();
        var n = outcomes.Count;
        if (claimed.Count == n) return "claimed " + Spread.Of(claimed.Select(o => o.ClaimedAt!.Value)).Text(Clock);
        // At least one run is left here, since the case of all claimed has already returned; that
        // is what allows left[0] below.
        var left = outcomes.Where(o => o.ClaimedAt == null).ToList();
        var reachable = left.Where(o => o.ReachableAt != null).ToList();
        string why;
        if (reachable.Count == left.Count) why = "reachable " + Spread.Of(reachable.Select(o => o.ReachableAt!.Value)).Text(Clock) + ", never claimed (this player claims nothing)";
        else if (left[0].NeedsAds && !ads) why = "never: needs ads, and none were watched";
        else why = "never: counter at " + Spread.Of(left.Select(o => (double)o.Counter)).Text(Number) + Invariant($" of {left[0].Need:N0}");
        // With some runs claimed, both halves are shown: 2 of 5 gives "claimed in 2 of 5", the
        // spread of their times, then the reason for the other three.
        return claimed.Count == 0 ? why : Invariant($"claimed in {claimed.Count} of {n} ({Spread.Of(claimed.Select(o => o.ClaimedAt!.Value)).Text(Clock)}); else {why}");
    }

    private static void WritePlateaus(ReportDocument doc, IReadOnlyList<RunGroup> groups)
    {
        doc.AddHeading(2, "Plateaus");
        doc.AddParagraph(Invariant($"Every stretch of {Plateaus.ShortestMinutes / 60} game hour or more without a stage gain (purchases, partners and caps do not end one), ")
            + "with the fights tried at that stage and what the hero lacked against its enemy as the stretch began, by the plain exchange of blows.");
        foreach (var g in groups)
        {
            // The run is kept beside each plateau because the table row needs its seed.
            var all = g.Runs.SelectMany(r => r.Plateaus.Select(p => (Run: r, Plateau: p))).ToList();
            // Summed per run, so a run without a plateau counts as 0 hours and pulls the spread
            // down: runs with 90 and 0 plateau minutes enter as 1.5 and 0.
            var hours = g.Runs.Select(r => r.Plateaus.Sum(p => p.Minutes) / 60.0);
            doc.AddHeading(3, g.Name);
            doc.AddParagraph(Counted(all.Count, "plateau") + " in " + Counted(g.Runs.Count, "run") + "; hours on a plateau per run: " + Spread.Of(hours).Text(v => Invariant($"{v:0.#}")) + ".");
            // The heading and the count line stay for a group without plateaus; only its table is
            // left out.
            if (all.Count == 0) continue;
            // Plateaus are kept in minutes and Clock takes seconds, hence the factor of 60: minute
            // 90 reads 1:30:00. The last column gives what the hero lacked, unless an idle player
            // tried no fight.
            doc.AddTable(["seed", "from", "to", "hours", "stage", "boss", "fights won", "fights lost", "the hero lacked"], all.Select(x => (IReadOnlyList<string>)
            [
                Invariant($"{x.Run.Settings.Seed}"), Clock(x.Plateau.FromMinute * 60), Clock(x.Plateau.ToMinute * 60), Invariant($"{x.Plateau.Minutes / 60.0:0.0}"),
                Invariant($"{x.Plateau.Stage}"), x.Plateau.Boss ? "boss" : "", Invariant($"{x.Plateau.FightsWon}"), Invariant($"{x.Plateau.FightsLost}"),
                x.Plateau.FightsWon + x.Plateau.FightsLost == 0 && g.Policy == Policies.Idle ? "no fight tried (this player never fights)" : x.Plateau.Lacked,
            ]));
        }
    }

    private static void WriteTimeAway(ReportDocument doc, IReadOnlyList<RunGroup> groups)
    {
        var sessions = groups.Where(g => g.Runs.Any(r => r.Gaps.Count > 0)).ToList();
        // Without a gap in any run the whole section is dropped, heading included.
        if (sessions.Count == 0) return;
        doc.AddHeading(2, "Time away");
        doc.AddParagraph("Each return of the session player: the game was closed (saved and written), then loaded again; the catch-up paid the time away and the welcome-back panel said so.");
        foreach (var g in sessions)
        {
            // Only the group's first run is listed, and its heading names the seed so the table is
            // not read as a median.
            var run = g.Runs[0];
            doc.AddHeading(3, $"{g.Name}, seed {run.Settings.Seed}");
            // Read is null when no welcome-back panel showed: three cells then hold a dash and the
            // last one says so. The pattern variables share the scope of the lambda, which is why
            // each has its own name.
            doc.AddTable(["closed", "opened", "away", "paid", "gold", "bank: gold cap", "welcome-back panel"], run.Gaps.Select(gap => (IReadOnlyList<string>)
            [
                Clock(gap.From), Clock(gap.To), Clock(gap.To - gap.From),
                gap.Read is { } w ? Clock(w.Summary.SecondsPaid) : "–",
                gap.Read is { } w2 ? Number(w2.Summary.GoldCredited) : "–",
                gap.Read is { } w3 ? Number(w3.Summary.GoldMaxRaised) : "–",
                gap.Read is { } w4 ? w4.Away + ": " + string.Join(" ", w4.Lines) : "did not show (nothing earned)",
            ]));
        }
    }

    /// <summary>
    /// Yields the runs that ended early first, then losses at the gold cap and the card limit, the
    /// player's own notes, and the log counts. The last line has no condition, so a group gives at
    /// least one bullet.
    /// </summary>
    private static IEnumerable<string> Notable(RunGroup g)
    {
        foreach (var r in g.Runs.Where(r => r.StoppedBecause != null)) yield return $"**{r.Settings.Label} ended early: {r.StoppedBecause}**";
        var atCap = Spread.Of(g.Runs.Select(r => (double)MinutesAtGoldCap(r.Timeline)));
        // The test is on the highest run, so one seed at the cap is enough for the line even when
        // the median is 0.
        if (atCap.Max > 0)
            yield return $"{g.Name}: gold stood at its cap (within 1%) in {atCap.Text(Number)} minute readings of {Number(g.Minutes)}: gold picked up then was lost";
        var cardsFull = Spread.Of(g.Runs.Select(r => (double)Enumerable.Range(0, r.Timeline.Count).Count(m => r.Timeline.Value(m, "cards_lying") >= C_Main.MaxCards)));
        if (cardsFull.Max > 0)
            yield return $"{g.Name}: {C_Main.MaxCards} cards lay on the field in {cardsFull.Text(Number)} minute readings: new mining cards were lost";
        var first = g.Runs[0];
        // The notes are those of the first run alone; the seed is named only when the group has
        // others.
        foreach (var note in first.PolicyNotes) yield return $"{g.Name}" + (g.Runs.Count > 1 ? $", seed {first.Settings.Seed}" : "") + ": " + note;
        var (warnings, errors) = (g.Runs.Sum(r => r.Log.Warnings), g.Runs.Sum(r => r.Log.Errors));
        // At most three lines are quoted, in run order, while the counts above cover all the
        // group's runs.
        var lines = g.Runs.SelectMany(r => r.Log.First).Take(3).ToList();
        yield return Invariant($"{g.Name}: the game logged {warnings} warnings and {errors} errors") + (lines.Count == 0 ? "" : "; the first: " + string.Join("; ", lines.Select(l => "`" + l + "`")));
    }

    // Within a hundredth: the bank lifts the cap every 10 s, so a full purse stands a little below it.
    private static int MinutesAtGoldCap(Timeline t) => Enumerable.Range(0, t.Count).Count(m => t.Value(m, "gold") >= t.Value(m, "gold_cap") * 0.99);

    private static string Counted(int n, string thing) => Invariant($"{n} {thing}{(n == 1 ? "" : "s")}");

    /// <summary>
    /// A value within 1e-9 of a whole number is shown without decimals, which hides floating-point
    /// dust; others get at most one: 1234.56 reads 1,234.6.
    /// </summary>
    private static string Number(double value) => value.ToString(Math.Abs(value - Math.Round(value)) < 1e-9 ? "#,0" : "#,0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounding before the test makes a shift of 0.4 s read "same" and not "+0:00:00". Clock gets
    /// the absolute value, as a negative one would put a minus into its parts.
    /// </summary>
    private static string Signed(double seconds) => Math.Round(seconds) == 0 ? "same" : (seconds < 0 ? "−" : "+") + Clock(Math.Abs(seconds));

    /// <summary>Game time since the start as h:mm:ss.</summary>
    public static string Clock(double seconds)
    {
        // The total is rounded before it is split, so 59.7 s becomes 0:01:00 and never 0:00:60.
        // Hours are not folded into days: 90000 s reads 25:00:00. The sorting script in HtmlReport
        // recognises times by this shape.
        var s = (long)Math.Round(seconds);
        return Invariant($"{s / 3600}:{s / 60 % 60:00}:{s % 60:00}");
    }

    /// <summary>
    /// The parameter type keeps the interpolated string unformatted until this call, so its numbers
    /// take the invariant culture instead of the machine's.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
