using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    private static readonly Dictionary<StatsCurve, Color> StatsCurveColors = new()
    {
        [StatsCurve.Gold] = Ui.GoldFill,
        [StatsCurve.GoldMax] = Ui.TextDim,
        [StatsCurve.Atk] = Ui.AtkOrange,
        [StatsCurve.Hp] = Ui.HpRed,
    };

    /// <summary>Each plot's caption and curves, top to bottom: gold shares its plot with its cap.</summary>
    private static readonly (string Caption, StatsCurve[] Curves)[] StatsPlots =
    {
        ("金币", new[] { StatsCurve.Gold, StatsCurve.GoldMax }),
        ("攻击", new[] { StatsCurve.Atk }),
        ("生命", new[] { StatsCurve.Hp }),
    };

    private const float StatsPlotPitch = 330, StatsPlotTop = 440;

    /// <summary>Where the plot's lines are centred in its area, left of the column of the latest value.</summary>
    private const float StatsLineX = -85;

    /// <summary>The stats button, left of the hold-to-earn button (the ad offer takes its right), with a
    /// small chart for its icon.</summary>
    private static void BuildStatsButton(GameObject background, C_Main main)
    {
        var node = Ui.Panel("btn_Stats", background, -405, -560, 220, 110, Ui.Inset, radius: 55, outline: Ui.Gold).GameObject;
        var icon = Ui.Node("Icon", node, -62, 0, 64, 48);
        Line(icon, Ui.TextDim, 4, (-30, 22), (-30, -22), (30, -22));
        Line(icon, Ui.Gold, 6, (-22, -12), (-6, 4), (6, -4), (26, 18));
        Ui.Text("Caption", node, 25, 0, 110, 80, "统计", 34, Ui.Gold);
        node.AddComponent<Button>().AddClickListener(main.click_Show_Stats);
    }

    private static void BuildStatsPanel(GameObject canvas, C_Main main)
    {
        var (backdrop, window) = ModalWindow(canvas, "image_Stats_BG", "统计", 1000, 1780, 0, main.click_closeShow_Stats);

        (string Caption, Action Choose)[] tabs = { ("本次游戏", main.click_Stats_Session), ("最近24小时", main.click_Stats_Day) };
        for (var tab = 0; tab < tabs.Length; tab++)
        {
            var panel = Ui.Panel("btn_Stats_Tab" + tab, window, tab == 0 ? -160 : 160, 715, 300, 84, Ui.Inset, radius: 42, outline: Ui.Gold);
            main.image_Stats_Tab[tab] = panel;
            main.text_Stats_Tab[tab] = Ui.Text("Caption", panel.GameObject, 0, 0, 280, 70, tabs[tab].Caption, 34, Ui.TextDim);
            panel.GameObject.AddComponent<Button>().AddClickListener(tabs[tab].Choose);
        }

        var legend = Enum.GetValues<StatsCurve>();
        for (var i = 0; i < legend.Length; i++)
        {
            var item = Ui.Node("Legend_" + legend[i], window, -360 + 240 * i, 625, 220, 50);
            Ui.Panel("Swatch", item, -80, 0, 44, 10, StatsCurveColors[legend[i]], radius: 5);
            Ui.Text("Caption", item, 25, 0, 150, 50, legend[i].Name(), 30, Ui.TextColor, HorizontalAlign.Left);
        }

        main.stats_Plots = StatsPlots.Select((plot, i) => StatsPlot(window, StatsPlotTop - StatsPlotPitch * i, plot.Caption, plot.Curves)).ToArray();
        main.text_Stats_Total = StatsTotalRows(window);
        main.image_Stats_BG = backdrop;
        backdrop.SetActive(false);
    }

    /// <summary>A plot centred at <paramref name="y"/>: its area right of a column holding the value range and
    /// caption, and the time span under it.</summary>
    private static SelfUI_StatsPlot StatsPlot(GameObject window, float y, string caption, StatsCurve[] curves)
    {
        var node = Ui.Node("StatsPlot_" + caption, window, 0, y, 960, 310);
        var area = Ui.Panel("Area", node, 80, 20, 760, 250, Ui.Inset, radius: 16, outline: Ui.PanelEdge).GameObject;
        Line(area, Ui.Track, 2, (-365, 0), (365, 0));
        var lines = curves.Select(curve =>
        {
            // The lines leave the area's right end to the latest value, written at the height where they end.
            var line = Ui.Node("Line_" + curve, area, StatsLineX, 0, 550, 210).AddComponent<Polyline>();
            line.Color = StatsCurveColors[curve];
            line.Thickness = 4;
            return line;
        }).ToArray();
        // On a dark plate, where the red of hit points reads against the panel.
        Ui.OnPlate(Ui.Text("Caption", node, -395, 20, 170, 50, caption, 32, StatsCurveColors[curves[0]]), Ui.Plate, 18);
        return node.AddComponent<SelfUI_StatsPlot>(v =>
        {
            v.curves = curves;
            v.lines = lines;
            v.text_Max = Ui.Text("text_Max", node, -395, 125, 170, 40, "", 28, Ui.TextColor, HorizontalAlign.Right);
            v.text_Min = Ui.Text("text_Min", node, -395, -85, 170, 40, "", 28, Ui.TextColor, HorizontalAlign.Right);
            v.text_From = Ui.Text("text_From", node, -150, -130, 300, 40, "", 28, Ui.TextDim, HorizontalAlign.Left);
            // Under the lines' end.
            v.text_To = Ui.Text("text_To", node, 80 + StatsLineX + 275 - 150, -130, 300, 40, "", 28, Ui.TextDim, HorizontalAlign.Right);
            v.text_Empty = Ui.Text("text_Empty", area, 0, 55, 720, 50, C_Main.StatsTooFewText, 30, Ui.Hint);
            // On a plate of its own, as the other curve may pass behind it; raised by the panel to the line's end.
            v.text_Now = Ui.OnPlate(Ui.Text("text_Now", area, 285, 0, 170, 38, "", 28, Ui.TextColor), Ui.Plate, 12);
        });
    }

    /// <summary>The lifetime totals under the plots, two to a row; the partners' row, the widest, runs across.</summary>
    private static Label[] StatsTotalRows(GameObject window)
    {
        Ui.Text("TotalsTitle", window, 0, -440, 400, 60, "累计", 40, Ui.Gold);
        var totals = C_Main.StatsTotals;
        var values = new Label[totals.Length];
        for (var i = 0; i < totals.Length; i++)
        {
            var last = i == totals.Length - 1;
            var row = last
                ? Ui.Node("Total_" + i, window, 0, -505 - 62 * (i / 2), 920, 56)
                : Ui.Node("Total_" + i, window, i % 2 == 0 ? -235 : 235, -505 - 62 * (i / 2), 440, 56);
            var width = row.Size.X;
            Ui.Text("Caption", row, -width / 2 + 95, 0, 190, 56, totals[i].Caption, 30, Ui.TextDim, HorizontalAlign.Left);
            var value = Ui.Text("Value", row, 95, 0, width - 190, 56, "", 30, Ui.TextColor, HorizontalAlign.Right);
            // The partners' quality words come in their own colours, which need the dark plate to read.
            values[i] = last ? Ui.OnPlate(value, Ui.Plate, 18) : value;
        }
        return values;
    }

    /// <summary>A fixed line on an object of its own, the size of its parent.</summary>
    private static void Line(GameObject parent, Color color, float thickness, params (float X, float Y)[] points)
    {
        var line = Ui.Node("Line", parent, 0, 0, parent.Size.X, parent.Size.Y).AddComponent<Polyline>();
        line.Points = points.Select(p => new Vector2(p.X, p.Y)).ToArray();
        line.Color = color;
        line.Thickness = thickness;
    }
}
