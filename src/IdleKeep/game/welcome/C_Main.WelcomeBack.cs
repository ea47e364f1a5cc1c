using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The welcome-back panel: the player's portrait, what the time away paid, one button to close it.</summary>
    public GameObject image_WelcomeBack = null!;
    public Label text_WelcomeBack_Away = null!, text_WelcomeBack_Info = null!;
    public Image image_WelcomeBack_Man = null!;

    /// <summary>What the last time away paid, while the offline step of this run has run.</summary>
    public OfflineSummary? LastOfflineSummary { get; private set; }

    // Set only while the offline step runs, which reports into it.
    private OfflineTally? offlineTally;

    /// <summary>The offline step for <paramref name="seconddiff"/> seconds (already held to twelve hours) of
    /// the <paramref name="secondsAway"/> really spent away, then the panel saying what it paid, which takes in
    /// the step's news popups. With nothing earned there is no panel and the popups show as they are.
    /// Any time may call it: at the start, after a sleep, or when a late time server's reply comes in.</summary>
    public void PayTimeAway(int seconddiff, long secondsAway)
    {
        var tally = offlineTally = new OfflineTally(this);
        LoadGame_Time(seconddiff);
        offlineTally = null;
        LastOfflineSummary = tally.Finish(this, seconddiff, secondsAway);
        if (LastOfflineSummary.EarnedAnything) ShowWelcomeBack(LastOfflineSummary);
        else
            foreach (var (text, delay) in tally.News) ShowNewsAfter(text, delay);
    }

    public void ShowWelcomeBack(OfflineSummary summary)
    {
        image_WelcomeBack_Man.Sprite = sprite_HuoBan[Now_image_Man_ID];
        text_WelcomeBack_Away.Text = AwayLine(summary);
        text_WelcomeBack_Info.Text = string.Join("\n", WelcomeBackLines(summary));
        image_WelcomeBack.SetActive(true);
    }

    public void click_closeWelcomeBack() => image_WelcomeBack.SetActive(false);

    private static string AwayLine(OfflineSummary s) =>
        s.CutAtLimit ? "你离开了 12 小时以上，收益按 12 小时计算" : "你离开了 " + DurationText(s.SecondsPaid);

    /// <summary>The panel's lines: each gain a point of its own, the partners' under the news the step would have shown.</summary>
    public static IEnumerable<string> WelcomeBackLines(OfflineSummary s)
    {
        const string Point = "· ";
        if (s.GoldCredited > 0 || s.GoldKeptByCap > 0)
            yield return Point + "金币 +" + tKX_Num(s.GoldCredited) + (s.GoldKeptByCap > 0 ? "（超出上限，未得 " + tKX_Num(s.GoldKeptByCap) + "）" : "");
        if (s.GoldMaxRaised > 0) yield return Point + "银行：金币上限 +" + tKX_Num(s.GoldMaxRaised);
        if (s.TavernRefreshes > 0) yield return Point + "酒馆免费刷新 +" + s.TavernRefreshes + " 次";
        var gave = s.SkillsThatGave;
        if (gave.Count > 0) yield return LiXianSkillNews;
        foreach (var f in gave)
            yield return Point + PartnerCatalog.Rows[f.PartnerId].Name + " 发动 " + tKX_Num(f.Times) + " 次，"
                + (f.Counted ? C_Man.SkillValueText(f.PartnerId, f.One, f.Two, f.Three) : "已回复了 " + tKX_Num(f.Healed) + " 点生命。");
        if (s.SpeedUpSecondsLeft > 0) yield return Point + "加速挖矿还剩 " + DurationText(s.SpeedUpSecondsLeft);
    }

    /// <summary>"8小时5分", "3分20秒", "45秒"; days count as hours.</summary>
    public static string DurationText(int seconds)
    {
        var (hours, minutes, rest) = (seconds / 3600, seconds / 60 % 60, seconds % 60);
        if (hours > 0) return hours + "小时" + (minutes > 0 ? minutes + "分" : "");
        if (minutes > 0) return minutes + "分" + (rest > 0 ? rest + "秒" : "");
        return rest + "秒";
    }
}
