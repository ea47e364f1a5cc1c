using System.Globalization;
using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string HuoBanInfoPrompt = "点击一个伙伴来查看详情";

    public GameObject image_HuoBan_BG = null!;
    public GameObject content_HuoBan = null!;
    public Label text_HuoBan_Info = null!, text_HuoBan_SkillValue = null!;
    public GameObject pf_btn_HuoBan = null!;
    public List<Button> btn_All_HuoBan_pf = new();

    public void click_Show_HuoBan()
    {
        image_HuoBan_BG.SetActive(true);
        // An opening over an open panel would otherwise leave the first buttons behind, out of the list.
        cleanAllHuoBanBtn();
        for (var s = 0; s < tMan.U_HuoBan_ID.Count; s++) HuoBanJM_show_AddOne(tMan.U_HuoBan_ID[s], s);
        var n = tMan.U_HuoBan_ID.Count;
        // Rows of three 450-unit cells under a 35-unit margin.
        content_HuoBan.Size = new Vector2(956, n % 3 == 0 ? n / 3 * 450 + 35 : n / 3 * 450 + 485);
    }

    public void click_closeShow_HuoBan()
    {
        image_HuoBan_BG.SetActive(false);
        text_HuoBan_Info.Text = HuoBanInfoPrompt;
        text_HuoBan_Title.GameObject.SetActive(false);
        cleanAllHuoBanBtn();
    }

    private void HuoBanJM_show_AddOne(int tID, int where)
    {
        var copy = GameObject.Instantiate(pf_btn_HuoBan, content_HuoBan);
        var view = copy.GetComponent<SelfUI_HuoBan>()!;
        view.image_HuoBan.Sprite = sprite_HuoBan[tID];
        view.text_Name.Text = get_PinZhi_String(tMan.All_tHuoBan_PinZhi[tID]) + tMan.All_tHuoBan_Name[tID];
        view.text_Lv.Text = "等级 " + tMan.U_HuoBan_Lv[where].ToString(CultureInfo.InvariantCulture);
        copy.LocalScale = Vector2.One;
        var button = copy.GetComponent<Button>()!;
        // The level is read when tapped, so a level gained since opening shows in the text.
        button.AddClickListener(() => select_HuoBan(where));
        Tooltip.Attach(button, () => HuoBanTip(tID, tMan.U_HuoBan_Lv[where]));
        btn_All_HuoBan_pf.Add(button);
    }

    private void cleanAllHuoBanBtn()
    {
        foreach (var button in btn_All_HuoBan_pf) GameObject.Destroy(button.GameObject);
        btn_All_HuoBan_pf.Clear();
        tHuoBan_Selected = -1;
    }

    /// <summary>What a tap on the partner shows in the panel, for the tip of its card.</summary>
    private string HuoBanTip(int tID, int tLv) =>
        (get_PinZhi_String(tMan.All_tHuoBan_PinZhi[tID]) + tMan.All_tHuoBan_Name[tID] + "\n" + tMan.Get_XiaoGuo(tID, tLv) + "\n" + tMan.Get_SkillValue(tID)).TrimEnd();

    private void click_HuoBan(int tID, int tLv)
    {
        text_HuoBan_Info.Text = tMan.Get_XiaoGuo(tID, tLv);
        text_HuoBan_SkillValue.Text = tMan.Get_SkillValue(tID);
    }
}
