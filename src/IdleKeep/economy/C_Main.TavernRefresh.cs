using System.Globalization;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string ZhaoMuRefreshedNews = "酒馆刷新了";
    public const string ZhaoMuNoRefreshNews = "酒馆暂时没新客人，请等待自动刷新~";

    /// <summary>The refresh clock: every 5 s of play counts toward the next free refresh, one per hour.</summary>
    public void timeByTime_ZhaoMu_refresh()
    {
        // A hand-edited negative count would otherwise hold the next refresh back for years.
        tZhaoMu_refreshTime = Math.Max(0, tZhaoMu_refreshTime) + 5;
        if (tZhaoMu_refreshTime >= ZhaoMu_RefreshSeconds)
        {
            tZhaoMu_refreshTime = 0;
            howJiuGuanShuaXin = CappedSum(Math.Max(0, howJiuGuanShuaXin), 1, int.MaxValue);
            ZhaoMu_Show_HowRefresh();
        }
        slider_ZhaoMu_Refresh.Value = tZhaoMu_refreshTime;
        Timer.Wait(5, timeByTime_ZhaoMu_refresh);
    }

    public void click_ZhaoMu_Refresh()
    {
        if (howJiuGuanShuaXin < 1)
        {
            if (ZhaoMu_Refresh_Refusal() is { } refusal) show_News(refusal);
            else click_Ask_AD_RefreshZhaoMu();
            return;
        }
        howJiuGuanShuaXin--;
        ZhaoMu_Refresh();
        ZhaoMu_Show_HowRefresh();
    }

    /// <summary>The news a refresh would be refused with now, or none: with no free refresh left the tavern's
    /// ad stands in, unless it is not loaded or still cooling down.</summary>
    public string? ZhaoMu_Refresh_Refusal()
    {
        if (howJiuGuanShuaXin >= 1) return null;
        if (!if_have_tAD[AdSlot_RefreshZhaoMu]) return ZhaoMuNoRefreshNews;
        var wait = AD_Cd_time[AdSlot_RefreshZhaoMu];
        return wait > 0 ? "酒馆打扫中，请稍等" + wait.ToString(CultureInfo.InvariantCulture) + "秒后再来" : null;
    }

    /// <summary>Six new offers, each drawn on its own with the working weights, so one partner may
    /// fill several slots.</summary>
    public void ZhaoMu_Refresh()
    {
        for (var i = 0; i < ZhaoMu_SlotCount; i++)
        {
            ZhaoMu_isBeSell[i] = false;
            ZhaoMu_HuoBan_ID[i] = ttQuanZhong.theOne_QuanZhong(tMan.All_tHuoBan_QuanZhong_afterJiaCheng);
            ZhaoMu_Show_OneHuoBan(i);
        }
        show_News(ZhaoMuRefreshedNews);
        SaveGame();
    }
}
