using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    // Scene references: the popup shown while a slot is held, and the chances shown while their button is held.
    public GameObject image_ZhaoMu_Info = null!;
    public Label text_ZhaoMu_Info_Name = null!, text_ZhaoMu_Info_Info = null!;
    public GameObject image_ZhaoMu_GaiLv = null!;
    public Label[] text_ZhaoMu_GaiLv = new Label[2];

    public void ClickDown_ZhaoMu_ShowInfo(int where)
    {
        if (isShowing_ZhaoMu_Info) return;
        isShowing_ZhaoMu_Info = true;
        image_ZhaoMu_Info.SetActive(true);
        var id = ZhaoMu_HuoBan_ID[where];
        text_ZhaoMu_Info_Name.Text = get_PinZhi_String(tMan.All_tHuoBan_PinZhi[id]) + tMan.All_tHuoBan_Name[id];
        text_ZhaoMu_Info_Info.Text = tMan.Get_XiaoGuo(id, 1);
    }

    public void ClickUp_ZhaoMu_ShowInfo()
    {
        isShowing_ZhaoMu_Info = false;
        image_ZhaoMu_Info.SetActive(false);
    }

    /// <summary>The chance of each quality at the tavern's level and at the next one.</summary>
    public void clickDown_Show_ZhaoMu_GaiLv()
    {
        var level = Math.Max(0, tBuilding_Lv[1]);
        text_ZhaoMu_GaiLv[0].Text = ZhaoMu_GaiLv_Text(level);
        text_ZhaoMu_GaiLv[1].Text = ZhaoMu_GaiLv_Text(level + 1L);
        image_ZhaoMu_GaiLv.SetActive(true);
    }

    public void clickUp_Show_ZhaoMu_GaiLv() => image_ZhaoMu_GaiLv.SetActive(false);

    // Modelled on 16 excellent partners of weight 1000, 11 epic of 200 and 6 legendary of 10, each raised
    // by the level's bonus; formed in double so that no level can wrap it.
    internal static string ZhaoMu_GaiLv_Text(long level)
    {
        var t = (double)(level * (level + 1) / 2);
        var d = 33 * t + 18260;
        return "优秀：" + Percent((t + 1000) * 16 / d * 100) + "%\n史诗：" + Percent((t + 200) * 11 / d * 100)
            + "%\n传说：" + Percent((t + 10) * 6 / d * 100) + "%";
    }

    private static string Percent(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
