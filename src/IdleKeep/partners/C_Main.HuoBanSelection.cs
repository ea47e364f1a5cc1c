using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>Heads the info box with the chosen partner's quality, name and level.</summary>
    public Label text_HuoBan_Title = null!;

    /// <summary>The roster slot of the partner whose card is highlighted; -1 while none is.</summary>
    public int tHuoBan_Selected { get; private set; } = -1;

    /// <summary>Outline of a card: the chosen one stands out in gold, the others keep the panel's edge.</summary>
    public const float HuoBanCardEdge = 3, HuoBanCardChosenEdge = 8;

    /// <summary>A tap on the card of roster slot <paramref name="where"/>: that card alone is highlighted and
    /// the box shows who it is and what its skill does at its level now.</summary>
    private void select_HuoBan(int where)
    {
        if (tHuoBan_Selected >= 0 && tHuoBan_Selected < btn_All_HuoBan_pf.Count) ShowChosen(btn_All_HuoBan_pf[tHuoBan_Selected], false);
        tHuoBan_Selected = where;
        ShowChosen(btn_All_HuoBan_pf[where], true);

        var id = tMan.U_HuoBan_ID[where];
        var level = tMan.U_HuoBan_Lv[where];
        text_HuoBan_Title.Text = get_PinZhi_String(tMan.All_tHuoBan_PinZhi[id]) + tMan.All_tHuoBan_Name[id]
            + "　等级 " + level.ToString(CultureInfo.InvariantCulture);
        text_HuoBan_Title.GameObject.SetActive(true);
        click_HuoBan(id, level);
    }

    private static void ShowChosen(Button card, bool chosen)
    {
        var frame = card.GameObject.GetComponent<Image>()!;
        frame.OutlineColor = chosen ? Palette.Gold : Palette.PanelEdge;
        frame.OutlineWidth = chosen ? HuoBanCardChosenEdge : HuoBanCardEdge;
        frame.Color = chosen ? Palette.PanelColor : Palette.Field;
    }
}
