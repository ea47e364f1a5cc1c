using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string NoXunBaoNews = "寻宝次数不足";

    // Scene references: the treasure-hunt panel and its count of tries.
    public GameObject image_XunBao_BG = null!;
    public Label text_XunBao_Count = null!;

    public void click_Show_XunBao() => image_XunBao_BG.SetActive(true);

    public void click_closeShow_XunBao() => image_XunBao_BG.SetActive(false);

    /// <summary>Adds tries (or takes them, when negative) and shows the count; it never wraps and never
    /// goes below 0, so a hand-edited negative count is put right by the first call.</summary>
    public void change_XunBaoCount(int how)
    {
        XunBao_Count = Math.Max(0, CappedSum(XunBao_Count, how, int.MaxValue));
        text_XunBao_Count.Text = XunBao_Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One hunt: a partner (40 %), gold (45 %) or the large prize (15 %), growing with the stage.</summary>
    public void click_XunBao()
    {
        if (XunBao_Refusal() is { } refusal)
        {
            show_News(refusal);
            return;
        }
        change_XunBaoCount(-1);
        tC_Achievement.Total_XunBao = CappedSum(tC_Achievement.Total_XunBao, 1, int.MaxValue);
        var r = Engine.Current.Random.Range(0, 100);
        // Formed in 64 bits from a stage that cannot be below 0, so no stage turns a prize into a loss.
        long level = Math.Max(0, tEnemy_Lv);
        if (r <= 39) XunBao_HuoBan();
        else if (r <= 84) XunBao_Gold(level);
        else XunBao_BigPrize(level);
        // Written at once: a hunt ended by quitting must not come back to be drawn again.
        SaveGame();
    }

    /// <summary>The news a hunt would be refused with now, or none when it would hunt.</summary>
    public string? XunBao_Refusal() => XunBao_Count < 1 ? NoXunBaoNews : null;

    private void XunBao_HuoBan()
    {
        var id = ttQuanZhong.theOne_QuanZhong(tMan.All_tHuoBan_QuanZhong_afterJiaCheng);
        tMan.add_HuoBan(id);
        show_News_getHuoBan("寻宝:获得了 " + get_PinZhi_String(tMan.All_tHuoBan_PinZhi[id]) + tMan.All_tHuoBan_Name[id] + " !", id);
    }

    private void XunBao_Gold(long level)
    {
        var d = Engine.Current.Random.Range(0, XunBao_Amount(5 * level));
        var amount = XunBao_Amount(d + 23 * level + 100);
        change_Gold(amount);
        show_News("寻宝:金币+" + tKX_Num(amount));
    }

    // The three gains land at once; only their news come one after another.
    private void XunBao_BigPrize(long level)
    {
        var gold = XunBao_Amount(15 * level + 50);
        var atk = XunBao_Amount(2 * level + 5);
        var hpMax = XunBao_Amount(3 * level + 10);
        change_Gold(gold);
        change_Atk(atk);
        change_Hp_Max(hpMax);
        show_News("寻宝:金币+" + tKX_Num(gold));
        Timer.Wait(0.5, () => show_News("寻宝:攻击+" + tKX_Num(atk)));
        Timer.Wait(1, () => show_News("寻宝:生命上限+" + tKX_Num(hpMax)));
    }

    private static int XunBao_Amount(long value) => (int)Math.Min(value, int.MaxValue);
}
