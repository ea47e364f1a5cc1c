/*
 * Shows the tavern panel and its six partner offers. show_ZhaoMu closes the building panel and
 * redraws the slots from ZhaoMu_HuoBan_ID and ZhaoMu_isBeSell, drawing no new offers, so reopening
 * the tavern changes nothing on sale. ZhaoMu_Refresh fills those arrays afresh and calls
 * ZhaoMu_Show_OneHuoBan for each slot.
 */
using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const int ZhaoMu_SlotCount = 6;

    /// <summary>Seconds of play that earn one free tavern refresh.</summary>
    public const int ZhaoMu_RefreshSeconds = 3600;

    /// <summary>
    /// Picks a partner id from a list of weights, for tavern offers and treasure hunts alike.
    /// </summary>
    public tQuanZhong ttQuanZhong = null!;

    // Scene references: the tavern panel and its six offer slots.
    public GameObject image_ZhaoMu_BG = null!;
    /// <summary>
    /// This array and the four below run in parallel, indexed by slot and not by partner id.
    /// </summary>
    public GameObject[] images_ZhaoMu_HuoBan = new GameObject[ZhaoMu_SlotCount];
    public Image[] images_ZhaoMu_HuoBan_ManSprite = new Image[ZhaoMu_SlotCount];
    public Label[] text_ZhaoMu_HuoBan_PinZhi = new Label[ZhaoMu_SlotCount];
    public Label[] text_ZhaoMu_HuoBan_Name = new Label[ZhaoMu_SlotCount];
    public Label[] text_ZhaoMu_HuoBan_Price = new Label[ZhaoMu_SlotCount];
    public Label text_ZhaoMu_Gold = null!, text_ZhaoMu_HowRefresh = null!;
    public Slider slider_ZhaoMu_Refresh = null!;

    public void show_ZhaoMu()
    {
        click_ColseShow_Building();
        image_ZhaoMu_BG.SetActive(true);
        show_ZhaoMu_Gold();
        for (var where = 0; where < ZhaoMu_SlotCount; where++) ZhaoMu_Show_OneHuoBan(where);
        ZhaoMu_Show_HowRefresh();
    }

    public void click_closeShow_ZhaoMu() => image_ZhaoMu_BG.SetActive(false);

    public void click_To_Shop()
    {
        click_closeShow_ZhaoMu();
        click_Shop();
    }

    public void click_To_ZhaoMu()
    {
        click_close_Shop();
        show_ZhaoMu();
    }

    public void show_ZhaoMu_Gold() => text_ZhaoMu_Gold.Text = tKX_Num(Gold);

    public void ZhaoMu_Show_HowRefresh() => text_ZhaoMu_HowRefresh.Text = howJiuGuanShuaXin.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows one slot's offer, or hides the slot once it is sold.</summary>
    public void ZhaoMu_Show_OneHuoBan(int where)
    {
        var id = ZhaoMu_HuoBan_ID[where];
        // The id has to be checked before it indexes the partner lists. Sold slots skip the check,
        // so marking a bad slot sold hides it and keeps the warning from repeating on every
        // redraw.
        if (!ZhaoMu_isBeSell[where] && !ZhaoMu_IsPartner(id))
        {
            Engine.Current.Log.Warning($"tavern slot {where} offers partner {id}, who does not exist; the slot stays empty until the next refresh");
            ZhaoMu_isBeSell[where] = true;
        }
        images_ZhaoMu_HuoBan[where].SetActive(!ZhaoMu_isBeSell[where]);
        if (ZhaoMu_isBeSell[where]) return;
        // The id was checked against the length of All_tHuoBan_Name only, so the sprite, quality
        // and price lists have to be at least as long.
        images_ZhaoMu_HuoBan_ManSprite[where].Sprite = sprite_HuoBan[id];
        text_ZhaoMu_HuoBan_PinZhi[where].Text = get_PinZhi_String(tMan.All_tHuoBan_PinZhi[id]);
        text_ZhaoMu_HuoBan_Name[where].Text = tMan.All_tHuoBan_Name[id];
        text_ZhaoMu_HuoBan_Price[where].Text = tKX_Num(tMan.All_tHuoBan_Price[id]) + "金币";
    }
}
