using ScottPlot;

namespace IdleKeep.Lab;

/// <summary>The timelines drawn over the game hours, one PNG per question the lab asks. Each player (and variant)
/// has a colour; over several seeds a line is the median and a band spans the lowest to the highest run. Caps
/// are dashed, the milestones' median times are marked on the time axis, and the legend sits below the chart,
/// clear of the curves.</summary>
internal static class Plots
{
    private const int Width = 1200, Height = 760;

    // Latin text only: the bundled CJK font has no Latin letters or digits, and a chart cannot mix fonts.
    private const string FontName = "DejaVu Sans";
    private const string FontFile = "DejaVuSans.ttf";

    // ScottPlot keeps its fonts and typefaces for the whole process: one set of charts is drawn at a time.
    private static readonly Lock Drawing = new();
    private static bool _fontAdded;

    private sealed record Line(string Column, string Legend, LinePattern Pattern, bool Main = false);

    private sealed record Chart(string File, string Title, string Axis, bool Log, bool Steps, Line[] Lines);

    private static readonly Chart[] Charts =
    {
        new("stage.png", "Stage faced", "stage (as shown)", false, true, new Line[] { new("stage", "stage", LinePattern.Solid, true) }),
        new("gold.png", "Gold and gold cap", "gold", false, false,
            new Line[] { new("gold", "gold", LinePattern.Solid, true), new("gold_cap", "gold cap", LinePattern.Dashed) }),
        new("attack.png", "Attack and attack cap (log axis)", "attack", true, false,
            new Line[] { new("attack", "attack", LinePattern.Solid, true), new("attack_cap", "attack cap", LinePattern.Dashed) }),
        new("hp.png", "Hit points and hit point cap (log axis)", "hit points", true, false,
            new Line[] { new("hp", "hit points", LinePattern.Solid, true), new("hp_cap", "hit point cap", LinePattern.Dashed) }),
        new("partners.png", "Partners owned", "partners", false, true, new Line[]
        {
            new("partners_total", "all", LinePattern.Solid, true), new("partners_epic", "epic", LinePattern.Dashed),
            new("partners_legendary", "legendary", LinePattern.Dotted),
        }),
        new("spending.png", "Gold spent so far, by sink", "gold", false, false, new Line[]
        {
            new("spent_shop", "shop", LinePattern.Solid, true), new("spent_buildings", "buildings", LinePattern.Dashed),
            new("spent_tavern", "tavern", LinePattern.Dotted),
        }),
    };

    public const string FightsFile = "stage-fights.png";

    /// <summary>The files <see cref="Write"/> makes, in the order the report shows them.</summary>
    public static IReadOnlyList<(string File, string Title)> Files { get; } =
        Charts.Take(1).Select(c => (c.File, c.Title)).Append((FightsFile, "Fights won and lost at each stage"))
            .Concat(Charts.Skip(1).Select(c => (c.File, c.Title))).ToList();

    // The milestones marked on the time axis, with the short label each gets there.
    private static readonly (string Key, string Label)[] Marked =
    {
        ("stage 10", "10"), ("stage 50", "50"), ("stage 100", "100"), ("stage 150", "150"), ("stage 200", "200"),
        ("first epic (史诗) partner", "epic"), ("first legendary (传说) partner", "legendary"),
    };

    public static void Write(IReadOnlyList<RunGroup> groups, string directory, string fontsDirectory)
    {
        lock (Drawing)
        {
            if (!_fontAdded) Fonts.AddFontFile(FontName, Path.Combine(fontsDirectory, FontFile));
            _fontAdded = true;
            // Each chart is a plot of its own and the typefaces' cache takes readers side by side: all are drawn at once.
            Parallel.Invoke(Charts.Select(c => (Action)(() => Draw(c, groups).SavePng(Path.Combine(directory, c.File), Width, Height)))
                .Append(() => DrawFights(groups).SavePng(Path.Combine(directory, FightsFile), Width, Height)).ToArray());
        }
    }

    private static Color ColourOf(int group) => new ScottPlot.Palettes.Category10().GetColor(group);

    private static Plot NewPlot(string title, string axis, IReadOnlyList<RunGroup> groups)
    {
        var plot = new Plot();
        plot.Font.Set(FontName);
        plot.Title(title);
        plot.XLabel("game time (hours)");
        plot.YLabel(axis);
        var hours = groups.Max(g => g.Minutes - 1) / 60.0;
        plot.Axes.SetLimitsX(0, Math.Max(hours, 1.0 / 60));
        plot.ShowLegend(Edge.Bottom);
        // Room for the milestones' labels under the title, and for the widest numbers of a log axis.
        plot.Axes.Top.MinimumSize = 34;
        plot.Axes.Left.MinimumSize = 80;
        return plot;
    }

    private static Plot Draw(Chart chart, IReadOnlyList<RunGroup> groups)
    {
        var plot = NewPlot(chart.Title, chart.Axis, groups);
        double top = 1, bottom = double.MaxValue;
        for (var gi = 0; gi < groups.Count; gi++)
        {
            var group = groups[gi];
            var hours = Enumerable.Range(0, group.Minutes).Select(m => m / 60.0).ToArray();
            foreach (var line in chart.Lines)
            {
                var (median, min, max) = group.Column(line.Column);
                if (chart.Log) (median, min, max) = (Log(median), Log(min), Log(max));
                if (group.Runs.Count > 1)
                {
                    var band = plot.Add.FillY(hours, min, max);
                    band.FillColor = ColourOf(gi).WithAlpha(0.18);
                    band.LineWidth = 0;
                }
                var series = plot.Add.ScatterLine(hours, median, ColourOf(gi));
                series.LegendText = (groups.Count > 1 ? group.Name + ": " : "") + line.Legend + (group.Runs.Count > 1 ? " (median)" : "");
                series.LineWidth = line.Main ? 2.5f : 2;
                series.LinePattern = line.Pattern;
                if (chart.Steps) series.ConnectStyle = ConnectStyle.StepHorizontal;
                top = Math.Max(top, max.Max());
                bottom = Math.Min(bottom, min.Min());
            }
        }
        if (chart.Log)
        {
            plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
            {
                MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
                IntegerTicksOnly = true,
                LabelFormatter = y => Math.Pow(10, y).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture),
            };
            plot.Axes.SetLimitsY(Math.Floor(Math.Min(bottom, top)), Math.Ceiling(top + 0.05));
        }
        else
        {
            // Every value counts up from 0, so the axis does too, with a little room above the highest line.
            plot.Axes.SetLimitsY(0, Math.Max(1, top * 1.08 + (chart.Steps ? 1 : 0)));
            if (chart.Steps) plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        }
        MarkMilestones(plot, groups);
        return plot;
    }

    /// <summary>The stage of each player's first run, with a dot at every fight won and a cross at every fight lost.</summary>
    private static Plot DrawFights(IReadOnlyList<RunGroup> groups)
    {
        var plot = NewPlot("Fights won and lost at each stage" + (groups.Any(g => g.Runs.Count > 1) ? " (each player's first seed)" : ""), "stage (as shown)", groups);
        var top = 1.0;
        for (var gi = 0; gi < groups.Count; gi++)
        {
            var run = groups[gi].Runs[0];
            var prefix = groups.Count > 1 ? groups[gi].Name + ": " : "";
            var stage = run.Timeline.Column("stage");
            var line = plot.Add.ScatterLine(run.Timeline.Hours(), stage, ColourOf(gi));
            line.ConnectStyle = ConnectStyle.StepHorizontal;
            line.LineWidth = 1.5f;
            line.LegendText = prefix + "stage";
            top = Math.Max(top, stage.Max());
            foreach (var won in new[] { true, false })
            {
                var fights = run.Fights.Where(f => f.Won == won).ToList();
                if (fights.Count == 0) continue;
                var marks = plot.Add.ScatterPoints(fights.Select(f => f.GameSeconds / 3600).ToArray(), fights.Select(f => (double)f.Stage).ToArray(), ColourOf(gi));
                marks.MarkerShape = won ? MarkerShape.FilledCircle : MarkerShape.Cross;
                marks.MarkerSize = won ? 5 : 9;
                marks.LegendText = prefix + (won ? "fight won" : "fight lost");
            }
        }
        plot.Axes.SetLimitsY(0, top * 1.08 + 1);
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        MarkMilestones(plot, groups);
        return plot;
    }

    /// <summary>A thin dotted line at each milestone's median time, labelled on the top edge, in the player's colour.</summary>
    private static void MarkMilestones(Plot plot, IReadOnlyList<RunGroup> groups)
    {
        for (var gi = 0; gi < groups.Count; gi++)
            foreach (var (key, label) in Marked)
            {
                var when = groups[gi].Milestone(key);
                if (when.Count == 0) continue;
                var mark = plot.Add.VerticalLine(when.Median / 3600, 1, ColourOf(gi).WithAlpha(0.6), LinePattern.Dotted);
                mark.LabelText = label;
                mark.LabelOppositeAxis = true;
                mark.LabelFontSize = 11;
                mark.LabelBackgroundColor = ColourOf(gi).WithAlpha(0.75);
                mark.ExcludeFromLegend = true;
            }
    }

    private static double[] Log(double[] values) => values.Select(v => Math.Log10(Math.Max(1, v))).ToArray();
}
