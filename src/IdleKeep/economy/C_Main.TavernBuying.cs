namespace IdleKeep;

public sealed partial class C_Main
{
    public const string NotEnoughGoldNews = "金币不足";

    public void click_ZhaoMu_Buy(int where)
    {
        if (!ZhaoMu_IsOffered(where) || !click_ZhaoMu_Buy_All_two(where)) return;
        SaveGame();
    }

    /// <summary>Buys every offer the gold covers, slot by slot, so a cheaper later slot is still bought
    /// after a dearer one was refused; one save at the end.</summary>
    public void click_ZhaoMu_Buy_All()
    {
        for (var where = 0; where < ZhaoMu_SlotCount; where++)
            if (ZhaoMu_IsOffered(where)) click_ZhaoMu_Buy_All_two(where);
        SaveGame();
    }

    /// <summary>One purchase without the save; false when the gold does not cover it.</summary>
    public bool click_ZhaoMu_Buy_All_two(int where)
    {
        var id = ZhaoMu_HuoBan_ID[where];
        var price = tMan.All_tHuoBan_Price[id];
        if (Gold < price)
        {
            show_News(NotEnoughGoldNews);
            Sounds.Play(SoundCue.Refused);
            return false;
        }
        change_Gold(-price);
        Sounds.Play(SoundCue.Purchase);
        show_ZhaoMu_Gold();
        tMan.add_HuoBan(id);
        show_News_getHuoBan("购买了伙伴：" + get_PinZhi_String(tMan.All_tHuoBan_PinZhi[id]) + tMan.All_tHuoBan_Name[id] + "!", id);
        images_ZhaoMu_HuoBan[where].SetActive(false);
        ZhaoMu_isBeSell[where] = true;
        return true;
    }

    /// <summary>Whether slot <paramref name="where"/> offers a partner the gold covers.</summary>
    public bool ZhaoMu_CanBuy(int where) => ZhaoMu_IsOffered(where) && Gold >= tMan.All_tHuoBan_Price[ZhaoMu_HuoBan_ID[where]];

    /// <summary>The news buying slot <paramref name="where"/> would be refused with now, or none.</summary>
    public string? ZhaoMu_Buy_Refusal(int where) => ZhaoMu_CanBuy(where) ? null : NotEnoughGoldNews;

    /// <summary>Whether buying all would buy anything.</summary>
    public bool ZhaoMu_CanBuyAny() => Enumerable.Range(0, ZhaoMu_SlotCount).Any(ZhaoMu_CanBuy);

    // A sold slot, or one naming an unknown partner, sells nothing, whoever asks.
    private bool ZhaoMu_IsOffered(int where) => !ZhaoMu_isBeSell[where] && ZhaoMu_IsPartner(ZhaoMu_HuoBan_ID[where]);

    private bool ZhaoMu_IsPartner(int id) => id >= 0 && id < tMan.All_tHuoBan_Name.Count;
}
