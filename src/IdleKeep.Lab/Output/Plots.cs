using ScottPlot;

namespace IdleKeep.Lab;

/// <summary>The timeline drawn as line charts over the game hours, one PNG per question the lab asks.</summary>
internal static class Plots
{
    private const int Width = 1200, Height = 700;

    // Latin text only: the bundled CJK font has no Latin letters or digits, and a chart cannot mix fonts.
    private const string FontName = "DejaVu Sans";
    private const string FontFile = "DejaVuSans.ttf";

    // ScottPlot keeps its fonts and typefaces for the whole process: one set of charts is drawn at a time.
    private static readonly Lock Drawing = new();
    private static bool _fontAdded;

    private sealed record Line(string Column, string Legend, bool Dashed = false, bool RightAxis = false);

    private sealed record Chart(string File, string Title, string LeftLabel, string? RightLabel, bool Steps, Line[] Lines);

    private static readonly Chart[] Charts =
    {
        new("gold.png", "Gold and gold cap", "gold", null, false, new Line[] { new("gold", "gold"), new("gold_cap", "gold cap", Dashed: true) }),
        new("attack-hp.png", "Attack and hit points", "attack", "hit points", false, new Line[]
        {
            new("attack", "attack"), new("attack_cap", "attack cap", Dashed: true),
            new("hp", "hit points (right axis)", RightAxis: true), new("hp_cap", "hit point cap (right axis)", Dashed: true, RightAxis: true),
        }),
        new("stage.png", "Stage faced", "stage (as shown)", null, true, new Line[] { new("stage", "stage") }),
        new("partners.png", "Partners by quality", "partners owned", null, true, new Line[]
        {
            new("partners_excellent", "excellent"), new("partners_epic", "epic"), new("partners_legendary", "legendary"),
            new("partners_total", "all partners", Dashed: true),
        }),
    };

    /// <summary>The files <see cref="Write"/> makes, in the order the report shows them.</summary>
    public static IEnumerable<(string File, string Title)> Files => Charts.Select(c => (c.File, c.Title));

    public static void Write(Timeline timeline, string directory, string fontsDirectory)
    {
        var hours = timeline.Hours();
        lock (Drawing)
        {
            if (!_fontAdded) Fonts.AddFontFile(FontName, Path.Combine(fontsDirectory, FontFile));
            _fontAdded = true;
            foreach (var chart in Charts) Draw(chart, timeline, hours).SavePng(Path.Combine(directory, chart.File), Width, Height);
        }
    }

    private static Plot Draw(Chart chart, Timeline timeline, double[] hours)
    {
        var plot = new Plot();
        plot.Font.Set(FontName);
        plot.Title(chart.Title);
        plot.XLabel("game time (hours)");
        plot.YLabel(chart.LeftLabel);
        if (chart.RightLabel != null) plot.Axes.Right.Label.Text = chart.RightLabel;
        var palette = new ScottPlot.Palettes.Category10();
        for (var i = 0; i < chart.Lines.Length; i++)
        {
            var line = chart.Lines[i];
            var series = plot.Add.ScatterLine(hours, timeline.Column(line.Column), palette.GetColor(i));
            series.LegendText = line.Legend;
            // Earlier lines are drawn wider, so a line hidden under a later one with the same values still shows at its edges.
            series.LineWidth = 2 + 1.5f * (chart.Lines.Length - 1 - i);
            if (line.Dashed) series.LinePattern = LinePattern.Dashed;
            if (chart.Steps) series.ConnectStyle = ConnectStyle.StepHorizontal;
            if (line.RightAxis) series.Axes.YAxis = plot.Axes.Right;
        }
        plot.Axes.SetLimitsX(0, Math.Max(hours[^1], 1.0 / 60));
        // Every value counts up from 0, so each axis does too, with a little room above the highest line.
        FromZero(plot, plot.Axes.Left, chart.Lines.Where(l => !l.RightAxis), timeline, chart.Steps);
        if (chart.RightLabel != null) FromZero(plot, plot.Axes.Right, chart.Lines.Where(l => l.RightAxis), timeline, chart.Steps);
        if (chart.Steps) plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    private static void FromZero(Plot plot, IYAxis axis, IEnumerable<Line> lines, Timeline timeline, bool counts)
    {
        var top = lines.Max(l => timeline.Column(l.Column).Max());
        plot.Axes.SetLimitsY(0, Math.Max(1, top * 1.08 + (counts ? 1 : 0)), axis);
    }
}
