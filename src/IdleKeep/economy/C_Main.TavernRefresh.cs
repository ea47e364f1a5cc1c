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
            if (!if_have_tAD[AdSlot_RefreshZhaoMu]) show_News(ZhaoMuNoRefreshNews);
            else if (AD_Cd_time[AdSlot_RefreshZhaoMu] > 0)
                show_News("酒馆打扫中，请稍等" + AD_Cd_time[AdSlot_RefreshZhaoMu].ToString(CultureInfo.InvariantCulture) + "秒后再来");
            else click_Ask_AD_RefreshZhaoMu();
            return;
        }
        howJiuGuanShuaXin--;
        ZhaoMu_Refresh();
        ZhaoMu_Show_HowRefresh();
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
