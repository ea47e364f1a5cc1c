using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>Seconds between two samples of the stats panel's curves: one a game minute.</summary>
    public const int StatsPeriod = 60;

    public const string StatsTooFewText = "每分钟记录一次，数据还不够画出曲线";
    public const string StatsNowText = "现在";

    public GameObject image_Stats_BG = null!;
    public SelfUI_StatsPlot[] stats_Plots = Array.Empty<SelfUI_StatsPlot>();

    /// <summary>The tabs 本次游戏 and 最近24小时, in that order: their panels and captions.</summary>
    public Image[] image_Stats_Tab = new Image[2];
    public Label[] text_Stats_Tab = new Label[2];

    /// <summary>The values of <see cref="StatsTotals"/>, row for row.</summary>
    public Label[] text_Stats_Total = Array.Empty<Label>();

    internal StatsHistory tStatsHistory = new(Array.Empty<StatsSample>());
    private SideFile<List<StatsSample>, IReadOnlyList<StatsSample>>? tStatsFile;
    private bool isStatsShowingDay;

    /// <summary>Reads the history of earlier runs and starts sampling. Samples ahead of the loaded game clock
    /// are of play the save no longer holds (a new game, or a run that ended before its save reached the disk).</summary>
    private void StartStatsHistory()
    {
        tStatsFile = StatsFile.In(Engine.Current.DataDirectory);
        var earlier = tStatsFile.Load();
        var ahead = earlier.RemoveAll(s => s.PlayedSeconds > tGamePlayedTime);
        if (ahead > 0)
            Engine.Current.Log.Log($"stats history: dropped {ahead} samples from after the saved play time {tGamePlayedTime} s, which the save no longer holds");
        tStatsHistory = new StatsHistory(earlier);
        timeByTime_StatsSample();
    }

    private void timeByTime_StatsSample() => Timer.Wait(StatsPeriod, () =>
    {
        tStatsHistory.Add(new StatsSample(tGamePlayedTime, Gold, Gold_Max, Atk, Hp));
        tStatsFile?.Write(tStatsHistory.Day);
        if (image_Stats_BG.ActiveSelf) show_Stats();
        timeByTime_StatsSample();
    });

    public void click_Show_Stats()
    {
        image_Stats_BG.SetActive(true);
        show_Stats();
    }

    public void click_closeShow_Stats() => image_Stats_BG.SetActive(false);

    public void click_Stats_Session()
    {
        isStatsShowingDay = false;
        show_Stats();
    }

    public void click_Stats_Day()
    {
        isStatsShowingDay = true;
        show_Stats();
    }

    public void show_Stats()
    {
        for (var tab = 0; tab < image_Stats_Tab.Length; tab++)
        {
            var chosen = tab == 1 == isStatsShowingDay;
            image_Stats_Tab[tab].Color = chosen ? Palette.Gold : Palette.Inset;
            text_Stats_Tab[tab].Color = chosen ? Palette.ButtonInk : Palette.TextDim;
        }
        var samples = isStatsShowingDay ? tStatsHistory.Day : tStatsHistory.Session;
        foreach (var plot in stats_Plots) show_StatsPlot(plot, samples);
        for (var row = 0; row < text_Stats_Total.Length; row++) text_Stats_Total[row].Text = StatsTotals[row].Value(this);
    }

    private static void show_StatsPlot(SelfUI_StatsPlot plot, IReadOnlyList<StatsSample> samples)
    {
        var enough = samples.Count >= 2;
        plot.text_Empty.GameObject.SetActive(!enough);
        foreach (var label in new[] { plot.text_Max, plot.text_Min, plot.text_From, plot.text_To, plot.text_Now }) label.GameObject.SetActive(enough);
        if (!enough)
        {
            foreach (var line in plot.lines) line.Points = Array.Empty<System.Numerics.Vector2>();
            return;
        }
        var shape = StatsPlotLayout.Fit(samples, plot.curves, plot.lines[0].GameObject.Size);
        for (var i = 0; i < plot.lines.Length; i++) plot.lines[i].Points = shape.Lines[i];
        plot.text_Max.Text = tKX_Num(shape.Max);
        plot.text_Min.Text = tKX_Num(shape.Min);
        plot.text_From.Text = PlayTimeText(samples[^1].PlayedSeconds - samples[0].PlayedSeconds) + "前";
        plot.text_To.Text = StatsNowText;
        show_StatsPlotNow(plot, samples[^1].Value(plot.curves[0]), shape.Lines[0][^1]);
    }

    /// <summary>The latest value, right of the lines at the height where the first one ends.</summary>
    private static void show_StatsPlotNow(SelfUI_StatsPlot plot, int value, System.Numerics.Vector2 end)
    {
        var label = plot.text_Now.GameObject;
        plot.text_Now.Text = tKX_Num(value);
        var room = label.Parent!.Size.Y / 2 - label.Size.Y / 2 - 6;
        label.LocalPosition = label.LocalPosition with { Y = Math.Clamp(end.Y, -room, room) };
    }

    /// <summary>Seconds of play to the nearest minute, as the panel writes them: "45分钟", "3小时", "3小时5分".
    /// (The game clock runs a little slow against the samples, so a span of two minutes reads 119 s.)</summary>
    public static string PlayTimeText(int seconds)
    {
        var minutes = (Math.Max(0, seconds) + 30L) / 60;
        if (minutes < 60) return minutes + "分钟";
        return minutes % 60 == 0 ? $"{minutes / 60}小时" : $"{minutes / 60}小时{minutes % 60}分";
    }
}
