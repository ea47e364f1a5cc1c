using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The welcome-back panel: what the time away paid, with one button to close it.</summary>
    public GameObject image_WelcomeBack = null!;
    public Label text_WelcomeBack_Away = null!, text_WelcomeBack_Info = null!;

    /// <summary>What the last time away paid, while the offline step of this run has run.</summary>
    public OfflineSummary? LastOfflineSummary { get; private set; }

    // Set only while the offline step runs, which reports into it.
    private OfflineTally? offlineTally;

    /// <summary>The offline step for <paramref name="seconddiff"/> seconds (already held to twelve hours) of
    /// the <paramref name="secondsAway"/> really spent away, then the panel saying what it paid.</summary>
    public void PayTimeAway(int seconddiff, long secondsAway)
    {
        var tally = offlineTally = new OfflineTally(this);
        LoadGame_Time(seconddiff);
        offlineTally = null;
        LastOfflineSummary = tally.Finish(this, seconddiff, secondsAway);
        if (LastOfflineSummary.EarnedAnything) ShowWelcomeBack(LastOfflineSummary);
    }

    public void ShowWelcomeBack(OfflineSummary summary)
    {
        text_WelcomeBack_Away.Text = AwayLine(summary);
        text_WelcomeBack_Info.Text = string.Join("\n", WelcomeBackLines(summary).Select(line => "· " + line));
        image_WelcomeBack.SetActive(true);
    }

    public void click_closeWelcomeBack() => image_WelcomeBack.SetActive(false);

    private static string AwayLine(OfflineSummary s) =>
        s.CutAtLimit ? "你离开了 12 小时以上，收益按 12 小时计算" : "你离开了 " + DurationText(s.SecondsPaid);

    public static IEnumerable<string> WelcomeBackLines(OfflineSummary s)
    {
        if (s.GoldCredited > 0 || s.GoldKeptByCap > 0)
            yield return "金币 +" + tKX_Num(s.GoldCredited) + (s.GoldKeptByCap > 0 ? "（超出上限，未得 " + tKX_Num(s.GoldKeptByCap) + "）" : "");
        if (s.GoldMaxRaised > 0) yield return "银行：金币上限 +" + tKX_Num(s.GoldMaxRaised);
        if (s.TavernRefreshes > 0) yield return "酒馆免费刷新 +" + s.TavernRefreshes + " 次";
        foreach (var f in s.Skills)
        {
            var counted = C_Spell.Skill(f.PartnerId, SkillTrigger.Periodic)?.Gains.Any(g => g.Total != SkillTotal.None) == true;
            yield return PartnerCatalog.Rows[f.PartnerId].Name + " 发动 " + tKX_Num(f.Times) + " 次"
                + (counted ? "，" + C_Man.SkillValueText(f.PartnerId, f.One, f.Two, f.Three) : "");
        }
        if (s.SpeedUpSecondsLeft > 0) yield return "加速挖矿还剩 " + DurationText(s.SpeedUpSecondsLeft);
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
